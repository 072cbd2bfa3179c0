using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// Settings assets by resource path: content/Resources/{path}.asset.json, whose "$type" names a
/// <see cref="SettingsAsset"/> class of the game. One instance per path for the whole run.
/// </summary>
public static class Resources
{
    public static string Root => Path.Combine(Application.ContentPath, ContentPaths.ResourcesFolder);

    /// <summary>The asset at <paramref name="path"/> when it is a <typeparamref name="T"/>; null (logged) otherwise.</summary>
    public static T? Load<T>(string path) where T : SettingsAsset => Load(path) as T;

    public static SettingsAsset? Load(string path)
    {
        var cache = Engine.World.Assets;
        if (cache.TryGetValue(path, out var known)) return known;
        var full = ContentPaths.Resolve(Root, path + ContentPaths.AssetSuffix);
        SettingsAsset? asset = null;
        if (full is null || !File.Exists(full)) Log.Error($"Settings asset '{path}' does not exist under Resources/.");
        else asset = Read(full, path, new ContentErrors(log: true));
        cache[path] = asset;
        return asset;
    }

    /// <summary>Every asset in a folder of Resources/ (and below), in ordinal order of their paths; unreadable ones are logged and left out.</summary>
    public static List<SettingsAsset> LoadAll(string folder)
    {
        var dir = folder.Length == 0 ? Root : ContentPaths.Resolve(Root, folder);
        var result = new List<SettingsAsset>();
        if (dir is null) return result;
        foreach (var file in ContentScan.Files(dir, ContentPaths.AssetSuffix))
        {
            var path = ContentPaths.Display(Root, file)[..^ContentPaths.AssetSuffix.Length];
            if (Load(path) is { } asset) result.Add(asset);
        }
        return result;
    }

    /// <summary>Reads one asset file, reporting every problem; used by the loader and the content check.</summary>
    internal static SettingsAsset? Read(string fullPath, string resourcePath, ContentErrors errors)
    {
        var display = ContentPaths.Display(Application.ContentPath, fullPath);
        JObject json;
        try
        {
            using var text = File.OpenText(fullPath);
            using var reader = new JsonTextReader(text);
            json = JObject.Load(reader, ContentJson.LoadSettings);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            errors.Add(display, null, $"settings asset cannot be read: {e.Message}");
            return null;
        }
        var typeName = (string?)json["$type"];
        var type = typeName is null ? null : GameTypes.FindSettingsAsset(typeName);
        if (type is null)
        {
            errors.Add(display, json, typeName is null ? "settings asset has no \"$type\"" : $"unknown settings asset type \"{typeName}\"");
            return null;
        }
        json.Remove("$type");
        var asset = (SettingsAsset)Activator.CreateInstance(type, nonPublic: true)!;
        var settings = new JsonSerializerSettings(ContentJson.Settings)
        {
            Error = (_, e) =>
            {
                var ex = e.ErrorContext.Error;
                var at = ex is JsonSerializationException { LineNumber: > 0 } s ? new LineAt(s.LineNumber, s.LinePosition) : null;
                errors.Add(display, at, ex.InnerException is null ? ex.Message : $"{ex.Message} {ex.InnerException.Message}");
                e.ErrorContext.Handled = true;
            },
        };
        using (var reader = json.CreateReader()) JsonSerializer.Create(settings).Populate(reader, asset);
        asset.AssetName = Path.GetFileName(resourcePath);
        asset.ResourcePath = resourcePath;
        try
        {
            asset.NotifyEnable();
        }
        catch (Exception e)
        {
            errors.Add(display, null, $"{type.Name}.OnEnable failed: {e.Message}");
        }
        return asset;
    }

    private sealed record LineAt(int LineNumber, int LinePosition) : IJsonLineInfo
    {
        public bool HasLineInfo() => true;
    }
}
