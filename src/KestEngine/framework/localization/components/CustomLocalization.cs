using Engine2D;
using QXLocalizationSystem;

/// <summary>
/// The scene actions of one language for <see cref="CustomLocalization"/>. A component of its own,
/// so that its action lists are resolved like any other scene field.
/// </summary>
public sealed class LocalizeEvent : Component
{
    public string languageName = string.Empty;
    public SceneEvent prepare = new();
    public SceneEvent clear = new();
}

/// <summary>Per-language scene actions: every language's clear, then the current language's prepare.</summary>
public sealed class CustomLocalization : LocalizeComponent
{
    public List<LocalizeEvent> events = new();

    /// <summary>Follows the language whose texts are shown, which is the selected one whenever that has texts.</summary>
    public override void Localize(DataContainer data)
    {
        var language = data.Get<TextSheet>()?.CurrentItem?.LanguageKey ?? string.Empty;
        foreach (var e in events)
        {
            if (!IsDead(e)) e.clear.Invoke();
        }
        events.Find(e => !IsDead(e) && e.languageName == language)?.prepare.Invoke();
    }
}
