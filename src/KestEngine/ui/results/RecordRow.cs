namespace FernhollowEngine.UI;

/// <summary>One row of a records table: the profile's name, its time and its score, as shown.</summary>
public readonly record struct RecordRow(string Name, string Time, string Score)
{
    public const string None = "---";

    /// <summary>A row with nothing to show.</summary>
    public static RecordRow Empty => new(None, None, None);
}
