using Engine2D;
using Newtonsoft.Json;
using NORVAK.Container;

/// <summary>The lists of sprites and textures by image id that <see cref="ImageBuffer"/> serves.</summary>
public sealed class ImageBufferData : SettingsAsset, IContainerObject
{
    [JsonProperty] private List<ImageData> images = new();
    [JsonProperty] private List<TextureData> textures = new();

    [JsonIgnore]
    public IReadOnlyList<ImageData> Images => images;

    [JsonIgnore]
    public IReadOnlyList<TextureData> Textures => textures;
}
