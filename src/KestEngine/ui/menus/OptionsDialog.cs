using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UserSettingsSystem;
using FernhollowEngine.Gameplay.QuestSystem;
using QXLocalizationSystem;
using ProfileRecord = FernhollowEngine.Common.Profile.Profile;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// The player's options. The two volume sliders act at once and are saved half a second after a
/// move, so a quick run of moves is one save. The switches and the language take effect only with
/// Save, which stores and applies what the player changed, and does nothing at all, not even a
/// save, when nothing differs from the stored settings; closing any other way forgets them. Each
/// showing starts from the stored settings. While no player profile is loaded the options are
/// kept for the run only.
/// </summary>
public sealed class OptionsDialog : UIDialog
{
    public const string Id = "OptionsDialog";

    /// <summary>How long after a slider's move its volume is saved.</summary>
    public const float ProfileSaveDelay = 0.5f;

    private const string NoCreditsMessage = "В сцене интерфейса нет диалога " + CreditsDialog.Id;

    [SerializeField] private Slider? sounds;
    [SerializeField] private Slider? music;
    [SerializeField] private Toggle? fullScreen;
    [SerializeField] private Toggle? hints;
    [SerializeField] private Toggle? systemCursor;
    [SerializeField] private Toggle? disableDialogs;
    [SerializeField] private Toggle? optimization;
    [SerializeField] private Dropdown? languageDropdown;
    [SerializeField] private Button? save;
    [SerializeField] private Button? credits;

    private readonly ProfileRecord guest = new(null, null);
    private List<string>? languages;
    private bool unsaved;

    public override string DialogId => Id;

    private bool CanAct => IsShown && !IsClosing;

    /// <summary>The language picked in the drop-down; none without a drop-down or languages.</summary>
    private string? SelectedLanguage =>
        languageDropdown is not null && languages is { Count: > 0 } ? languages[Math.Clamp(languageDropdown.Value, 0, languages.Count - 1)] : null;

    [SceneCallable]
    public void OnSave()
    {
        if (!CanAct) return;
        EM.Trigger(EventTypes.ConfirmMenuClick);
        if (HasChanges()) StoreAndApply();
        Close();
    }

    [SceneCallable]
    public void OnCredits()
    {
        if (!CanAct) return;
        EM.Trigger(EventTypes.ButtonClick);
        Close();
        if (UIManager.GetController<CreditsDialog>() is { } dialog) dialog.Show(null);
        else Log.Error(NoCreditsMessage, this);
    }

    public void OnMusicSliderChange(float value)
    {
        Module<AudioProfileData>().musicVolume = value;
        UserVolumes.SetMusic(value);
        SaveSoon();
    }

    public void OnSoundsSliderChange(float value)
    {
        Module<AudioProfileData>().soundsVolume = value;
        UserVolumes.SetSounds(value);
        SaveSoon();
    }

    [SceneCallable]
    public void ProfileSave()
    {
        if (!unsaved) return;
        ProfileManager.Save();
        unsaved = false;
    }

    [SceneCallable]
    public void PlaySwitchSound() => EM.Trigger(EventTypes.SwitchClick);

    protected override void Awake()
    {
        if (music is not null) music.ValueChanged += OnMusicSliderChange;
        if (sounds is not null) sounds.ValueChanged += OnSoundsSliderChange;
        if (save is not null) save.Clicked += OnSave;
        if (credits is not null) credits.Clicked += OnCredits;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowStoredSettings();
    }

    private T Module<T>() where T : class, IProfileData, new() =>
        ProfileManager.HasProfile ? ProfileManager.GetProfileData<T>() : guest.GetProfileData<T>();

    private void SaveSoon()
    {
        unsaved = true;
        Invoke(nameof(ProfileSave), ProfileSaveDelay);
    }

    /// <summary>The widgets take the stored values silently: showing is no change.</summary>
    private void ShowStoredSettings()
    {
        var audio = Module<AudioProfileData>();
        var settings = Module<CommonSettings>();
        sounds?.SetValueWithoutNotify(audio.soundsVolume);
        music?.SetValueWithoutNotify(audio.musicVolume);
        fullScreen?.SetIsOnWithoutNotify(settings.fullScreen);
        hints?.SetIsOnWithoutNotify(settings.hints);
        systemCursor?.SetIsOnWithoutNotify(settings.systemCursor);
        // The switch says that the dialogues are on.
        disableDialogs?.SetIsOnWithoutNotify(!settings.disableDialogs);
        optimization?.SetIsOnWithoutNotify(Module<QualityProfileData>().isLowQuality);
        ShowLanguages(settings.language);
    }

    private void ShowLanguages(string current)
    {
        if (languageDropdown is null) return;
        if (languages is null)
        {
            languages = Localization.Languages.ToList();
            languageDropdown.ClearOptions();
            languageDropdown.AddOptions(languages.Select(LanguageNames.Of));
        }
        languageDropdown.SetValueWithoutNotify(languages.IndexOf(current));
    }

    private bool HasChanges()
    {
        var audio = Module<AudioProfileData>();
        var settings = Module<CommonSettings>();
        return Differs(sounds, audio.soundsVolume) || Differs(music, audio.musicVolume)
            || Differs(fullScreen, settings.fullScreen) || Differs(hints, settings.hints) || Differs(systemCursor, settings.systemCursor)
            || Differs(disableDialogs, !settings.disableDialogs) || Differs(optimization, Module<QualityProfileData>().isLowQuality)
            || (SelectedLanguage is { } language && language != settings.language);
    }

    /// <summary>Writes what the widgets changed into the profile's modules, applies it and saves the profiles.</summary>
    private void StoreAndApply()
    {
        var audio = Module<AudioProfileData>();
        var settings = Module<CommonSettings>();
        if (sounds is not null) audio.soundsVolume = sounds.Value;
        if (music is not null) audio.musicVolume = music.Value;
        if (fullScreen is not null) settings.fullScreen = fullScreen.IsOn;
        if (hints is not null) settings.hints = hints.IsOn;
        if (systemCursor is not null) settings.systemCursor = systemCursor.IsOn;
        if (disableDialogs is not null) settings.disableDialogs = !disableDialogs.IsOn;
        var quality = Module<QualityProfileData>();
        if (optimization is not null && optimization.IsOn != quality.isLowQuality)
        {
            quality.isLowQuality = optimization.IsOn;
            ResolutionControl.UpdateResolution();
            EM.Trigger(EventTypes.UpdateResolution);
        }
        // The window mode, volumes and cursor follow from the stored settings.
        EM.Trigger(UserSettingsEventTypes.Apply);
        if (SelectedLanguage is { } language) StoreLanguage(settings, language);
        ProfileManager.Save();
        unsaved = false;
    }

    /// <summary>Every text shown is relabelled at once; the goal list, written by code, is redrawn when a level is in.</summary>
    private static void StoreLanguage(CommonSettings settings, string language)
    {
        settings.language = language;
        if (language == Preferences.GetString(QXLocalizationConsts.LANGUAGE_KEY)) return;
        LocalizeObserver.SetLanguage(language);
        EM.Trigger(EventTypes.LanguageChanged);
        QuestSystem.UpdateTasks();
    }

    private static bool Differs(Slider? slider, float stored) => slider is not null && slider.Value != stored;

    private static bool Differs(Toggle? toggle, bool stored) => toggle is not null && toggle.IsOn != stored;
}
