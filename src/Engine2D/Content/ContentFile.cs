using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>Reads a content file as one JSON object with line numbers; a file that cannot be read is one error at the line where reading stopped.</summary>
public static class ContentFile
{
    /// <summary>The file's root value; a syntax error, or text after the root value but comments, throws.</summary>
    /// <exception cref="JsonReaderException">The text is not one JSON value.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static JToken Parse(string fullPath)
    {
        using var text = File.OpenText(fullPath);
        // Texts stay texts: a name that looks like a date is still read as written.
        using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
        var root = JToken.ReadFrom(reader, ContentJson.LoadSettings);
        // A pasted second object or a stray brace throws here.
        while (reader.Read())
        {
        }
        return root;
    }

    /// <summary>The file's object, or null with the problem reported at its line (1-based, as every content error).</summary>
    public static JObject? Load(string fullPath, string display, ContentErrors errors)
    {
        JToken root;
        try
        {
            root = Parse(fullPath);
        }
        catch (JsonReaderException e)
        {
            // The reader counts lines from 1 and reports 0 only for an empty file.
            errors.Add(display, Math.Max(1, e.LineNumber), $"not valid JSON at column {Math.Max(1, e.LinePosition)}: {JsonErrorText.Of(e)}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add(display, 0, $"cannot be read: {e.Message}");
            return null;
        }
        if (root is JObject o) return o;
        errors.Add(display, root, $"a content file holds one JSON object, not {ContentTokens.Kind(root)}");
        return null;
    }
}
