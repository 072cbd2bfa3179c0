namespace FernhollowEngine.Level.Loading;

/// <summary>Event ids of scene loading.</summary>
public static class LoadEventTypes
{
    /// <summary>A level's objects have all started: the loading window in front of it may go.</summary>
    public const int LevelReady = 0x46001;
}
