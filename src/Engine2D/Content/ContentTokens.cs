using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// The engine's own keys of content objects ("id", "name", "$id"...) read with their JSON kind checked:
/// a value of another kind is one error at its line and JSON path and reads as absent.
/// </summary>
internal static class ContentTokens
{
    /// <summary>The text written under <paramref name="key"/>; null when it is absent, null, or not a string (reported).</summary>
    public static string? Text(JObject owner, string key, string file, ContentErrors errors)
    {
        var token = owner[key];
        if (token is null || token.Type == JTokenType.Null) return null;
        if (token.Type == JTokenType.String) return (string)token!;
        errors.Add(file, token, $"\"{key}\" must be a string, not {Kind(token)}{At(token)}");
        return null;
    }

    /// <summary>How a value is written, for messages: "an object", "a number"...</summary>
    public static string Kind(JToken token) => token.Type switch
    {
        JTokenType.Object => "an object",
        JTokenType.Array => "an array",
        JTokenType.Integer or JTokenType.Float => "a number",
        JTokenType.String => "a string",
        JTokenType.Boolean => "a boolean",
        JTokenType.Null => "null",
        _ => token.Type.ToString().ToLowerInvariant(),
    };

    /// <summary>" (at objects[0].id)": where in the file a value sits, for messages.</summary>
    public static string At(JToken token) => At(token.Path);

    public static string At(string jsonPath) => jsonPath.Length == 0 ? string.Empty : $" (at {jsonPath})";
}
