using FernhollowEngine.Common.Data;

namespace NORVAK.Sheets;

/// <summary>Fills the object table from the "Objects" sheet (an authoring step; the game only reads the stored asset).</summary>
public static class ObjectSettingsDataLoader
{
    public const string SheetName = "Objects";

    /// <exception cref="SheetException">The sheet is missing or cannot be read.</exception>
    public static ObjectSettings Load(SheetFiles sheets, ImportWarnings warnings)
    {
        var settings = new ObjectSettings();
        settings.SetCollection(ObjectSettingsDataConverter.Convert(sheets.Read(SheetName), warnings));
        return settings;
    }
}
