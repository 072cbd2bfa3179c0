using System.Globalization;
using System.Text;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// What may be a profile name. A name becomes a file name inside the profiles folder, so it must
/// be one on every platform the saves may travel to, and must never lead out of that folder.
/// Names are compared and stored in composed form (NFC), so one spelling of a name is one file.
/// </summary>
public static class ProfileNames
{
    public const int MaxLength = 100;

    /// <summary>
    /// UTF-8 bytes of a name: file names hold 255 bytes, less the longest name the game gives a
    /// profile's files, "{name}.profile_backup.broken.9999" (27 bytes after the name).
    /// </summary>
    public const int MaxBytes = 228;

    // Characters no file name may hold on Windows; the others are stricter than Linux and macOS.
    private static readonly char[] forbiddenCharacters = ['<', '>', ':', '"', '/', '\\', '|', '?', '*'];

    private static readonly HashSet<string> deviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9", "COM¹", "COM²", "COM³",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9", "LPT¹", "LPT²", "LPT³",
    };

    /// <summary>The trimmed, composed name, or the reason (for the log) it cannot be a profile name.</summary>
    public static bool TryNormalize(string? name, out string normalized, out string reason) =>
        TryNormalize(name, out normalized, out _, out reason);

    /// <summary>The trimmed, composed name.</summary>
    /// <exception cref="InvalidProfileNameException">It cannot be a profile name.</exception>
    public static string Normalize(string? name) =>
        TryNormalize(name, out var normalized, out var problem, out var reason)
            ? normalized
            : throw new InvalidProfileNameException(name ?? string.Empty, reason, problem);

    /// <summary>The trimmed, composed name, or what is wrong with it: for the player, and for the log (in Russian).</summary>
    public static bool TryNormalize(string? name, out string normalized, out ProfileNameProblem problem, out string reason)
    {
        normalized = (name ?? string.Empty).Trim();
        // Composing needs whole characters: half a surrogate pair is refused before it.
        if (HasLoneSurrogate(normalized))
        {
            (problem, reason) = (ProfileNameProblem.ForbiddenCharacter, "имя содержит половину суррогатной пары");
            return false;
        }

        normalized = normalized.Normalize(NormalizationForm.FormC);
        (problem, reason) = Check(normalized);
        return problem == ProfileNameProblem.None;
    }

    private static (ProfileNameProblem, string) Check(string name)
    {
        if (name.Length == 0) return (ProfileNameProblem.Empty, "имя пустое");
        if (name.Length > MaxLength) return (ProfileNameProblem.TooLong, $"имя длиннее {MaxLength} знаков");
        if (Encoding.UTF8.GetByteCount(name) > MaxBytes) return (ProfileNameProblem.TooLong, $"имя длиннее {MaxBytes} байт в UTF-8");
        if (name.Contains("..", StringComparison.Ordinal)) return (ProfileNameProblem.ForbiddenCharacter, "имя содержит \"..\"");
        foreach (var c in name)
        {
            if (char.IsControl(c)) return (ProfileNameProblem.ForbiddenCharacter, "имя содержит управляющий символ");
            if (Array.IndexOf(forbiddenCharacters, c) >= 0) return (ProfileNameProblem.ForbiddenCharacter, $"имя содержит недопустимый символ '{c}'");
            if (IsDirectionControl(c)) return (ProfileNameProblem.DirectionControl, $"имя содержит знак направления письма U+{(int)c:X4}");
            if (char.GetUnicodeCategory(c) == UnicodeCategory.Format) return (ProfileNameProblem.InvisibleCharacter, $"имя содержит невидимый символ U+{(int)c:X4}");
        }

        // Windows opens the device for "NUL", "nul.txt" or "Com1 .profile" alike.
        var dot = name.IndexOf('.');
        var stem = (dot < 0 ? name : name[..dot]).TrimEnd();
        if (deviceNames.Contains(stem)) return (ProfileNameProblem.Reserved, $"\"{stem}\" зарезервировано системой");
        return (ProfileNameProblem.None, string.Empty);
    }

    // Embeddings and overrides (U+202A-202E) and isolates (U+2066-2069).
    private static bool IsDirectionControl(char c) => c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';

    private static bool HasLoneSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return true;
        }

        return false;
    }
}
