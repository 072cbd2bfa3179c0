namespace FernhollowEngine.Common.Profile;

/// <summary>Why a text cannot be a profile name, so the player can be told in their language.</summary>
public enum ProfileNameProblem
{
    None,
    Empty,
    /// <summary>Over <see cref="ProfileNames.MaxLength"/> characters or <see cref="ProfileNames.MaxBytes"/> bytes.</summary>
    TooLong,
    /// <summary>A character no file name may hold, "..", a control character or half of a surrogate pair.</summary>
    ForbiddenCharacter,
    /// <summary>A character that shows nothing (a zero-width space, a soft hyphen, a byte order mark).</summary>
    InvisibleCharacter,
    /// <summary>A mark that turns the writing direction, so the name would read other than it is.</summary>
    DirectionControl,
    /// <summary>A device name of Windows.</summary>
    Reserved,
}
