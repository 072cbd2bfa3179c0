using Engine2D;

namespace QXLocalizationSystem;

/// <summary>
/// Applies the current language to every registered localizable component and callback, after each
/// language change and each scene load. It exists from its first use on (the start-up hook makes
/// that happen before the first scene), so a language can always be set. Main thread only.
/// </summary>
public sealed class LocalizeObserver
{
    private static readonly WorldLocal<LocalizeObserver> current = new();

    private readonly List<ILocalize> localizeComponents = new();
    private readonly List<Action> localizeActions = new();
    private readonly IDataLoader loader = new DataLoader();
    private DataContainer? _dataContainer;
    private TextSheet? textSheet;
    private RuntimeData? runtimeData;
    private EventHandler<ChangeLanguageEventArgs>? changeLanguageEventHandler;

    private LocalizeObserver()
    {
        SceneManager.SceneLoaded += _ => LocalizeAll();
    }

    /// <summary>Raised after a language was set and applied, with its key.</summary>
    public static event EventHandler<ChangeLanguageEventArgs>? OnLanguageChanged
    {
        add => Instance.changeLanguageEventHandler += value;
        remove
        {
            if (Existing is { } observer) observer.changeLanguageEventHandler -= value;
        }
    }

    /// <summary>The text sheet and the language list, loaded on first use and selected to the current language.</summary>
    public static DataContainer DataContainer => Instance.Container;

    internal static TextSheet? TextSheet => Instance.LoadedTextSheet;

    internal static RuntimeData? RuntimeData
    {
        get
        {
            var observer = Instance;
            return observer.runtimeData ??= observer.loader.Load(typeof(RuntimeData)) as RuntimeData;
        }
    }

    // Each run (the game, a test, the content check) gets its own observer.
    private static LocalizeObserver Instance => current.Value ??= new LocalizeObserver();

    private static LocalizeObserver? Existing => current.Value;

    private DataContainer Container
    {
        get
        {
            if (_dataContainer is not null) return _dataContainer;
            var container = loader.LoadContainer(typeof(TextSheet), typeof(RuntimeData));
            _dataContainer = container;
            textSheet ??= container.Get<TextSheet>();
            runtimeData ??= container.Get<RuntimeData>();
            container.Load();
            return container;
        }
    }

    private TextSheet? LoadedTextSheet
    {
        get
        {
            if (textSheet is not null) return textSheet;
            textSheet = loader.Load(typeof(TextSheet)) as TextSheet;
            textSheet?.LoadCache();
            return textSheet;
        }
    }

    /// <summary>Stores the language in "LANG_KEY", applies it everywhere, then raises <see cref="OnLanguageChanged"/>.</summary>
    public static void SetLanguage(string language)
    {
        var observer = Instance;
        var key = language.Trim();
        Preferences.SetString(QXLocalizationConsts.LANGUAGE_KEY, key);
        observer.LocalizeAll();
        observer.RaiseLanguageChanged(key);
    }

    public static void Localize() => Instance.LocalizeAll();

    /// <summary>
    /// Calls <paramref name="action"/> after every re-localization. Pass a method of a component:
    /// once that component is destroyed the callback is dropped.
    /// </summary>
    public static void OnLocalize(Action? action)
    {
        if (action is not null) Instance.localizeActions.Add(action);
    }

    /// <summary>Adds a localizable (once) and localizes it at once.</summary>
    public static void RegisterLocalize(ILocalize localize)
    {
        var observer = Instance;
        if (!observer.localizeComponents.Contains(localize)) observer.localizeComponents.Add(localize);
        LocalizeOne(localize, observer.Container);
    }

    public static void UnregisterLocalize(ILocalize localize) => Existing?.localizeComponents.Remove(localize);

    private void LocalizeAll()
    {
        var data = Container;
        data.Load();
        foreach (var localize in localizeComponents.ToArray()) LocalizeOne(localize, data);
        localizeActions.RemoveAll(IsOwnerDestroyed);
        foreach (var action in localizeActions.ToArray())
        {
            if (IsOwnerDestroyed(action)) continue;
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"A localization callback failed: {e}", action.Target as EngineObject);
            }
        }
    }

    private static void LocalizeOne(ILocalize localize, DataContainer data)
    {
        if (localize is EngineObject { IsDestroyed: true }) return;
        try
        {
            localize.Localize(data);
        }
        catch (Exception e)
        {
            Log.Error($"Localizing {localize} failed: {e}", localize as EngineObject);
        }
    }

    private void RaiseLanguageChanged(string key)
    {
        if (changeLanguageEventHandler is null) return;
        var args = new ChangeLanguageEventArgs(key);
        foreach (var handler in changeLanguageEventHandler.GetInvocationList().Cast<EventHandler<ChangeLanguageEventArgs>>())
        {
            if (IsOwnerDestroyed(handler)) continue;
            try
            {
                handler(this, args);
            }
            catch (Exception e)
            {
                Log.Error($"A language change handler failed: {e}", handler.Target as EngineObject);
            }
        }
    }

    private static bool IsOwnerDestroyed(Delegate callback) => callback.Target is EngineObject { IsDestroyed: true };
}
