using NORVAK.Container;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.GameTimerSystem;

/// <summary>
/// One level's row of the time table, in whole seconds. For each difficulty, time2 is the first
/// limit (three stars to two), time1 the second (two to one), and the time-out ends the bar.
/// </summary>
public sealed class LevelTimes : IDictionaryItem
{
    [JsonProperty] private string id = string.Empty;
    [JsonProperty] private int normalTimeOut;
    [JsonProperty] private int normalTime1;
    [JsonProperty] private int normalTime2;
    [JsonProperty] private int hardTimeOut;
    [JsonProperty] private int hardTime1;
    [JsonProperty] private int hardTime2;
    [JsonProperty] private int normalDouble;
    [JsonProperty] private int hardDouble;

    public LevelTimes()
    {
    }

    public LevelTimes(string id, (int TimeOut, int Time1, int Time2, int Double) normal, (int TimeOut, int Time1, int Time2, int Double) hard)
    {
        this.id = id;
        (normalTimeOut, normalTime1, normalTime2, normalDouble) = normal;
        (hardTimeOut, hardTime1, hardTime2, hardDouble) = hard;
    }

    /// <summary>The level key.</summary>
    [JsonIgnore] public string Id => id;

    [JsonIgnore] public int NormalTimeOut => normalTimeOut;
    [JsonIgnore] public int NormalTime1 => normalTime1;
    [JsonIgnore] public int NormalTime2 => normalTime2;
    [JsonIgnore] public int HardTimeOut => hardTimeOut;
    [JsonIgnore] public int HardTime1 => hardTime1;
    [JsonIgnore] public int HardTime2 => hardTime2;
    [JsonIgnore] public int NormalDouble => normalDouble;
    [JsonIgnore] public int HardDouble => hardDouble;

    /// <summary>
    /// The difficulties whose limits are out of order: each needs 0 &lt; time2 &lt; time1 &lt;= time-out,
    /// or the stars would be lost in the wrong order or the level lost before its last star.
    /// </summary>
    public IEnumerable<LevelComplexity> InconsistentComplexities()
    {
        if (!IsConsistent(normalTimeOut, normalTime1, normalTime2)) yield return LevelComplexity.Normal;
        if (!IsConsistent(hardTimeOut, hardTime1, hardTime2)) yield return LevelComplexity.Hard;
    }

    private static bool IsConsistent(int timeOut, int time1, int time2) => time2 > 0 && time2 < time1 && time1 <= timeOut;
}
