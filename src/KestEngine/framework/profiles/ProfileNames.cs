namespace FernhollowEngine.Common.Profile;

/// <summary>
/// What may be a profile name. A name becomes a file name inside the profiles folder, so it must
/// be one on every platform the saves may travel to, and must never lead out of that folder.
/// </summary>
public static class ProfileNames
{
    public const int MaxLength = 100;

    // Characters no file name may hold on Windows; the others are stricter than Linux and macOS.
    private static readonly char[] ForbiddenCharacters = ['<', '>', ':', '"', '/', '\\', '|', '?', '*'];

    private static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9", "COM¹", "COM²", "COM³",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9", "LPT¹", "LPT²", "LPT³",
    };

    /// <summary>The trimmed name, or the reason it cannot be a profile name.</summary>
    public static bool TryNormalize(string? name, out string normalized, out string reason)
    {
        normalized = (name ?? string.Empty).Trim();
        reason = Check(normalized);
        return reason.Length == 0;
    }

    /// <summary>The trimmed name.</summary>
    /// <exception cref="InvalidProfileNameException">It cannot be a profile name.</exception>
    public static string Normalize(string? name) =>
        TryNormalize(name, out var normalized, out var reason) ? normalized : throw new InvalidProfileNameException(name ?? string.Empty, reason);

    private static string Check(string name)
    {
        if (name.Length == 0) return "имя пустое";
        if (name.Length > MaxLength) return $"имя длиннее {MaxLength} знаков";
        if (name.Contains("..", StringComparison.Ordinal)) return "имя содержит \"..\"";
        foreach (var c in name)
        {
            if (char.IsControl(c)) return "имя содержит управляющий символ";
            if (Array.IndexOf(ForbiddenCharacters, c) >= 0) return $"имя содержит недопустимый символ '{c}'";
        }

        // Windows opens the device for "NUL", "nul.txt" or "Com1 .profile" alike.
        var dot = name.IndexOf('.');
        var stem = (dot < 0 ? name : name[..dot]).TrimEnd();
        if (DeviceNames.Contains(stem)) return $"\"{stem}\" зарезервировано системой";
        return string.Empty;
    }
}
