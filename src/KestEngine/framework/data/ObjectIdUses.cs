using System.Collections.Concurrent;
using System.Reflection;
using Engine2D;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FernhollowEngine.Common.Data;

/// <summary>One object id written in a content file, at its line.</summary>
internal readonly record struct ObjectIdUse(string Path, int Line, string Id);

/// <summary>
/// Finds the values of every [ObjectId] member written in the scene and prefab files of a content
/// folder: on components, and in the overrides of prefab instances. Files or entries that are not
/// well-formed are left to the engine's own check.
/// </summary>
internal static class ObjectIdUses
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const string TypeKey = "$type";
    private const string IdKey = "$id";
    private static readonly ConcurrentDictionary<Type, IReadOnlySet<string>> objectIdMembers = new();

    public static List<ObjectIdUse> Find(string contentRoot)
    {
        var uses = new List<ObjectIdUse>();
        var prefabs = new Dictionary<string, JObject?>(StringComparer.Ordinal);
        foreach (var (file, isPrefab) in ContentFiles(contentRoot))
        {
            if (Load(file) is not { } json) continue;
            var path = ContentPaths.Display(contentRoot, file);
            var roots = isPrefab ? new[] { json["root"] } : (json["objects"] as JArray)?.ToArray() ?? Array.Empty<JToken>();
            foreach (var root in roots) Walk(root as JObject, path, contentRoot, prefabs, uses);
        }
        return uses;
    }

    private static IEnumerable<(string File, bool IsPrefab)> ContentFiles(string root)
    {
        foreach (var (folder, suffix, isPrefab) in new[] { (ContentPaths.SceneFolder, ContentPaths.SceneSuffix, false), (ContentPaths.PrefabFolder, ContentPaths.PrefabSuffix, true) })
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.GetFiles(dir, "*" + suffix, SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
                yield return (file, isPrefab);
        }
    }

    private static void Walk(JObject? node, string path, string root, Dictionary<string, JObject?> prefabs, List<ObjectIdUse> uses)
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
            foreach (var child in children) Walk(child as JObject, path, root, prefabs, uses);
        }
    }

    /// <summary>Overrides name a component by its type or by its id inside the prefab.</summary>
    private static void CollectOverrides(string prefab, JObject overrides, string path, string root, Dictionary<string, JObject?> prefabs, List<ObjectIdUse> uses)
    {
        foreach (var target in overrides.Properties())
        {
            if (target.Value is not JObject { } o || o["components"] is not JObject components) continue;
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
            prefabs[prefab] = file = full is not null && File.Exists(full) ? Load(full) : null;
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

    private static void Collect(Type type, JObject fields, string path, List<ObjectIdUse> uses)
    {
        var names = objectIdMembers.GetOrAdd(type, MarkedMembers);
        foreach (var field in fields.Properties())
        {
            if (!names.Contains(field.Name)) continue;
            IEnumerable<JToken> values = field.Value is JArray array ? array : new[] { field.Value };
            foreach (var value in values)
            {
                if (value is JValue { Type: JTokenType.String } text && (string)text! is { Length: > 0 } id)
                    uses.Add(new ObjectIdUse(path, ((IJsonLineInfo)value).LineNumber, id));
            }
        }
    }

    private static IReadOnlySet<string> MarkedMembers(Type type)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMembers(Members))
            {
                if (m is FieldInfo or PropertyInfo && m.IsDefined(typeof(ObjectIdAttribute))) names.Add(m.Name);
            }
        }
        return names;
    }

    private static JObject? Load(string file)
    {
        try
        {
            using var text = File.OpenText(file);
            using var reader = new JsonTextReader(text);
            return JObject.Load(reader, ContentJson.LoadSettings);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return null;
        }
    }
}
