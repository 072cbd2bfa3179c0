using Engine2D;

namespace FernhollowEngine.Common.UserSettingsSystem;

/// <summary>The language of a player who has not chosen one yet.</summary>
internal static class FirstRunLanguage
{
    /// <summary>An edition can fix the first-run language with this file in the content's Resources folder.</summary>
    public const string FileName = "default_language.txt";

    private const string NoLanguagesMessage = "Не удалось выбрать язык: список языков пуст!";

    /// <summary>
    /// The language key in <see cref="FileName"/> (without surrounding blanks and line breaks),
    /// else the system language when the game offers it, else the first language offered; null,
    /// logged as an error, when no language is offered at all.
    /// </summary>
    public static string? Choose()
    {
        if (ReadFile() is { } fromFile) return fromFile;
        var languages = Localization.Languages;
        if (languages.Contains(Application.SystemLanguage)) return Application.SystemLanguage;
        if (languages.Count > 0) return languages[0];
        Log.Error(NoLanguagesMessage);
        return null;
    }

    /// <summary>A missing, unreadable or blank file is no choice.</summary>
    private static string? ReadFile()
    {
        var path = Path.Combine(Resources.Root, FileName);
        try
        {
            if (!File.Exists(path)) return null;
            var key = File.ReadAllText(path).Trim();
            return key.Length > 0 ? key : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
