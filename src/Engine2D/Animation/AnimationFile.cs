using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// What clip and controller files share: one JSON object with "format": 1, read into its record with
/// every value of the wrong kind reported at its line, and a way back from a record's part to where
/// it was written, for the faults found after reading.
/// </summary>
internal static class AnimationFile
{
    public const int Format = 1;

    /// <summary>The file as its record, or null when it is not one JSON object; members that fail keep their defaults.</summary>
    public static (T? Data, JObject? Json) Read<T>(string fullPath, string display, ContentErrors errors) where T : class, new()
    {
        if (ContentFile.Load(fullPath, display, errors) is not { } json) return (null, null);
        var format = json.GetValue("format", StringComparison.OrdinalIgnoreCase);
        // Compared as written: a number too large for an int is just another wrong format.
        if (format is not JValue { Value: long written } || written != Format)
            errors.Add(display, (Newtonsoft.Json.IJsonLineInfo?)format ?? json, $"unsupported or missing \"format\" (expected {Format})");
        var data = new T();
        new ContentValueReader(errors).Populate(json, data, display);
        return (data, json);
    }

    /// <summary>
    /// The value written at <paramref name="path"/> under <paramref name="root"/> (keys matched as the
    /// reader matches them, ignoring case; numbers index arrays), or the nearest value above it that is
    /// there, so a fault always has a line.
    /// </summary>
    public static JToken? Written(JToken? root, params object[] path)
    {
        var at = root;
        foreach (var step in path)
        {
            JToken? next = step switch
            {
                string key when at is JObject o => o.GetValue(key, StringComparison.OrdinalIgnoreCase),
                int index when at is JArray a && index < a.Count => a[index],
                _ => null,
            };
            if (next is null) return at;
            at = next;
        }
        return at;
    }
}
