/*
 * Carries the new language's key, read-only, to handlers that share one instance.
 */
namespace QXLocalizationSystem;

public sealed class ChangeLanguageEventArgs(string languageKey) : EventArgs
{
    public string languageKey { get; } = languageKey;
}
