using Newtonsoft.Json;

namespace Engine2D;

/// <summary>Prefab files under content/prefabs/, read once each. A prefab path is "ui/Button" for prefabs/ui/Button.prefab.json.</summary>
internal sealed class PrefabLibrary
{
    public sealed record Prefab(string Path, string DisplayPath, ObjectNode Root);

    private readonly string contentRoot;
    private readonly Dictionary<string, Prefab?> cache = new(StringComparer.Ordinal);

    public PrefabLibrary(string contentRoot)
    {
        this.contentRoot = contentRoot;
    }

    public Prefab? Get(string prefabPath, ContentErrors errors, string fromFile, IJsonLineInfo? at)
    {
        if (cache.TryGetValue(prefabPath, out var known))
        {
            if (known is null) errors.Add(fromFile, at, $"missing prefab \"{prefabPath}\"");
            return known;
        }
        var full = ContentPaths.Resolve(Path.Combine(contentRoot, ContentPaths.PrefabFolder), prefabPath + ContentPaths.PrefabSuffix);
        Prefab? prefab = null;
        if (full is null || !File.Exists(full))
        {
            errors.Add(fromFile, at, $"missing prefab \"{prefabPath}\"");
        }
        else
        {
            var display = ContentPaths.Display(contentRoot, full);
            var file = SceneFileReader.Load(full, display, errors);
            var root = file is null ? null : SceneFileReader.ReadPrefab(file, display, errors);
            if (root is not null) prefab = new Prefab(prefabPath, display, root);
        }
        cache[prefabPath] = prefab;
        return prefab;
    }
}
