namespace QXLocalizationSystem;

public static class QXLocalizationConsts
{
    /// <summary>The preference that holds the selected language.</summary>
    public const string LANGUAGE_KEY = "LANG_KEY";

    private const string ResourcesMarker = "/Resources/";

    /// <summary>The localization folder as a resource path ("Localization/" by default), from <see cref="SettingsSheet"/>.</summary>
    public static string RESOURCES_RUNTIME_PATH =>
        RuntimePath((new DataLoader().LoadSettings(typeof(SettingsSheet)) as SettingsSheet)?.dataSheetsFolder ?? SettingsSheet.DefaultDataSheetsFolder);

    /// <summary>The part of a data folder after its last "/Resources/"; empty when it has none.</summary>
    public static string RuntimePath(string dataSheetsFolder)
    {
        var at = dataSheetsFolder.LastIndexOf(ResourcesMarker, StringComparison.Ordinal);
        return at < 0 ? string.Empty : dataSheetsFolder[(at + ResourcesMarker.Length)..];
    }
}
