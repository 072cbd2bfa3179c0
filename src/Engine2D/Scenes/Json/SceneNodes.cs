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

/// <summary>
/// A prefab file as written: an object tree under "root", or a variant that names its "base" prefab
/// and the "overrides" it applies to the base's objects.
/// </summary>
internal sealed class PrefabNode
{
    public ObjectNode? Root { get; init; }
    public string? Base { get; init; }
    public IJsonLineInfo? BaseAt { get; init; }
    public JObject? Overrides { get; init; }
}

/// <summary>Reads the object tree of a scene or prefab file, reporting shape errors with their line.</summary>
internal static class SceneFileReader
{
    public const int Format = 1;
    public const string OverridesKey = "overrides";
    public const string BaseKey = "base";

    private static readonly HashSet<string> objectKeys = new(StringComparer.Ordinal)
    {
        "id", "name", "active", "position", "rotation", "scale", "components", "children", "prefab", OverridesKey,
    };

    private static readonly string[] listKeys = ["components", "children"];

    public const string AddComponentsKey = "addComponents";
    public const string AddChildrenKey = "addChildren";

    /// <summary>What an override of one object of a prefab may say: its own keys, field values by component, and what it adds.</summary>
    private static readonly HashSet<string> overrideKeys = new(StringComparer.Ordinal)
    {
        "name", "active", "position", "rotation", "scale", "components", AddComponentsKey, AddChildrenKey,
    };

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

    /// <summary>The "root" object of a prefab file, or the base and overrides of a variant; null when it is neither.</summary>
    public static PrefabNode? ReadPrefab(JObject file, string path, ContentErrors errors)
    {
        CheckFormat(file, path, errors);
        if (file[BaseKey] is { Type: not JTokenType.Null } baseToken)
        {
            if (ContentTokens.Text(file, BaseKey, path, errors) is not { } basePath) return null;
            if (file["root"] is { } root) errors.Add(path, root, $"a prefab variant changes its base through \"{OverridesKey}\" and has no \"root\" of its own");
            var overrides = file[OverridesKey];
            if (overrides is not null and not JObject)
            {
                errors.Add(path, overrides, $"\"{OverridesKey}\" must be an object by object id, not {ContentTokens.Kind(overrides)}{ContentTokens.At(overrides)}");
                overrides = null;
            }
            return new PrefabNode { Base = basePath, BaseAt = baseToken, Overrides = (JObject?)overrides };
        }
        if (file[OverridesKey] is { } stray) errors.Add(path, stray, $"\"{OverridesKey}\" of a prefab file need a \"{BaseKey}\" prefab to apply to");
        if (file["root"] is JObject) return ReadObject(file["root"]!, path, errors) is { } node ? new PrefabNode { Root = node } : null;
        errors.Add(path, file, $"a prefab file needs a \"root\" object or a \"{BaseKey}\" prefab");
        return null;
    }

    /// <summary>Reports the keys of one override entry that are not override keys.</summary>
    public static void CheckOverrideKeys(JObject entry, string path, ContentErrors errors)
    {
        foreach (var p in entry.Properties())
        {
            if (!overrideKeys.Contains(p.Name)) errors.Add(path, p, $"unknown override key \"{p.Name}\"{ContentTokens.At(p.Value)}");
        }
    }

    /// <summary>The components written in an array (an object's "components", an override's "addComponents").</summary>
    public static List<ComponentNode> ReadComponents(JArray written, string path, ContentErrors errors)
    {
        var result = new List<ComponentNode>();
        foreach (var c in written)
        {
            if (c is not JObject co || co[TypeKey] is null or { Type: JTokenType.Null })
            {
                errors.Add(path, c, $"a component needs a \"{TypeKey}\"");
                continue;
            }
            if (ContentTokens.Text(co, TypeKey, path, errors) is not { } typeName) continue;
            result.Add(new ComponentNode { TypeName = typeName, Id = ContentTokens.Text(co, IdKey, path, errors), Source = co });
        }
        return result;
    }

    /// <summary>The objects written in an array (an object's "children", an override's "addChildren").</summary>
    public static List<ObjectNode> ReadObjects(JArray written, string path, ContentErrors errors)
    {
        var result = new List<ObjectNode>();
        foreach (var c in written)
        {
            if (ReadObject(c, path, errors) is { } child) result.Add(child);
        }
        return result;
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
            if (!objectKeys.Contains(p.Name)) errors.Add(path, p, $"unknown object key \"{p.Name}\"");
        }
        var node = new ObjectNode { Id = ContentTokens.Text(o, "id", path, errors), Source = o, Prefab = ContentTokens.Text(o, "prefab", path, errors) };
        if (o["components"] is JArray comps) node.Components.AddRange(ReadComponents(comps, path, errors));
        if (o["children"] is JArray children) node.Children.AddRange(ReadObjects(children, path, errors));
        foreach (var list in listKeys)
        {
            if (o[list] is { } value and not JArray) errors.Add(path, value, $"\"{list}\" must be an array, not {ContentTokens.Kind(value)}{ContentTokens.At(value)}");
        }
        if (node.Prefab is not null && (node.Components.Count > 0 || node.Children.Count > 0))
            errors.Add(path, o, $"a prefab instance takes overrides, not components or children of its own (its overrides may add them with \"{AddComponentsKey}\" and \"{AddChildrenKey}\")");
        return node;
    }
}
