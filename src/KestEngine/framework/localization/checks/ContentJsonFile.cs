using Engine2D;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace QXLocalizationSystem;

/// <summary>Reads content files as JSON with line numbers; a file that is not well-formed is left to the engine's own check.</summary>
internal static class ContentJsonFile
{
    public static IEnumerable<string> Under(string folder, string suffix) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + suffix, SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal)
            : Enumerable.Empty<string>();

    public static JObject? Load(string file)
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

    public static int Line(JToken? token) => token is IJsonLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
}
