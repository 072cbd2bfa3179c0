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

    /// <summary>
    /// The strict reading used where a text is acted on as a whole (scene actions): the set, or null
    /// with the reason when the text has no pair, a malformed pair or an id given twice.
    /// </summary>
    public static ObjectResources? ParseSet(string text, out string failure)
    {
        var problems = new List<string>();
        var set = new ObjectResources();
        foreach (var (id, amount) in Parse(text, problems.Add))
        {
            if (!set.TryAdd(id, amount)) problems.Add($"resource \"{id}\" is given twice in \"{text}\"");
        }
        if (problems.Count == 0 && set.Count == 0) problems.Add($"no resource pair in \"{text}\" (write id:amount, id:amount)");
        failure = string.Join("; ", problems);
        return problems.Count == 0 ? set : null;
    }
}
