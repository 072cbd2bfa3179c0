namespace FernhollowEngine.Common.Profile;

/// <summary>A name that cannot be a profile name; nothing was written.</summary>
public sealed class InvalidProfileNameException : ArgumentException
{
    public InvalidProfileNameException(string profileName, string reason)
        : this(profileName, reason, ProfileNameProblem.ForbiddenCharacter)
    {
    }

    public InvalidProfileNameException(string profileName, string reason, ProfileNameProblem problem)
        : base($"Недопустимое имя профиля \"{profileName}\": {reason}.")
    {
        ProfileName = profileName;
        Reason = reason;
        Problem = problem;
    }

    public string ProfileName { get; }

    /// <summary>The reason for the log, in Russian.</summary>
    public string Reason { get; }

    /// <summary>The reason to tell the player.</summary>
    public ProfileNameProblem Problem { get; }
}
