using System.Text.RegularExpressions;

namespace Engine2D;

/// <summary>The JSON library's error messages without the location it appends: content errors carry their own line and path.</summary>
internal static partial class JsonErrorText
{
    public static string Of(Exception e)
    {
        var text = FirstLine(e.Message);
        if (e.InnerException is { } inner && !text.Contains(inner.Message, StringComparison.Ordinal)) text += " " + FirstLine(inner.Message);
        return text;
    }

    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return Location().Replace(end < 0 ? message : message[..end], string.Empty);
    }

    [GeneratedRegex(@"\s*Path '.*'(, line \d+, position \d+)?\.$")]
    private static partial Regex Location();
}
