using System.Reflection;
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
        else
        {
            asset = Read(full, path, new ContentErrors(log: true));
            if (asset is null) Log.Warning($"Settings asset '{path}' is skipped: its file has the errors above.");
        }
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
        if (ContentFile.Load(fullPath, display, errors) is not { } json) return null;
        if (json["$type"] is null or { Type: JTokenType.Null })
        {
            errors.Add(display, json, "settings asset has no \"$type\"");
            return null;
        }
        if (ContentTokens.Text(json, "$type", display, errors) is not { } typeName) return null;
        if (GameTypes.FindSettingsAsset(typeName) is not { } type)
        {
            errors.Add(display, json["$type"], $"unknown settings asset type \"{typeName}\"");
            return null;
        }
        json.Remove("$type");
        if (Create(type, display, json, errors) is not { } asset) return null;
        new ContentValueReader(errors).Populate(json, asset, display);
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

    private static SettingsAsset? Create(Type type, string display, JObject json, ContentErrors errors)
    {
        try
        {
            return (SettingsAsset)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e) when (e is MissingMethodException or TargetInvocationException)
        {
            errors.Add(display, json, $"{type.Name} cannot be created: {(e.InnerException ?? e).Message}");
            return null;
        }
    }
}
