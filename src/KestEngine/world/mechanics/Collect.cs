using Engine2D;
using FernhollowEngine.Common.Data;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// A pick-up: a crop, a fallen log, a coin. It costs nothing; after "Using Time" it gives "Give
/// Resources" and then does its after-use action. With the hover strategy the pointer merely
/// entering it starts the use, which lasts as long as its flight to the resource bar. What one use
/// gives is fixed on its <see cref="UseRequest"/> when it starts, so an effect changing the reward
/// meanwhile changes later uses only.
/// </summary>
public class Collect : InteractableMechanic, IUsingTimeMultiplier
{
    private const string NoUsingTimeError = "Отсутствует параметр UsingTime у механики Collect объекта ";

    [SerializeField] private ActionType afterActivationAction = ActionType.Nothing;
    [SerializeField] private bool showSpecialTooltip;

    private readonly Action<float> showProgress;
    private readonly Action endUsing;

    private ObjectResources? giveResources;
    private float usingTime;
    private HoverActivationProcessor? hoverProcessor;
    private IProgressBarIndicator? progressBar;
    private bool deactivateAfterUse;

    public Collect()
    {
        showProgress = ShowProgress;
        endUsing = OnEndUsing;
    }

    /// <summary>Switches the object off when the current use ends, once; set by the generator whose product this is.</summary>
    public bool DeactivateAfterUse
    {
        get => deactivateAfterUse;
        set => deactivateAfterUse = value;
    }

    /// <summary>The bounce of a pick-up that has just appeared; only pick-ups have it.</summary>
    public void ShowEnableEffect()
    {
        if (hoverProcessor is not null) AppearEffect.Play(GameObject);
    }

    public override void OnStartUsing()
    {
        base.OnStartUsing();
        StartRewardUse(giveResources, hoverProcessor, afterActivationAction, ref usingTime, showProgress, endUsing);
    }

    /// <summary>Gives the reward fixed when that use started.</summary>
    protected override void OnUsingProcessDone(UseRequest use) => ResourceSystem.PutResources(use.Reward);

    protected override void OnAwake()
    {
        progressBar = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        giveResources = TryGetParameter<ObjectResources>(ObjectParameters.GiveResources, out var give) ? give : null;
        hoverProcessor = activateProcessor as HoverActivationProcessor;
        if (hoverProcessor is not null) usingTime = IPickUpFlight.FlightTime;
        else if (TryGetParameter<float>(ObjectParameters.UsingTime, out var use)) usingTime = use;
        else Log.Error(NoUsingTimeError + objectControl.ObjectId + "!", this);
    }

    /// <summary>A pick-up's resource is announced once the level's stock is there, whatever the order of the scene's objects.</summary>
    protected override void OnStart()
    {
        if (hoverProcessor is not null) PickUps.Announce(giveResources);
    }

    protected override void OnSelectionApproved() =>
        tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId), null, null, giveResources, isMissing: false);

    protected override void OnEndUsing()
    {
        UseTimerEnded();
        var given = CurrentUse?.Reward;
        base.OnEndUsing();
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
        afterActivationAction.Apply(GameObject);
        if (deactivateAfterUse)
        {
            deactivateAfterUse = false;
            GameObject.SetActive(false);
        }
        if (showSpecialTooltip && hoverProcessor is null && given is not null) PayOutPopups.Show(Transform.Position, given);
    }

    /// <summary>A destroyed object's use never calls back into it.</summary>
    protected override void OnDestroy()
    {
        CancelUseTimer();
    }

    private void ShowProgress(float progress)
    {
        if (IsAlive(progressBar)) progressBar.ShowProgressBar(progress);
    }
}
