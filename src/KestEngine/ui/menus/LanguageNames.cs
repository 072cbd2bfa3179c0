namespace FernhollowEngine.UI.Menus;

/// <summary>The names the languages are offered under, each in its own language.</summary>
internal static class LanguageNames
{
    private static readonly Dictionary<string, string> names = new(StringComparer.Ordinal)
    {
        ["English"] = "English",
        ["Russian"] = "Русский",
        ["French"] = "Français",
        ["Spanish"] = "Español",
        ["German"] = "Deutsch",
        ["Dutch"] = "Nederlands",
    };

    /// <summary>Empty for a language key without a name.</summary>
    public static string Of(string languageKey) => names.GetValueOrDefault(languageKey, string.Empty);
}
