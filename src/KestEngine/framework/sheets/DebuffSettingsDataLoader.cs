using FernhollowEngine.Gameplay.DebuffSystem;

namespace NORVAK.Sheets;

/// <summary>Fills the debuff table from the "Debuffs" sheet (an authoring step; the game only reads the stored asset); rows that cannot work are left out.</summary>
public static class DebuffSettingsDataLoader
{
    public const string SheetName = "Debuffs";

    /// <exception cref="SheetException">The sheet is missing or cannot be read.</exception>
    public static DebuffSettings Load(SheetFiles sheets, ImportWarnings warnings)
    {
        var settings = new DebuffSettings();
        settings.SetCollection(Convert(sheets.Read(SheetName), warnings));
        return settings;
    }

    public static List<DebuffData> Convert(SheetTable table, ImportWarnings warnings) =>
        SheetRecordConverter.Convert<DebuffData>(table, warnings,
            EffectRowFilter.Keep<DebuffProcessorTypes>(table, warnings, "debuff", DebuffProcessorFactory.RequiredParameters, Build));

    private static void Build(string id, DebuffProcessorTypes type, string parameters)
    {
        var row = new DebuffData { id = id, type = type, parameters = parameters };
        row.Init();
        DebuffProcessorFactory.GetProcessor(row);
    }
}
