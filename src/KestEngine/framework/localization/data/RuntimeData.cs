using Engine2D;

namespace QXLocalizationSystem;

/// <summary>The languages the game offers, in the order the options list them.</summary>
public sealed class RuntimeData : SettingsAsset
{
    public List<string> languages = new();
}
