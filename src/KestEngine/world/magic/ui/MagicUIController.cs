using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI.Controls;

namespace FernhollowEngine.Gameplay.MagicSystem.UI;

/// <summary>
/// The level's magic panel: a wave bar that fills while the next offer is awaited, the offer
/// buttons that open with the offered magics, and a selected slot where the picked button drains
/// while its magic acts and from where it flies back. It only follows the schedule's events and
/// raises the pick. Listening from its creation, it hides itself until the first wait or offer, so
/// it belongs on an object that is active when the level loads.
/// </summary>
public sealed class MagicUIController : Component
{
    public const float MIN_ABILITY_PROGRESS_BAR_VALUE = 0.1f;
    public const float MAX_ABILITY_PROGRESS_BAR_VALUE = 0.9f;

    /// <summary>Seconds of level time a picked button takes to reach the selected slot, and to come back.</summary>
    public const float FlightTime = 1f;

    public const string StartWarningTrigger = "StartWarning";
    public const string StopWarningTrigger = "StopWarning";

    private const string NoTimeMessage = "Панель магии: время ожидания не задано, получено ";
    private const string NoOfferMessage = "Панель магии: предложение магий не задано, получено ";
    private const string NoMagicMessage = "Панель магии: магия не задана, получено ";

    [SerializeField] private WaveProgressBar? progressBar;
    [SerializeField] private List<MagicUIProcessorSelector?> magicUIAbilities = new();
    [SerializeField] private RectTransform? magicAbilitiesTr;
    [SerializeField] private RectTransform? selectedAbilityTr;
    [SerializeField] private Vector2 selectedAbilityTargetPos;
    [SerializeField] private Vector2 selectedAbilityTargetSize = Vector2.One;
    [SerializeField] private Animator? magicWarningAnimator;
    [SerializeField] private RectTransform? tooltipPoint;

    private readonly List<MagicButtonFlight> flights = new();
    private readonly Action<MagicUIProcessorSelector> selected;
    private readonly Action<MagicUIProcessorSelector> returned;
    private MagicUIProcessorSelector? selectedAbility;
    private TimeActionAlterable? waiting;
    private TimeActionAlterable? draining;

    public MagicUIController()
    {
        selected = OnProcessorSelected;
        returned = OnSelectedReturned;
    }

    /// <summary>The picked button, from the pick until it is back among the others.</summary>
    public MagicUIProcessorSelector? SelectedAbility => selectedAbility;

    public void OnStartInterval(object? data)
    {
        if (data is not float seconds)
        {
            Log.Warning(NoTimeMessage + (data ?? "null"), this);
            return;
        }
        GameObject.SetActive(true);
        waiting?.Cancel();
        waiting = TimeManager.PutTimeActionAlterable(this, seconds, UpdateProgressBar, () => UpdateProgressBar(1f));
    }

    public void UpdateProgressBar(float progress)
    {
        if (progressBar is not null) progressBar.Value = progress;
    }

    /// <summary>Opens button i with the offer's id i; the buttons past the offer keep their state, and an id the table lacks leaves its button closed.</summary>
    public void OnRenewal(object? data)
    {
        if (data is not MagicInterval offer)
        {
            Log.Warning(NoOfferMessage + (data ?? "null"), this);
            return;
        }
        EM.Trigger(EventTypes.MagicRenewal);
        var tooltipPosition = TooltipPosition();
        var count = Math.Min(magicUIAbilities.Count, offer.magicIds.Count);
        for (var i = 0; i < count; i++) magicUIAbilities[i]?.Show(offer.magicIds[i], tooltipPosition, selected);
        GameObject.SetActive(true);
    }

    public void OnProcessorSelected(MagicUIProcessorSelector selector)
    {
        EM.Trigger(EventTypes.MagicSelected);
        OnStopWarning();
        EM.Trigger(MagicEventTypes.ProcessorSelected, selector.MagicId);
        if (selector.Time == 0f)
        {
            OnResetProcessors();
            return;
        }
        selectedAbility = selector;
        ShowSelectedMagic();
        ClearMagicsWithoutSelected();
    }

    public void OnStartUsing(object? data)
    {
        if (data is not MagicData magic)
        {
            Log.Warning(NoMagicMessage + (data ?? "null"), this);
            return;
        }
        draining?.Cancel();
        draining = TimeManager.PutTimeActionAlterable(this, magic.Time, Drain, null);
    }

    /// <summary>
    /// Closes every open button. A button left in the selected slot (its magic was cancelled, so no
    /// end will come for it) stops draining and flies back.
    /// </summary>
    public void OnResetProcessors()
    {
        for (var i = 0; i < magicUIAbilities.Count; i++)
        {
            if (magicUIAbilities[i] is { IsReady: true } button) button.OnReset();
        }
        if (selectedAbility is null) return;
        draining?.Cancel();
        HideSelectedMagic();
    }

