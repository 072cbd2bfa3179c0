namespace FernhollowEngine.Gameplay.GameTimerSystem;

/// <summary>The limits of one level on one difficulty, in seconds; all 0 when it has none.</summary>
public readonly struct LevelTimesResult
{
    /// <summary>The second limit: two stars to one.</summary>
    public readonly float time1;

    /// <summary>The first limit: three stars to two.</summary>
    public readonly float time2;

    public readonly float timeout;

    public LevelTimesResult(float timeout, float time1, float time2)
    {
        this.timeout = timeout;
        this.time1 = time1;
        this.time2 = time2;
    }

    /// <summary>Without a time-out there is nothing to judge by: no bar, no star lost, no loss.</summary>
    public bool HasLimits => timeout > 0;
}
