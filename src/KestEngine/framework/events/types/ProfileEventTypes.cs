namespace FernhollowEngine.Common.Profile;

/// <summary>Event ids of player profiles.</summary>
public static class ProfileEventTypes
{
    public const int ProfileChanged = 0x7001;
    public const int ProfileCreated = 0x7002;
}
