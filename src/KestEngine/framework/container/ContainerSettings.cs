using Engine2D;
using Newtonsoft.Json;

namespace NORVAK.Container;

/// <summary>Where the container finds the settings assets it registers (the asset "ContainerSettings" at the resources root).</summary>
public sealed class ContainerSettings : SettingsAsset, IContainerObject
{
    [JsonProperty] private string resourcesPath = string.Empty;
    [JsonProperty] private string assetsPath = string.Empty;

    /// <summary>The folder under Resources/ whose assets are registered.</summary>
    [JsonIgnore]
    public string ResourcesPath => resourcesPath ?? string.Empty;

    /// <summary>The same folder as a path of the project, for the authoring tools that write assets.</summary>
    [JsonIgnore]
    public string AssetsPath => assetsPath ?? string.Empty;

    /// <summary>For authoring tools only.</summary>
    public void SetPaths(string assets, string resources)
    {
        assetsPath = assets;
        resourcesPath = resources;
    }
}
