namespace LevelPlayer;

/// <summary>
/// A level's time limits from the greedy player's time T: three stars need play clearly better than
/// the greedy player's (under 0.85 T), two stars come under 1.25 T, and the Normal time-out is 2 T.
/// Hard is a fifth tighter, and its time-out (which loses the level) 1.5 T.
/// </summary>
public readonly record struct LevelLimits(int TimeOut, int Time1, int Time2, int HardTimeOut, int HardTime1, int HardTime2)
{
    public static LevelLimits From(int greedySeconds)
    {
        int Of(double factor) => (int)Math.Round(greedySeconds * factor / 5.0) * 5;
        return new LevelLimits(Of(2.0), Of(1.25), Of(0.85), Of(1.5), Of(1.0), Of(0.7));
    }
}
