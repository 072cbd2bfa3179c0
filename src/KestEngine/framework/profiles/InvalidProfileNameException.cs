namespace FernhollowEngine.Common.Profile;

/// <summary>A name that cannot be a profile name; nothing was written.</summary>
public sealed class InvalidProfileNameException : ArgumentException
{
    public InvalidProfileNameException(string profileName, string reason)
        : base($"Недопустимое имя профиля \"{profileName}\": {reason}.")
    {
        ProfileName = profileName;
        Reason = reason;
    }

    public string ProfileName { get; }

    public string Reason { get; }
}
