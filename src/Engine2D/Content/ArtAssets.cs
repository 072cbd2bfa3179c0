using Newtonsoft.Json;

namespace Engine2D;

/// <summary>
/// Pictures of the content folder: "art/ui/panel.png" is a texture, and a sprite of the whole
/// texture whose pivot, pixels per unit and slicing border may be given beside it in
/// "art/ui/panel.sprite.json" ({"pivot": [0.5, 0.5], "pixelsPerUnit": 100, "border": [l, b, r, t]}).
/// Each file is read once per run; a missing or broken picture is logged and gives null. The pixels
/// are decoded on first use, or in the background once the game has started <see cref="BackgroundLoading"/>.
/// </summary>
public static class ArtAssets
{
    public const string SpriteSidecarSuffix = ".sprite.json";

    /// <summary>Lets content files name textures and sprites by path.</summary>
    internal static void Register()
    {
        ContentAssets.Register(LoadTexture, Exists);
        ContentAssets.Register(LoadSprite, Exists);
    }

    public static bool Exists(string path) => Resolve(path) is { } full && File.Exists(full);

    public static Texture2D? LoadTexture(string path)
    {
        var cache = Engine.World.Textures;
        if (cache.TryGetValue(path, out var known)) return known;
        Texture2D? texture = null;
        var full = Resolve(path);
        if (full is null || !File.Exists(full)) Log.Error($"Picture '{path}' does not exist in the content folder.");
        else texture = PictureFile.Load(full, path, new ContentErrors(log: true));
        cache[path] = texture;
        if (texture is not null && BackgroundLoading.DecodesPictures) BackgroundLoading.Decode(texture);
        return texture;
    }

    public static Sprite? LoadSprite(string path)
    {
        var cache = Engine.World.Sprites;
        if (cache.TryGetValue(path, out var known)) return known;
        var sprite = LoadTexture(path) is { } texture
            ? SpriteSettingsFile.CreateSprite(texture, Application.ContentPath, path, new ContentErrors(log: true))
            : null;
        cache[path] = sprite;
        return sprite;
    }

    private static string? Resolve(string path) => ContentPaths.Resolve(Application.ContentPath, path);
}

/// <summary>Reads and writes asset fields of settings assets (a sprite, a texture...) as content paths.</summary>
public sealed class ContentAssetJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => ContentAssets.IsAssetType(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return null;
        if (reader.TokenType != JsonToken.String) throw new JsonSerializationException($"A {objectType.Name} is written as its content path.");
        var path = (string)reader.Value!;
        if (!ContentAssets.Exists(objectType, path)) throw new JsonSerializationException($"missing {objectType.Name} \"{path}\"");
        return ContentAssets.Load(objectType, path);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Assets are written by the tools that make them, not by the game.");

    public override bool CanWrite => false;
}
