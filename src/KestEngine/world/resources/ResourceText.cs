using System.Globalization;

namespace FernhollowEngine.Gameplay.ResourceSystem;

/// <summary>
/// The text form of resources in data tables: pairs "id:amount" separated by commas, with blanks
/// around ids and amounts trimmed. A malformed pair is reported and left out, never read as a
/// resource with a blank in its name or as an amount of 0.
/// </summary>
public static class ResourceText
{
    /// <summary>The pairs of <paramref name="text"/> in written order; an empty or blank text has none.</summary>
    public static List<KeyValuePair<string, int>> Parse(string text, Action<string> warn)
    {
        var pairs = new List<KeyValuePair<string, int>>();
        if (string.IsNullOrWhiteSpace(text)) return pairs;
        foreach (var piece in text.Split(','))
        {
            var parts = piece.Split(':');
            var id = parts[0].Trim();
            if (parts.Length != 2 || id.Length == 0
                || !int.TryParse(parts[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
            {
                warn($"malformed resource pair \"{piece}\" in \"{text}\" (write id:amount); the pair is left out");
                continue;
            }
            pairs.Add(new KeyValuePair<string, int>(id, amount));
        }
        return pairs;
    }
}