    /// <summary>The picked magic ended: its button closes and flies back.</summary>
    public void OnResetSelectedProcessor()
    {
        if (selectedAbility is not { } button || button.Time == 0f) return;
        button.OnReset();
        HideSelectedMagic();
    }

    public void OnStartWarning() => magicWarningAnimator?.SetTrigger(StartWarningTrigger);

    public void OnStopWarning() => magicWarningAnimator?.SetTrigger(StopWarningTrigger);

    public void OnUpdateResolution()
    {
        var tooltipPosition = TooltipPosition();
        for (var i = 0; i < magicUIAbilities.Count; i++) magicUIAbilities[i]?.ChangeTooltipPos(tooltipPosition);
    }

    /// <summary>A level was loaded: every button back home, closed and empty.</summary>
    public void FullReset(object? data)
    {
        draining?.Cancel();
        foreach (var flight in flights) flight.Land(magicAbilitiesTr?.Transform);
        selectedAbility?.OnReset();
        selectedAbility = null;
        for (var i = 0; i < magicUIAbilities.Count; i++) magicUIAbilities[i]?.OnFullReset();
    }

    protected override void Awake()
    {
        for (var i = 0; i < magicUIAbilities.Count; i++)
        {
            if (magicUIAbilities[i] is { } button) flights.Add(new MagicButtonFlight(button));
        }
        EM.StartListening(EventTypes.LevelLoaded, FullReset);
        EM.StartListening(MagicEventTypes.StartRenewal, OnRenewal);
        EM.StartListening(MagicEventTypes.StartInterval, OnStartInterval);
        EM.StartListening(MagicEventTypes.StartWarning, OnStartWarning);
        EM.StartListening(MagicEventTypes.StopWarning, OnStopWarning);
        EM.StartListening(MagicEventTypes.ResetProcessors, OnResetProcessors);
        EM.StartListening(MagicEventTypes.ResetSelectedProcessor, OnResetSelectedProcessor);
        EM.StartListening(MagicEventTypes.StartUsing, OnStartUsing);
        EM.StartListening(EventTypes.UpdateResolution, OnUpdateResolution);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        EM.StopListening(EventTypes.LevelLoaded, FullReset);
        EM.StopListening(MagicEventTypes.StartRenewal, OnRenewal);
        EM.StopListening(MagicEventTypes.StartInterval, OnStartInterval);
        EM.StopListening(MagicEventTypes.StartWarning, OnStartWarning);
        EM.StopListening(MagicEventTypes.StopWarning, OnStopWarning);
        EM.StopListening(MagicEventTypes.ResetProcessors, OnResetProcessors);
        EM.StopListening(MagicEventTypes.ResetSelectedProcessor, OnResetSelectedProcessor);
        EM.StopListening(MagicEventTypes.StartUsing, OnStartUsing);
        EM.StopListening(EventTypes.UpdateResolution, OnUpdateResolution);
    }

    /// <summary>The picture of the picked button drains from 0.9 to 0.1 over the magic's time.</summary>
    private void Drain(float progress) =>
        selectedAbility?.SetProgress(1f - (MIN_ABILITY_PROGRESS_BAR_VALUE + (MAX_ABILITY_PROGRESS_BAR_VALUE - MIN_ABILITY_PROGRESS_BAR_VALUE) * progress));

    private void ShowSelectedMagic()
    {
        if (selectedAbilityTr is null || FlightOf(selectedAbility) is not { } flight) return;
        flight.FlyOut(selectedAbilityTr.Transform, selectedAbilityTargetPos, selectedAbilityTargetSize);
    }

    private void HideSelectedMagic() => FlightOf(selectedAbility)?.FlyHome(magicAbilitiesTr?.Transform, returned);

    /// <summary>A pick made while the button was on its way back is kept.</summary>
    private void OnSelectedReturned(MagicUIProcessorSelector button)
    {
        if (selectedAbility == button) selectedAbility = null;
    }

    private void ClearMagicsWithoutSelected()
    {
        for (var i = 0; i < magicUIAbilities.Count; i++)
        {
            if (magicUIAbilities[i] is { IsReady: true } button && button != selectedAbility) button.OnReset();
        }
    }

    private MagicButtonFlight? FlightOf(MagicUIProcessorSelector? button)
    {
        if (button is null) return null;
        foreach (var flight in flights)
        {
            if (flight.Button == button) return flight;
        }
        return null;
    }

    /// <summary>The tooltip point on the screen, worked out afresh: the panel may not have been laid out since it was hidden.</summary>
    private Vector2 TooltipPosition() => tooltipPoint?.LocalToScreen(Vector2.Zero) ?? Vector2.Zero;
}
