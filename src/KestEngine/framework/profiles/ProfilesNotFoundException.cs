namespace FernhollowEngine.Common.Profile;

/// <summary>No player profile is left to select.</summary>
public sealed class ProfilesNotFoundException : Exception
{
    public ProfilesNotFoundException()
        : base("Profiles not found!")
    {
    }
}
