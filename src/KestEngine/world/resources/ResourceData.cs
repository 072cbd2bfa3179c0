using NORVAK.Container;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.ResourceSystem;

/// <summary>
/// The definition of one resource, a row of the resource table. Icons are named by image id, not
/// held as pictures, so the table stays plain data and the pictures are looked up where drawn.
/// </summary>
public sealed class ResourceData : IDictionaryItem
{
    /// <summary>Appended to the icon id for the greyed picture of a missing resource.</summary>
    public const string DisabledIconSuffix = "_off";

    [JsonProperty] private string id = string.Empty;
    [JsonProperty] private string icon = string.Empty;
    [JsonProperty] private bool isSpecialResource;

    public ResourceData()
    {
    }

    public ResourceData(string id, string icon, bool isSpecialResource = false)
    {
        this.id = id;
        this.icon = icon;
        this.isSpecialResource = isSpecialResource;
    }

    /// <summary>The resource id used as key everywhere.</summary>
    [JsonIgnore]
    public string Id => id;

    /// <summary>The image id of the resource's picture.</summary>
    [JsonIgnore]
    public string IconId => icon;

    /// <summary>The image id of the greyed picture shown for a missing resource.</summary>
    [JsonIgnore]
    public string IconDisabledId => icon + DisabledIconSuffix;

    /// <summary>Shown in the second ("special") resource bar instead of the normal one.</summary>
    [JsonIgnore]
    public bool IsSpecialResource => isSpecialResource;
}
