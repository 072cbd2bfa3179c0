using Engine2D;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;
using QXLocalizationSystem;

namespace FernhollowEngine.Common.UserSettingsSystem;

/// <summary>
/// Applies the player's settings to the running game (window mode, resolution refresh, volumes,
/// language) when it first runs, whenever a profile is selected and whenever the options ask for
/// it. Belongs once in the persistent scene; a second one only waits to take over, so the
/// settings are never applied twice for one request.
/// </summary>
public sealed class UserSettingsSystem : Component
{
    private const string DuplicateMessage = "Лишний UserSettingsSystem: настройки применяет первый, этот ждёт его удаления.";

    // Live systems of the run in creation order; the first one is in charge.
    private static readonly WorldState<List<UserSettingsSystem>> live = new();

    private bool IsInCharge => live.Value is [var first, ..] && first == this;

    /// <summary>
    /// Applies the settings of the current profile, or, without one, full screen and a first-run
    /// language. Raises <see cref="UserSettingsEventTypes.Changed"/> only when a profile was applied.
    /// </summary>
    public static void ApplyUserSetting()
    {
        if (!ProfileManager.HasProfile)
        {
            WindowMode.Request(fullScreen: true);
            SetLanguage(FirstRunLanguage.Choose());
            return;
        }

        var settings = ProfileManager.GetProfileData<CommonSettings>();
        var windowModeChanged = WindowMode.Request(settings.fullScreen);
        // Kept in the profile, so the choice survives the next save and later runs.
        if (string.IsNullOrEmpty(settings.language)) settings.language = FirstRunLanguage.Choose() ?? string.Empty;
        RefreshResolution(windowModeChanged);
        UserVolumes.Apply(ProfileManager.GetProfileData<AudioProfileData>());
        SetLanguage(settings.language);
        EM.Trigger(UserSettingsEventTypes.Changed);
    }

    protected override void Awake()
    {
        live.Value.Add(this);
        if (!IsInCharge) Log.Warning(DuplicateMessage, this);
        EM.StartListening(ProfileEventTypes.ProfileChanged, OnApplyRequested);
        EM.StartListening(UserSettingsEventTypes.Apply, OnApplyRequested);
    }

    protected override void Start()
    {
        if (IsInCharge) ApplyUserSetting();
    }

    protected override void OnDestroy()
    {
        live.IfRunning?.Remove(this);
        EM.StopListening(ProfileEventTypes.ProfileChanged, OnApplyRequested);
        EM.StopListening(UserSettingsEventTypes.Apply, OnApplyRequested);
    }

    private void OnApplyRequested()
    {
        if (IsInCharge) ApplyUserSetting();
    }

    private static void RefreshResolution(bool windowModeChanged)
    {
        var quality = ProfileManager.GetProfileData<QualityProfileData>();
        var qualityMain = ProfileManager.GetMainData<QualityMainData>();
        if (qualityMain.previousQuality == quality.isLowQuality && !windowModeChanged) return;
        ResolutionControl.UpdateResolution();
        EM.Trigger(EventTypes.UpdateResolution);
    }

    /// <summary>Nothing to set when no language could be chosen; that was already reported.</summary>
    private static void SetLanguage(string? language)
    {
        if (!string.IsNullOrEmpty(language)) LocalizeObserver.SetLanguage(language);
    }
}
