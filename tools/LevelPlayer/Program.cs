using System.Globalization;
using FernhollowEngine.Gameplay;
using LevelPlayer;

// Plays each given level headless with the greedy player, on Normal and on Hard, and prints its
// times and the limits the level time table should get from them.
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: LevelPlayer LVL-01 [LVL-02 ...]");
    return 2;
}
Console.WriteLine("level,normalSeconds,hardSeconds,normalTimeOut,normalTime1,normalTime2,hardTimeOut,hardTime1,hardTime2");
foreach (var level in args)
{
    var normal = LevelRun.PlayOnce(level, LevelComplexity.Normal);
    var hard = LevelRun.PlayOnce(level, LevelComplexity.Hard);
    if (!normal.Won)
    {
        Console.Error.WriteLine($"{level}: the greedy player did not win in {normal.Seconds} s ({normal.Clicks} clicks; goals: {normal.Goals})");
        return 1;
    }
    var limits = LevelLimits.From(normal.Seconds);
    Console.WriteLine(string.Join(",", new object[] { level, normal.Seconds, hard.Seconds, limits.TimeOut, limits.Time1, limits.Time2,
        limits.HardTimeOut, limits.HardTime1, limits.HardTime2 }.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))));
}
return 0;
