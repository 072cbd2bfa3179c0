using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>A component, component override or settings asset as written in a content file, with its resolved type.</summary>
public readonly record struct WrittenObject(string Path, Type Type, JObject Fields);

/// <summary>
/// Walks the content files for checks that look for values of marked members: the components of
/// scenes and prefabs (prefab overrides included), the settings assets, and the plain records their
/// fields hold. Types come only from the game's allow-list; files or entries that are not
/// well-formed are passed over and left to the engine's own check.
/// </summary>
public static class ContentScan
{
    /// <summary>
    /// Every written component and every component override of a prefab instance or variant (with
    /// the components its overrides add), in file order.
    /// </summary>
    public static IEnumerable<WrittenObject> Components(string contentRoot)
    {
        var prefabs = new WrittenPrefabs(contentRoot);
        foreach (var (file, isPrefab) in ObjectFiles(contentRoot))
        {
            if (Load(file) is not { } json) continue;
            var path = ContentPaths.Display(contentRoot, file);
            if (isPrefab && Text(json[SceneFileReader.BaseKey]) is { } basePrefab)
            {
                if (json[SceneFileReader.OverridesKey] is not JObject overrides) continue;
                foreach (var written in Overrides(basePrefab, overrides, path, prefabs)) yield return written;
                continue;
            }
            var roots = isPrefab ? new[] { json["root"] } : (json["objects"] as JArray)?.ToArray() ?? Array.Empty<JToken>();
            foreach (var root in roots)
            {
                foreach (var written in Walk(root as JObject, path, prefabs)) yield return written;
            }
        }
    }

    /// <summary>Every settings asset whose "$type" the game knows, in file order.</summary>
    public static IEnumerable<WrittenObject> SettingsAssets(string contentRoot)
    {
        foreach (var file in Files(Path.Combine(contentRoot, ContentPaths.ResourcesFolder), ContentPaths.AssetSuffix))
        {
            if (Load(file) is { } json && TypeName(json) is { } typeName && GameTypes.FindSettingsAsset(typeName) is { } type)
                yield return new WrittenObject(ContentPaths.Display(contentRoot, file), type, json);
        }
    }

    /// <summary>
    /// The values of the settable fields that <paramref name="isMarked"/> picks, on the object and,
    /// in place of its other fields, on the plain records they hold, recursively, in file order.
    /// </summary>
    public static IEnumerable<JToken> MarkedValues(WrittenObject written, Func<Type, string, bool> isMarked)
    {
        foreach (var field in written.Fields.Properties())
        {
            if (ContentMembers.Find(written.Type, field.Name) is not { } member) continue;
            if (isMarked(written.Type, field.Name))
            {
                yield return field.Value;
                continue;
            }
            if (RecordType(member.Type) is not { } held) continue;
            var records = field.Value is JArray list ? list.OfType<JObject>() : field.Value is JObject one ? new[] { one } : Enumerable.Empty<JObject>();
            foreach (var record in records)
            {
                foreach (var value in MarkedValues(written with { Type = WrittenType(record) ?? held, Fields = record }, isMarked)) yield return value;
            }
        }
    }

    /// <summary>The non-empty texts of a field written as one string or an array of them, with their lines.</summary>
    public static IEnumerable<(string Text, int Line)> Texts(JToken value)
    {
        IEnumerable<JToken> values = value is JArray array ? array : new[] { value };
        foreach (var item in values)
        {
            if (item is JValue { Type: JTokenType.String } text && (string)text! is { Length: > 0 } s) yield return (s, Line(item));
        }
    }

    /// <summary>A content file as JSON with line numbers, or null when it cannot be read or parsed.</summary>
    public static JObject? Load(string file)
    {
        try
        {
            return ContentFile.Parse(file) as JObject;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// A value as the game reads a text field: a string, or a number or boolean as written; null for
    /// an object, an array or null, whose wrong kind the engine's own check reports.
    /// </summary>
    public static string? Text(JToken? value) => value is JValue { Value: not null } text ? (string?)text : null;

    /// <summary>The files under <paramref name="folder"/> and its subfolders ending in <paramref name="suffix"/>, in ordinal order.</summary>
    public static IEnumerable<string> Files(string folder, string suffix) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + suffix, SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal)
            : Enumerable.Empty<string>();

    /// <summary>The line a token was read from; 0 when it was not read from a file.</summary>
    public static int Line(JToken? token) => token is IJsonLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;

    private static IEnumerable<(string File, bool IsPrefab)> ObjectFiles(string root)
    {
        foreach (var file in Files(Path.Combine(root, ContentPaths.SceneFolder), ContentPaths.SceneSuffix)) yield return (file, false);
        foreach (var file in Files(Path.Combine(root, ContentPaths.PrefabFolder), ContentPaths.PrefabSuffix)) yield return (file, true);
    }

    private static IEnumerable<WrittenObject> Walk(JObject? node, string path, WrittenPrefabs prefabs)
    {
        if (node is null) yield break;
        foreach (var written in WrittenComponents(node["components"], path)) yield return written;
        if (node["prefab"] is JValue { Type: JTokenType.String } prefab && node[SceneFileReader.OverridesKey] is JObject overrides)
        {
            foreach (var written in Overrides((string)prefab!, overrides, path, prefabs)) yield return written;
        }
        foreach (var written in WalkAll(node["children"], path, prefabs)) yield return written;
    }

    private static IEnumerable<WrittenObject> WalkAll(JToken? objects, string path, WrittenPrefabs prefabs) =>
        (objects as JArray ?? new JArray()).SelectMany(child => Walk(child as JObject, path, prefabs));

    private static IEnumerable<WrittenObject> WrittenComponents(JToken? components, string path)
    {
        foreach (var component in (components as JArray)?.OfType<JObject>() ?? Enumerable.Empty<JObject>())
        {
            if (TypeName(component) is { } typeName && GameTypes.FindComponent(typeName) is { } type) yield return new WrittenObject(path, type, component);
        }
    }

    /// <summary>Overrides name a component by its type or by its id inside the prefab; what they add is written like any component or object.</summary>
    private static IEnumerable<WrittenObject> Overrides(string prefab, JObject overrides, string path, WrittenPrefabs prefabs)
    {
        foreach (var target in overrides.Properties())
        {
            if (target.Value is not JObject o) continue;
            foreach (var written in WrittenComponents(o[SceneFileReader.AddComponentsKey], path)) yield return written;
            foreach (var written in WalkAll(o[SceneFileReader.AddChildrenKey], path, prefabs)) yield return written;
            if (o["components"] is not JObject components) continue;
            foreach (var component in components.Properties())
            {
                if (component.Value is not JObject fields) continue;
                var type = GameTypes.FindComponent(component.Name) ?? prefabs.ComponentType(prefab, target.Name, component.Name);
                if (type is not null) yield return new WrittenObject(path, type, fields);
            }
        }
    }

    internal static string? TypeName(JObject written) =>
        written[SceneFileReader.TypeKey] is JValue { Type: JTokenType.String } name ? (string)name! : null;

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
        if (TypeName(record) is not { } full) return null;
        var comma = full.IndexOf(',');
        return GameTypes.FindAny(comma < 0 ? full : full[..comma].Trim());
    }
}
