using Engine2D;
using Newtonsoft.Json;

namespace FernhollowEngine.Level.Settings;

/// <summary>One level of the play order: its scene key with the pictures of its statistics window.</summary>
public sealed class LevelData
{
    /// <summary>The level's scene key, also the key of its result and of its time row.</summary>
    public string key = string.Empty;

    public Sprite? image;

    /// <summary>The picture of the second part of a two-part level.</summary>
    public Sprite? image2;

    [JsonIgnore] public string name => Localization.Get(key + "-Name");

    [JsonIgnore] public string description => Localization.Get(key + "-Decr");
}
