using Engine2D;

namespace QXLocalizationSystem;

public enum LocalizationMode
{
    Runtime = 0,
    OnlyBeforeLoadScene = 1,
}

/// <summary>Where the localization data lives; kept at the root of Resources/.</summary>
public sealed class SettingsSheet : SettingsAsset
{
    public const string DefaultDataSheetsFolder = "/Resources/Localization/";

    /// <summary>Authoring choice; the run time always localizes live.</summary>
    public LocalizationMode localizationMode = LocalizationMode.Runtime;

    public string dataSheetsFolder = DefaultDataSheetsFolder;
}
