using FernhollowEngine.Gameplay.ResourceSystem;

namespace NORVAK.Sheets;

/// <summary>Fills the resource table from the "Resources" sheet (an authoring step; the game only reads the stored asset).</summary>
public static class ResourceSettingsDataLoader
{
    public const string SheetName = "Resources";

    /// <exception cref="SheetException">The sheet is missing or cannot be read.</exception>
    public static ResourceSettings Load(SheetFiles sheets, ImportWarnings warnings)
    {
        var settings = new ResourceSettings();
        settings.SetCollection(SheetRecordConverter.Convert<ResourceData>(sheets.Read(SheetName), warnings));
        return settings;
    }
}
