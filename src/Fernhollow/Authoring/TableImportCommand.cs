/*
 * Turns the spreadsheet exports of a content folder into settings assets, in two phases. Run first
 * loads the six tables into memory, each loader filling its own warning list; only when the last
 * has loaded does it print the warnings and hand the assets to Write one by one. A SheetException
 * in the first phase therefore leaves the assets on disk as they were, while a failed write ends
 * the run with the earlier assets already written.
 */
using System.Text;
using Engine2D;
using FernhollowEngine.Common.Data;
using NORVAK.Sheets;

namespace Fernhollow.Authoring;

/// <summary>
/// The --import-tables command: reads the spreadsheet exports in content/tables/ and writes the
/// settings assets the game loads. Prints every warning; exit code 1 when a table cannot be read,
/// in which case nothing is written.
/// </summary>
public static class TableImportCommand
{
    public const string TablesFolder = "tables";
    /// <summary>
    /// The asset paths must stay relative, because Path.Combine drops the content root when its
    /// second part is rooted.
    /// </summary>
    public const string ObjectSettingsPath = "Resources/Settings/ObjectSettings.asset.json";
    public const string ResourceSettingsPath = "Resources/Settings/ResourceSettings.asset.json";
    public const string LevelTimeSettingsPath = "Resources/Settings/LevelTimeSettings.asset.json";
    public const string AudioSettingsPath = "Resources/Settings/AudioSettings.asset.json";
    public const string MagicSettingsPath = "Resources/Settings/MagicSettings.asset.json";
    public const string DebuffSettingsPath = "Resources/Settings/DebuffSettings.asset.json";

    /// <summary>
    /// One loaded table waiting to be written; Summary is the counted phrase of its closing line,
    /// such as "12 objects".
    /// </summary>
    private sealed record Imported(SettingsAsset Asset, string Path, string Summary, ImportWarnings Warnings);

    public static int Run(string contentRoot)
    {
        var sheets = new SheetFiles(Path.Combine(contentRoot, TablesFolder));
        var imported = new List<Imported>();
        try
        {
            // Each table has its own warning list, so its closing line counts its warnings alone.
            // A further table belongs inside this try, ahead of the first write, to keep a bad
            // sheet from leaving a partial import.
            var objectWarnings = new ImportWarnings();
            var objects = ObjectSettingsDataLoader.Load(sheets, objectWarnings);
            imported.Add(new Imported(objects, ObjectSettingsPath, $"{objects.Ids.Count} objects", objectWarnings));
            var resourceWarnings = new ImportWarnings();
            var resources = ResourceSettingsDataLoader.Load(sheets, resourceWarnings);
            imported.Add(new Imported(resources, ResourceSettingsPath, $"{resources.Items.Count} resources", resourceWarnings));
            var levelTimeWarnings = new ImportWarnings();
            var levelTimes = LevelTimeSettingsDataLoader.Load(sheets, levelTimeWarnings);
            imported.Add(new Imported(levelTimes, LevelTimeSettingsPath, $"{levelTimes.Items.Count} level times", levelTimeWarnings));
            var audioWarnings = new ImportWarnings();
            var audio = AudioSettingsDataLoader.Load(sheets, audioWarnings);
            imported.Add(new Imported(audio, AudioSettingsPath, $"{audio.AudioDatas.Count} sounds", audioWarnings));
            var magicWarnings = new ImportWarnings();
            var magic = MagicSettingsDataLoader.Load(sheets, magicWarnings);
            imported.Add(new Imported(magic, MagicSettingsPath, $"{magic.Items.Count} magics", magicWarnings));
            var debuffWarnings = new ImportWarnings();
            var debuffs = DebuffSettingsDataLoader.Load(sheets, debuffWarnings);
            imported.Add(new Imported(debuffs, DebuffSettingsPath, $"{debuffs.Items.Count} debuffs", debuffWarnings));
        }
        catch (SheetException e)
        {
            // Exceptions of other types pass up to Program.Main, which prints them and also
            // returns 1.
            Console.Error.WriteLine($"import-tables: error: {e.Message}");
            return 1;
        }
        // The warnings come out before the first write, so they are seen even when writing fails.
        foreach (var table in imported)
        {
            foreach (var warning in table.Warnings.Items) Console.WriteLine($"import-tables: warning: {warning}");
        }
        foreach (var table in imported)
        {
            if (!Write(contentRoot, table.Path, table.Asset)) return 1;
            Console.WriteLine($"import-tables: {table.Summary} written to {table.Path} ({table.Warnings.Items.Count} warnings)");
        }
        return 0;
    }

    private static bool Write(string contentRoot, string path, SettingsAsset asset)
    {
        var target = Path.Combine(contentRoot, path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Arguments are evaluated before the call, so the asset is already text when the file
            // is opened, and an exception while building it leaves the old file untouched. The
            // text is UTF-8 without a byte order mark.
            File.WriteAllText(target, SettingsAssetWriter.Write(asset), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"import-tables: error: {path} cannot be written: {e.Message}");
            return false;
        }
    }
}
