using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// Prefab files as written, for <see cref="ContentScan"/>: which type a component id names on an
/// object of a prefab, looked up in its tree or, for a variant, in what its overrides add and then
/// in its base. A missing file, a file that does not parse or a cycle of bases answers nothing.
/// </summary>
internal sealed class WrittenPrefabs(string contentRoot)
{
    private readonly Dictionary<string, JObject?> files = new(StringComparer.Ordinal);

    /// <summary>The type of component <paramref name="componentId"/> on object <paramref name="objectId"/> ("" for the root) of a prefab.</summary>
    public Type? ComponentType(string prefab, string objectId, string componentId)
    {
        var rootId = RootId(prefab, new HashSet<string>(StringComparer.Ordinal));
        var target = objectId.Length == 0 ? rootId ?? string.Empty : objectId;
        return Find(prefab, target, componentId, new HashSet<string>(StringComparer.Ordinal));
    }

    private Type? Find(string prefab, string objectId, string componentId, HashSet<string> seen)
    {
        if (!seen.Add(prefab) || File(prefab) is not { } file) return null;
        if (ContentScan.Text(file[SceneFileReader.BaseKey]) is not { } basePrefab)
        {
            var root = file["root"] as JObject;
            return Declared(objectId.Length == 0 ? root : FindObject(root, objectId), componentId);
        }
        var rootId = RootId(basePrefab, new HashSet<string>(StringComparer.Ordinal)) ?? string.Empty;
        foreach (var entry in (file[SceneFileReader.OverridesKey] as JObject)?.Properties() ?? Enumerable.Empty<JProperty>())
        {
            if (entry.Value is not JObject o) continue;
            var entryId = entry.Name.Length == 0 ? rootId : entry.Name;
            var added = entryId == objectId ? Declared(o[SceneFileReader.AddComponentsKey], componentId) : null;
            added ??= (o[SceneFileReader.AddChildrenKey] as JArray)?.OfType<JObject>()
                .Select(child => Declared(FindObject(child, objectId), componentId)).FirstOrDefault(type => type is not null);
            if (added is not null) return added;
        }
        return Find(basePrefab, objectId, componentId, seen);
    }

    /// <summary>The id of a prefab's root object: a variant's is its base's.</summary>
    private string? RootId(string prefab, HashSet<string> seen)
    {
        if (!seen.Add(prefab) || File(prefab) is not { } file) return null;
        return ContentScan.Text(file[SceneFileReader.BaseKey]) is { } basePrefab
            ? RootId(basePrefab, seen)
            : ContentScan.Text((file["root"] as JObject)?["id"]);
    }

    /// <summary>The type of the component with <paramref name="componentId"/> on an object, or in a list of components.</summary>
    private static Type? Declared(JToken? holder, string componentId)
    {
        var components = holder is JObject o ? o["components"] : holder;
        var component = (components as JArray)?.OfType<JObject>().FirstOrDefault(c => ContentScan.Text(c[SceneFileReader.IdKey]) == componentId);
        return component is not null && ContentScan.TypeName(component) is { } typeName ? GameTypes.FindComponent(typeName) : null;
    }

    private static JObject? FindObject(JObject? node, string id)
    {
        if (node is null) return null;
        if (ContentScan.Text(node["id"]) == id) return node;
        return (node["children"] as JArray)?.OfType<JObject>().Select(c => FindObject(c, id)).FirstOrDefault(found => found is not null);
    }

    private JObject? File(string prefab)
    {
        if (files.TryGetValue(prefab, out var known)) return known;
        var full = ContentPaths.Resolve(Path.Combine(contentRoot, ContentPaths.PrefabFolder), prefab + ContentPaths.PrefabSuffix);
        return files[prefab] = full is not null && System.IO.File.Exists(full) ? ContentScan.Load(full) : null;
    }
}
