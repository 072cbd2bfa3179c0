using QXLocalizationSystem;

/// <summary>Text lookup by key in the current language, and the language operations of the observer.</summary>
public static class Localization
{
    public const string EmptyTagText = "Empty tag";
    public const string MissingText = "Missing localization";

    /// <summary>The languages the game offers, in order.</summary>
    public static IReadOnlyList<string> Languages => LocalizeObserver.RuntimeData?.languages ?? (IReadOnlyList<string>)Array.Empty<string>();

    /// <summary>The language whose texts are shown; empty when there is none.</summary>
    public static string CurrentLanguage => LocalizeObserver.TextSheet?.CurrentItem?.LanguageKey ?? string.Empty;

    /// <summary>The text of <paramref name="tag"/>; "Missing localization" (with warnings) when the current language has none.</summary>
    public static string Get(string tag)
    {
        if (string.IsNullOrEmpty(tag)) return EmptyTagText;
        var value = LocalizeObserver.TextSheet?.GetValue(tag);
        if (!string.IsNullOrEmpty(value)) return value;
        Engine2D.Log.Warning("Missing localization: " + tag);
        return MissingText;
    }

    public static void Localize() => LocalizeObserver.Localize();

    public static void SetLanguage(string language) => LocalizeObserver.SetLanguage(language);

    public static void OnLocalize(Action callback) => LocalizeObserver.OnLocalize(callback);
}
