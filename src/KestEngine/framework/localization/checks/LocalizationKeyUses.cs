using System.Collections.Concurrent;
using System.Reflection;
using Engine2D;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QXLocalizationSystem;

/// <summary>One localization key written in a content file, at its line.</summary>
public readonly record struct LocalizationKeyUse(string Path, int Line, string Key);

/// <summary>
/// Finds the values of every [LocalizeTag] member written in the scenes, prefabs and settings
/// assets of a content folder: on components (prefab overrides included), on assets, and inside
/// the lists and records they hold. Types come only from the game's allow-list.
/// </summary>
public static class LocalizationKeyUses
{
    // The engine's own keys on a written component.
    private const string TypeKey = "$type";
    private const string IdKey = "$id";
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), bool> tagged = new();

    public static List<LocalizationKeyUse> Find(string contentRoot)
    {
        var uses = new List<LocalizationKeyUse>();
        var prefabs = new Dictionary<string, JObject?>(StringComparer.Ordinal);
        foreach (var (file, isPrefab) in ObjectFiles(contentRoot))
        {
            if (ContentJsonFile.Load(file) is not { } json) continue;
            var path = ContentPaths.Display(contentRoot, file);
            var roots = isPrefab ? new[] { json["root"] } : (json["objects"] as JArray)?.ToArray() ?? Array.Empty<JToken>();
            foreach (var root in roots) WalkObject(root as JObject, path, contentRoot, prefabs, uses);
        }
        foreach (var file in ContentJsonFile.Under(Path.Combine(contentRoot, ContentPaths.ResourcesFolder), ContentPaths.AssetSuffix))
        {
            if (ContentJsonFile.Load(file) is not { } json || json["$type"] is not JValue { Type: JTokenType.String } typeName) continue;
            if (GameTypes.FindSettingsAsset((string)typeName!) is { } type) Collect(type, json, ContentPaths.Display(contentRoot, file), uses);
        }
        return uses;
    }

    private static IEnumerable<(string File, bool IsPrefab)> ObjectFiles(string root)
    {
        foreach (var file in ContentJsonFile.Under(Path.Combine(root, ContentPaths.SceneFolder), ContentPaths.SceneSuffix)) yield return (file, false);
        foreach (var file in ContentJsonFile.Under(Path.Combine(root, ContentPaths.PrefabFolder), ContentPaths.PrefabSuffix)) yield return (file, true);
    }

    private static void WalkObject(JObject? node, string path, string root, Dictionary<string, JObject?> prefabs, List<LocalizationKeyUse> uses)
    {
        if (node is null) return;
        if (node["components"] is JArray components)
        {
            foreach (var component in components.OfType<JObject>())
            {
                if (component[TypeKey] is JValue { Type: JTokenType.String } typeName && GameTypes.FindComponent((string)typeName!) is { } type)
                    Collect(type, component, path, uses);
            }
        }
        if (node["prefab"] is JValue { Type: JTokenType.String } prefab && node["overrides"] is JObject overrides)
            CollectOverrides((string)prefab!, overrides, path, root, prefabs, uses);
        if (node["children"] is JArray children)
        {
            foreach (var child in children) WalkObject(child as JObject, path, root, prefabs, uses);
        }
    }

    /// <summary>Overrides name a component by its type or by its id inside the prefab.</summary>
    private static void CollectOverrides(string prefab, JObject overrides, string path, string root, Dictionary<string, JObject?> prefabs, List<LocalizationKeyUse> uses)
    {
        foreach (var target in overrides.Properties())
        {
            if (target.Value is not JObject o || o["components"] is not JObject components) continue;
            foreach (var component in components.Properties())
            {
                if (component.Value is not JObject fields) continue;
                var type = GameTypes.FindComponent(component.Name) ?? ComponentTypeInPrefab(prefab, target.Name, component.Name, root, prefabs);
                if (type is not null) Collect(type, fields, path, uses);
            }
        }
    }

    private static Type? ComponentTypeInPrefab(string prefab, string objectId, string componentId, string root, Dictionary<string, JObject?> prefabs)
    {
        if (!prefabs.TryGetValue(prefab, out var file))
        {
            var full = ContentPaths.Resolve(Path.Combine(root, ContentPaths.PrefabFolder), prefab + ContentPaths.PrefabSuffix);
            prefabs[prefab] = file = full is not null && File.Exists(full) ? ContentJsonFile.Load(full) : null;
        }
        var prefabRoot = file?["root"] as JObject;
        var target = objectId.Length == 0 ? prefabRoot : FindObject(prefabRoot, objectId);
        var component = (target?["components"] as JArray)?.OfType<JObject>().FirstOrDefault(c => (string?)c[IdKey] == componentId);
        return component?[TypeKey] is JValue { Type: JTokenType.String } typeName ? GameTypes.FindComponent((string)typeName!) : null;
    }

    private static JObject? FindObject(JObject? node, string id)
    {
        if (node is null) return null;
        if ((string?)node["id"] == id) return node;
        return (node["children"] as JArray)?.OfType<JObject>().Select(c => FindObject(c, id)).FirstOrDefault(found => found is not null);
    }

    /// <summary>The keys in the fields of one written object of <paramref name="type"/>, and in the records it holds.</summary>
    private static void Collect(Type type, JObject fields, string path, List<LocalizationKeyUse> uses)
    {
        foreach (var field in fields.Properties())
        {
            if (ContentMembers.Find(type, field.Name) is not { } member) continue;
            if (tagged.GetOrAdd((type, field.Name), key => IsTagged(key.Item1, key.Item2)))
            {
                IEnumerable<JToken> values = field.Value is JArray array ? array : new[] { field.Value };
                foreach (var value in values)
                {
                    if (value is JValue { Type: JTokenType.String } text && (string)text! is { Length: > 0 } key)
                        uses.Add(new LocalizationKeyUse(path, ((IJsonLineInfo)value).LineNumber, key));
                }
                continue;
            }
            if (RecordType(member.Type) is not { } held) continue;
            var records = field.Value is JArray list ? list.OfType<JObject>() : field.Value is JObject one ? new[] { one } : Enumerable.Empty<JObject>();
            foreach (var record in records) Collect(WrittenType(record) ?? held, record, path, uses);
        }
    }

    /// <summary>The plain data type a member holds, directly or as a list or array; null for texts, numbers, references and assets.</summary>
    private static Type? RecordType(Type type)
    {
        var element = type.IsArray ? type.GetElementType()! : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : type;
        var plain = element.IsClass && element != typeof(string) && !typeof(EngineObject).IsAssignableFrom(element)
                    && element != typeof(SceneEvent) && !ContentAssets.IsAssetType(element) && GameTypes.IsGameType(element);
        return plain ? element : null;
    }

    /// <summary>A polymorphic record names its class in "$type" (resolved against the game's types only).</summary>
    private static Type? WrittenType(JObject record)
    {
        if (record["$type"] is not JValue { Type: JTokenType.String } name) return null;
        var full = (string)name!;
        var comma = full.IndexOf(',');
        return GameTypes.FindAny(comma < 0 ? full : full[..comma].Trim());
    }

    private static bool IsTagged(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var member = (MemberInfo?)t.GetField(name, Members) ?? t.GetProperty(name, Members);
            if (member is not null) return member.IsDefined(typeof(LocalizeTagAttribute));
        }
        return false;
    }
}
