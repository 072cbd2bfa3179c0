using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// The sprite settings written beside a picture ("art/ui/panel.sprite.json" for "art/ui/panel.png"):
/// pivot, pixels per unit and slicing border. Every problem is reported at its line; a value that is
/// wrong is left at its default, and settings that do not fit the picture give no sprite.
/// </summary>
internal static class SpriteSettingsFile
{
    private sealed class SpriteSettings
    {
        public float[]? Pivot { get; set; }
        public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;
        public float[]? Border { get; set; }
    }

    /// <summary>A sprite of the whole texture with the settings beside <paramref name="picturePath"/> (a content path); the defaults when there are none.</summary>
    public static Sprite? CreateSprite(Texture2D texture, string contentRoot, string picturePath, ContentErrors errors)
    {
        var written = new SpriteSettings();
        var full = ContentPaths.Resolve(contentRoot, Path.ChangeExtension(picturePath, null) + ArtAssets.SpriteSidecarSuffix);
        var display = picturePath;
        JObject? json = null;
        if (full is not null && File.Exists(full))
        {
            display = ContentPaths.Display(contentRoot, full);
            json = ContentFile.Load(full, display, errors);
            if (json is not null) new ContentValueReader(errors).Populate(json, written, display);
        }
        var pivot = Numbers(written.Pivot, 2, "pivot", json, display, errors);
        var border = Numbers(written.Border, 4, "border", json, display, errors);
        try
        {
            return Sprite.Create(texture,
                pivot: pivot is [var px, var py] ? new Vector2(px, py) : null,
                pixelsPerUnit: written.PixelsPerUnit,
                name: Path.GetFileNameWithoutExtension(picturePath),
                border: border is [var l, var b, var r, var t] ? new Vector4(l, b, r, t) : default);
        }
        catch (ArgumentOutOfRangeException e)
        {
            errors.Add(display, WrittenValue(json, e.ParamName) ?? json, $"the sprite settings do not fit the picture: {e.Message}");
            return null;
        }
    }

    private static float[]? Numbers(float[]? values, int count, string key, JObject? json, string display, ContentErrors errors)
    {
        if (values is null || values.Length == count) return values;
        var at = WrittenValue(json, key);
        errors.Add(display, at, $"\"{key}\" needs {count} numbers, not {values.Length}{(at is null ? string.Empty : ContentTokens.At(at))}");
        return null;
    }

    /// <summary>The value written for a setting; names match as the serializer matches them, ignoring case.</summary>
    private static JToken? WrittenValue(JObject? json, string? key) =>
        key is null ? null : json?.GetValue(key, StringComparison.OrdinalIgnoreCase);
}
