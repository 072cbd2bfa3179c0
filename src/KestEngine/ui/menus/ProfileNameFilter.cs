namespace FernhollowEngine.UI.Menus;

/// <summary>The characters a player may not put in a profile name, in the two strengths the menus use.</summary>
public static class ProfileNameFilter
{
    // Characters that break file names or the texts the name is shown in.
    private const string NameCheckCharacters = "*/.&^<>|+()\\@%?`\"';:,#\u2116";
    private const string FieldCharacters = "*/.&^<>|+()\\@%?`\"';:,!${}[]#";

    /// <summary>The text the new-profile dialog judges: forbidden characters removed, leading blanks trimmed.</summary>
    public static string ForNameCheck(string text) => Strip(text, NameCheckCharacters, removeWhiteSpace: false);

    /// <summary>The text a restricted field keeps: the stricter set and every white-space character removed.</summary>
    public static string ForField(string text) => Strip(text, FieldCharacters, removeWhiteSpace: true);

    private static string Strip(string text, string forbidden, bool removeWhiteSpace)
    {
        var kept = text.Where(c => forbidden.IndexOf(c) < 0 && !(removeWhiteSpace && char.IsWhiteSpace(c)));
        return new string(kept.ToArray()).TrimStart();
    }
}
