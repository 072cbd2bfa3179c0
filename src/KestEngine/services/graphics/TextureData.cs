/*
 * Pairs an id with a texture for ImageBuffer, which keeps textures apart from sprites, so one of
 * each may share an id.
 */
using Engine2D;
using Newtonsoft.Json;

/// <summary>A texture named by an image id ("group/name").</summary>
public sealed class TextureData
{
    /// <summary>
    /// Looked up by ordinal comparison, so letter case must match.
    /// </summary>
    [JsonProperty] private string id = string.Empty;
    [JsonProperty] private Texture2D? texture;

    public TextureData()
    {
    }

    public TextureData(string id, Texture2D? texture)
    {
        this.id = id;
        this.texture = texture;
    }

    [JsonIgnore]
    public string Id => id;

    [JsonIgnore]
    public Texture2D? Texture => texture;
}
