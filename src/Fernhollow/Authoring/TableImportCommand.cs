using System.Text;
using FernhollowEngine.Common.Data;
using NORVAK.Sheets;

namespace Fernhollow.Authoring;

/// <summary>
/// The --import-tables command: reads the spreadsheet exports in content/tables/ and writes the
/// settings assets the game loads. Prints every warning; exit code 1 when a table cannot be read.
/// </summary>
public static class TableImportCommand
{
    public const string TablesFolder = "tables";
    public const string ObjectSettingsPath = "Resources/Settings/ObjectSettings.asset.json";

    public static int Run(string contentRoot)
    {
        var warnings = new ImportWarnings();
        ObjectSettings objects;
        try
        {
            objects = ObjectSettingsDataLoader.Load(new SheetFiles(Path.Combine(contentRoot, TablesFolder)), warnings);
        }
        catch (SheetException e)
        {
            Console.Error.WriteLine($"import-tables: error: {e.Message}");
            return 1;
        }
        foreach (var warning in warnings.Items) Console.WriteLine($"import-tables: warning: {warning}");

        var target = Path.Combine(contentRoot, ObjectSettingsPath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllText(target, SettingsAssetWriter.Write(objects), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"import-tables: error: {ObjectSettingsPath} cannot be written: {e.Message}");
            return 1;
        }
        Console.WriteLine($"import-tables: {objects.Ids.Count} objects written to {ObjectSettingsPath} ({warnings.Items.Count} warnings)");
        return 0;
    }
}
