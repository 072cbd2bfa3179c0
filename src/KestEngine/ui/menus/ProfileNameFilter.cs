using System.Globalization;
using System.Text;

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

    /// <summary>
    /// The text the profile name field keeps: the new-profile check's characters, characters that
    /// cannot be seen (format marks, direction overrides, broken surrogates) and every blank but
    /// the plain space removed, leading blanks trimmed. Blanks inside a name ("Ann Lee") stay.
    /// </summary>
    /// <param name="text">The text as the field holds it.</param>
    /// <param name="refused">The first character removed, or null; <see cref="Rune.ReplacementChar"/> for a broken surrogate.</param>
    public static string ForNameField(string text, out Rune? refused)
    {
        refused = null;
        var kept = new StringBuilder(text.Length);
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(rest, out var rune, out var consumed);
            var keep = status == System.Buffers.OperationStatus.Done && IsNameCharacter(rune);
            if (keep) kept.Append(rest[..consumed]);
            else refused ??= status == System.Buffers.OperationStatus.Done ? rune : Rune.ReplacementChar;
            rest = rest[consumed..];
        }
        return kept.ToString().TrimStart();
    }

    /// <summary>A character a player can see on screen, so a hint can show it.</summary>
    public static bool IsVisible(Rune rune) =>
        rune != Rune.ReplacementChar && !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune)
        && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format;

    private static bool IsNameCharacter(Rune rune) =>
        rune.Value == ' ' || (IsVisible(rune) && !(rune.IsBmp && NameCheckCharacters.Contains((char)rune.Value)));

    private static string Strip(string text, string forbidden, bool removeWhiteSpace)
    {
        var kept = text.Where(c => forbidden.IndexOf(c) < 0 && !(removeWhiteSpace && char.IsWhiteSpace(c)));
        return new string(kept.ToArray()).TrimStart();
    }
}
