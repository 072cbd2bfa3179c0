using FernhollowEngine.Gameplay.MagicSystem;

namespace NORVAK.Sheets;

/// <summary>Fills the magic table from the "Magic" sheet (an authoring step; the game only reads the stored asset); rows that cannot work are left out.</summary>
public static class MagicSettingsDataLoader
{
    public const string SheetName = "Magic";

    /// <exception cref="SheetException">The sheet is missing or cannot be read.</exception>
    public static MagicSettings Load(SheetFiles sheets, ImportWarnings warnings)
    {
        var table = sheets.Read(SheetName);
        var keep = EffectRowFilter.Keep<MagicProcessorTypes>(table, warnings, "magic", MagicProcessorFactory.RequiredParameters, Build);
        var settings = new MagicSettings();
        settings.SetCollection(SheetRecordConverter.Convert<MagicData>(table, warnings, keep));
        return settings;
    }

    private static void Build(string id, MagicProcessorTypes type, string parameters)
    {
        var row = new MagicData { id = id, type = type, parameters = parameters };
        row.Init();
        MagicProcessorFactory.GetProcessor(row);
    }
}
