using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// Reads values of a content file with the content serializer. Whatever fails on a value of the wrong
/// kind or out of range (the serializer, a converter, a game type) becomes one error at the line and
/// JSON path of that value instead of an exception, so the rest of the file and the files after it
/// are still read. Not thread-safe: one reader per loader.
/// </summary>
internal sealed class ContentValueReader
{
    private readonly JsonSerializer serializer;
    private readonly ContentErrors errors;
    private readonly List<string> failedPaths = new();
    private JToken root = new JObject();
    private string file = string.Empty;
    private string? what;

    public ContentValueReader(ContentErrors errors)
    {
        this.errors = errors;
        serializer = ContentJson.CreateSerializer();
        serializer.Error += OnError;
    }

    /// <summary>The value as <paramref name="type"/>; null when anything in it is wrong (each fault reported, named after <paramref name="what"/>).</summary>
    public object? Read(JToken value, Type type, string file, string what)
    {
        Begin(value, file, what);
        var result = value.ToObject(type, serializer);
        return failedPaths.Count == 0 ? result : null;
    }

    /// <summary>Sets the members written in <paramref name="json"/> on <paramref name="target"/>; a member that fails keeps its value.</summary>
    public void Populate(JObject json, object target, string file)
    {
        Begin(json, file, null);
        using var reader = json.CreateReader();
        serializer.Populate(reader, target);
    }

    private void Begin(JToken value, string file, string? what)
    {
        root = value.Root;
        this.file = file;
        this.what = what;
        failedPaths.Clear();
    }

    private void OnError(object? sender, Newtonsoft.Json.Serialization.ErrorEventArgs e)
    {
        e.ErrorContext.Handled = true;
        var path = e.ErrorContext.Path;
        // A list or vector fails again once an item inside it failed: that is still one fault.
        if (failedPaths.Exists(failed => Contains(path, failed))) return;
        failedPaths.Add(path);
        var at = Find(path);
        var name = what ?? MemberOf(at) ?? path;
        errors.Add(file, LineOf(at, e.ErrorContext.Error), $"\"{name}\": {Describe(e.ErrorContext.Error, at)}{ContentTokens.At(path)}");
    }

    private static string Describe(Exception error, JToken? at) =>
        at is { Parent: JProperty { Name: "$type" } } && at.Type != JTokenType.String
            ? $"needs a string naming a game type, not {ContentTokens.Kind(at)}"
            : JsonErrorText.Of(error);

    /// <summary>The member a value is written under: "Key" for values[3].Key, "languages" for languages[0].</summary>
    private static string? MemberOf(JToken? value)
    {
        for (var t = value; t is not null; t = t.Parent)
        {
            if (t is JProperty p) return p.Name;
        }
        return null;
    }

    /// <summary>Whether <paramref name="outer"/> is <paramref name="inner"/> or holds it.</summary>
    private static bool Contains(string outer, string inner) =>
        inner.StartsWith(outer, StringComparison.Ordinal)
        && (inner.Length == outer.Length || outer.Length == 0 || inner[outer.Length] is '.' or '[');

    private JToken? Find(string path)
    {
        try { return root.SelectToken(path); }
        catch (JsonException) { return null; }
    }

    private int LineOf(JToken? at, Exception error) =>
        ContentScan.Line(at) is > 0 and var line ? line : error switch
        {
            JsonReaderException { LineNumber: > 0 } r => r.LineNumber,
            JsonSerializationException { LineNumber: > 0 } s => s.LineNumber,
            _ => ContentScan.Line(root),
        };
}
