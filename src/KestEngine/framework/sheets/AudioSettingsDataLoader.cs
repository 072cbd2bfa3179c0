using FernhollowEngine.Audio;
using FernhollowEngine.Audio.Settings;

namespace NORVAK.Sheets;

/// <summary>
/// Fills the clip table from the "Audio" sheet (columns id and clip; an authoring step, the game only
/// reads the stored asset). A repeated id is left out, so the first row of an id wins; a clip cell
/// that names no clip is warned about and its row kept, so the game and the content check name it too.
/// </summary>
public static class AudioSettingsDataLoader
{
    public const string SheetName = "Audio";
    private const string ClipColumn = "clip";

    /// <exception cref="SheetException">The sheet is missing or cannot be read.</exception>
    public static AudioSettings Load(SheetFiles sheets, ImportWarnings warnings)
    {
        var table = sheets.Read(SheetName);
        var rows = SheetRecordConverter.Convert<AudioData>(table, warnings);
        WarnAboutClipNames(table, warnings);
        var settings = new AudioSettings();
        settings.SetCollection(rows);
        return settings;
    }

    private static void WarnAboutClipNames(SheetTable table, ImportWarnings warnings)
    {
        var column = IndexOf(table, ClipColumn);
        if (column < 0) return;
        for (var r = 1; r < table.Rows.Count; r++)
        {
            if (table.Rows[r].All(c => c.Length == 0)) continue;
            if (ClipNames.Problem(table.Cell(r, column)) is { } problem) warnings.Add(table, r, column, problem);
        }
    }

    private static int IndexOf(SheetTable table, string header)
    {
        for (var c = 0; c < table.Rows[0].Count; c++)
        {
            if (table.Cell(0, c) == header) return c;
        }
        return -1;
    }
}
