/*
 * Pairs an id with a sprite, serialized through its private fields while the read-only properties
 * stay out of the JSON.
 */
using Engine2D;
using Newtonsoft.Json;

/// <summary>A sprite named by an image id ("group/name").</summary>
public sealed class ImageData
{
    [JsonProperty] private string id = string.Empty;
    /// <summary>
    /// While this is null ImageBuffer skips the entry, so a later one with the same id can win.
    /// </summary>
    [JsonProperty] private Sprite? sprite;

    public ImageData()
    {
    }

    public ImageData(string id, Sprite? sprite)
    {
        this.id = id;
        this.sprite = sprite;
    }

    [JsonIgnore]
    public string Id => id;

    [JsonIgnore]
    public Sprite? Sprite => sprite;
}
