namespace FernhollowEngine.Level.Settings;

/// <summary>The short label of a level in the head-up display: "7" for "LVL-07", "P3", "B2", and "T1"/"T2" for the two "LVL_G" levels.</summary>
public static class LevelIndexLabels
{
    private const int MainLevels = 60;
    private const int PuzzleLevels = 6;
    private const int BonusLevels = 6;

    private static readonly Dictionary<string, string> labels = Build();

    /// <summary>The label of <paramref name="key"/>; false for a key that is no level.</summary>
    public static bool TryGet(string key, out string label) => labels.TryGetValue(key, out label!);

    private static Dictionary<string, string> Build()
    {
        var all = new Dictionary<string, string>(StringComparer.Ordinal) { ["LVL_G-0"] = "T1", ["LVL_G-1"] = "T2" };
        for (var i = 1; i <= MainLevels; i++) all[$"LVL-{i:00}"] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 1; i <= PuzzleLevels; i++) all[$"LVL_P-{i}"] = $"P{i}";
        for (var i = 1; i <= BonusLevels; i++) all[$"LVL_B-{i}"] = $"B{i}";
        return all;
    }
}
