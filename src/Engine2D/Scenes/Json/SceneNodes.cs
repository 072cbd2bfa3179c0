using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>One object of a scene or prefab file, as written.</summary>
internal sealed class ObjectNode
{
    public string? Id { get; init; }
    public JObject Source { get; init; } = new();
    public string? Prefab { get; init; }
    public List<ComponentNode> Components { get; } = new();
    public List<ObjectNode> Children { get; } = new();
    public IJsonLineInfo Line => Source;
}

/// <summary>One component of an object, as written: its type name, optional id and field values.</summary>
internal sealed class ComponentNode
{
    public required string TypeName { get; init; }
    public string? Id { get; init; }
    public required JObject Source { get; init; }
}

/// <summary>Reads the object tree of a scene or prefab file, reporting shape errors with their line.</summary>
internal static class SceneFileReader
{
    public const int Format = 1;

    private static readonly HashSet<string> ObjectKeys = new(StringComparer.Ordinal)
    {
        "id", "name", "active", "position", "rotation", "scale", "components", "children", "prefab", "overrides",
    };

    private static readonly string[] ListKeys = ["components", "children"];

    /// <summary>The engine's own keys on a component; they start with "$" so that any field name stays free for content.</summary>
    public const string TypeKey = "$type";
    public const string IdKey = "$id";
    public const string EnabledKey = "$enabled";

    public static readonly HashSet<string> ComponentKeys = new(StringComparer.Ordinal) { TypeKey, IdKey, EnabledKey };

    public static JObject? Load(string path, string displayPath, ContentErrors errors) => ContentFile.Load(path, displayPath, errors);

    /// <summary>The "objects" of a scene file.</summary>
    public static List<ObjectNode> ReadScene(JObject file, string path, ContentErrors errors)
    {
        CheckFormat(file, path, errors);
        var result = new List<ObjectNode>();
        if (file["objects"] is not JArray objects)
        {
            errors.Add(path, file, "a scene file needs an \"objects\" array");
            return result;
        }
        foreach (var token in objects)
        {
            var node = ReadObject(token, path, errors);
            if (node is not null) result.Add(node);
        }
        return result;
    }

    /// <summary>The "root" object of a prefab file.</summary>
    public static ObjectNode? ReadPrefab(JObject file, string path, ContentErrors errors)
    {
        CheckFormat(file, path, errors);
        if (file["root"] is JObject) return ReadObject(file["root"]!, path, errors);
        errors.Add(path, file, "a prefab file needs a \"root\" object");
        return null;
    }

    private static void CheckFormat(JObject file, string path, ContentErrors errors)
    {
        var format = file["format"];
        // Compared as written: a number too large for an int is just another wrong format.
        if (format is not JValue { Value: long written } || written != Format)
            errors.Add(path, (IJsonLineInfo?)format ?? file, $"unsupported or missing \"format\" (expected {Format})");
    }

    private static ObjectNode? ReadObject(JToken token, string path, ContentErrors errors)
    {
        if (token is not JObject o)
        {
            errors.Add(path, token, "an object entry must be a JSON object");
            return null;
        }
        foreach (var p in o.Properties())
        {
            if (!ObjectKeys.Contains(p.Name)) errors.Add(path, p, $"unknown object key \"{p.Name}\"");
        }
        var node = new ObjectNode { Id = ContentTokens.Text(o, "id", path, errors), Source = o, Prefab = ContentTokens.Text(o, "prefab", path, errors) };
        if (o["components"] is JArray comps)
        {
            foreach (var c in comps)
            {
                if (c is not JObject co || co[TypeKey] is null or { Type: JTokenType.Null })
                {
                    errors.Add(path, c, $"a component needs a \"{TypeKey}\"");
                    continue;
                }
                if (ContentTokens.Text(co, TypeKey, path, errors) is not { } typeName) continue;
                node.Components.Add(new ComponentNode { TypeName = typeName, Id = ContentTokens.Text(co, IdKey, path, errors), Source = co });
            }
        }
        if (o["children"] is JArray children)
        {
            foreach (var c in children)
            {
                var child = ReadObject(c, path, errors);
                if (child is not null) node.Children.Add(child);
            }
        }
        foreach (var list in ListKeys)
        {
            if (o[list] is { } value and not JArray) errors.Add(path, value, $"\"{list}\" must be an array, not {ContentTokens.Kind(value)}{ContentTokens.At(value)}");
        }
        if (node.Prefab is not null && (node.Components.Count > 0 || node.Children.Count > 0))
            errors.Add(path, o, "a prefab instance takes overrides, not components or children of its own");
        return node;
    }
}
