using FernhollowEngine.Gameplay.GameTimerSystem;

namespace NORVAK.Sheets;

/// <summary>Fills the level time table from the "LevelTimes" sheet (an authoring step; the game only reads the stored asset).</summary>
public static class LevelTimeSettingsDataLoader
{
    public const string SheetName = "LevelTimes";

    /// <exception cref="SheetException">The sheet is missing or cannot be read.</exception>
    public static LevelTimeSettings Load(SheetFiles sheets, ImportWarnings warnings)
    {
        var settings = new LevelTimeSettings();
        settings.SetCollection(SheetRecordConverter.Convert<LevelTimes>(sheets.Read(SheetName), warnings));
        return settings;
    }
}
