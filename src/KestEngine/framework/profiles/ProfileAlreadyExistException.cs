namespace FernhollowEngine.Common.Profile;

/// <summary>A profile of that name exists already.</summary>
public sealed class ProfileAlreadyExistException : Exception
{
    public const string MessageKey = "PROFILE_ALREADY_EXISTS";

    /// <summary>The message is the player's text of <see cref="MessageKey"/> in the current language.</summary>
    public ProfileAlreadyExistException(string profileName)
        : base(Localization.Get(MessageKey).Replace("{0}", profileName, StringComparison.Ordinal))
    {
        ProfileName = profileName;
    }

    public string ProfileName { get; }
}
