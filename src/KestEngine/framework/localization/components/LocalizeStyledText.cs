using Engine2D;

/// <summary>
/// A styled label that shows the text of <see cref="localizeTag"/>: when switched on, when the
/// options announce a new language, and after every re-localization (a language set elsewhere,
/// such as by choosing a profile, or a scene load).
/// </summary>
public sealed class LocalizeStyledText : Component
{
    public ITextDisplay? textObject;

    [QXLocalizationSystem.LocalizeTag]
    public string localizeTag = string.Empty;

    public void Localize()
    {
        if (textObject is null || textObject is EngineObject { IsDestroyed: true }) return;
        textObject.Text = Localization.Get(localizeTag);
    }

    protected override void Awake()
    {
        EM.StartListening(EventTypes.LanguageChanged, Localize);
        Localization.OnLocalize(Localize);
    }

    protected override void OnEnable() => Localize();
}
