using System.Diagnostics.CodeAnalysis;
using Engine2D;
using FernhollowEngine.Audio;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Controls;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceEventTypes = FernhollowEngine.Gameplay.ResourceSystem.ResourceEventTypes;

/// <summary>
/// Base of the mechanics the player works by pointing at a map object. It owns the selection
/// highlight and the tooltip over the object, the click, hover and cancel flows, the interaction
/// <see cref="States"/>, the start and end of a use with their events, and the hand-over to the
/// object's <see cref="ActivateProcessor"/>. A subclass says what it can do now (<see cref="CanUse"/>,
/// ...), pays its cost in <see cref="OnActionApproved"/>, runs its timed use between
/// <see cref="OnStartUsing"/> and <see cref="OnEndUsing"/>, and gives its reward in
/// <see cref="OnUsingProcessDone"/>. Each approved click is one <see cref="UseRequest"/>: paid
/// before the strategy gets it, so the state only ever moves forward.
/// <para>
/// Only a switched-on mechanic hears the pointer: switching it off withdraws its pointer and stock
/// subscriptions, and the pointer handlers ignore a call that still reaches a switched-off one.
/// </para>
/// </summary>
public abstract class InteractableMechanic : ObjectMechanic
{
    private const string NoProcessorError = "Объекту {0} не назначен обработчик активации!";
    private const string NoTemplateError = "У объекта {0} не инициализирован шаблон!";
    private const float SelectionDelay = 0.05f;

    private static readonly WorldState<SelectionRules> selectionRules = new();

    protected ActivateProcessor? activateProcessor;
    protected ITooltipIndicator? tooltipIndicator;
    protected ISelectionIndicator? selectionIndicator;

    /// <summary>The worker kinds allowed to work the object ("Workers"), or null.</summary>
    protected List<string>? workers;

    private readonly Action mouseEnter;
    private readonly Action mouseDown;
    private readonly Action mouseExit;
    private readonly Action<object?> stockChanged;
    private readonly Action hideAgain;
    private bool isStarted;
    private bool isSelected;
    private States state = States.Normal;
    private UseRequest? currentUse;
    private PlayUsingEffect? usingEffect;
    private TimeActionAlterable? usingAction;
    private float usingBaseTime;
    private float usingTimeMultiplier = 1f;

    protected InteractableMechanic()
    {
        mouseEnter = () => { if (IsActiveAndEnabled) OnMouseEnter(); };
        mouseDown = () => { if (IsActiveAndEnabled) OnMouseDown(); };
        mouseExit = () => { if (IsActiveAndEnabled) OnMouseExit(); };
        stockChanged = OnStockChanged;
        hideAgain = HideSelectionIfShown;
    }

    /// <summary>A click (or, on a pick-up, the pointer entering) was approved.</summary>
    public event Action? onActionApproved;

    public event Action? onStartUsing;

    public event Action? onEndUsing;

    public enum States
    {
        /// <summary>Idle.</summary>
        Normal = 0,

        /// <summary>Approved and paid; the request waits for a worker.</summary>
        WaitingQueue = 1,

        /// <summary>A worker has taken the request and walks there.</summary>
        WaitingUse = 2,

        /// <summary>The use runs.</summary>
        Use = 3,
    }

    public bool IsSelected => isSelected;

    public States State
    {
        get => state;
        set => state = value;
    }

    public override bool IsBusy => state != States.Normal;

    /// <summary>The use the last approved click asked for, until it ends or is withdrawn; none while idle.</summary>
    public UseRequest? CurrentUse => currentUse;

    /// <summary>Whether the mechanic reacts to clicks and selection at all.</summary>
    public virtual bool CanSelect => true;

    public virtual bool CanShowSelection => true;

    /// <summary>Whether the use is possible now (for most: the cost is in stock and no recharge runs).</summary>
    public virtual bool CanUse => true;

    /// <summary>Whether a click on a waiting request withdraws it.</summary>
    public virtual bool CanCancel => true;

    /// <summary>Whether the highlight may stay while the object is idle.</summary>
    public virtual bool CanActivation => true;

    /// <summary>Whether a worker taking the object's request moves this mechanic to <see cref="States.WaitingUse"/>; the radial and demolition mechanics keep their own state.</summary>
    public virtual bool EntersWaitingUseWhenTaken => true;

    /// <summary>True makes the highlight follow every change of the stock.</summary>
    public virtual bool UpdateSelectionByResources => false;

    /// <summary>The idle highlight may stay on every difficulty; the start-up hook clears it before the first scene. One switch per run.</summary>
    public static bool AlwaysKeepSelection
    {
        get => selectionRules.Value.AlwaysKeep;
        set => selectionRules.Value.AlwaysKeep = value;
    }

    /// <summary>Every clickable mechanic needs a strategy, except the demolition one, which works alone.</summary>
    protected virtual bool NeedsActivateProcessor => true;

    /// <summary>
    /// Whether the idle highlight may stay: always, once that was read while <see cref="AlwaysKeepSelection"/>
    /// held; otherwise unless the player plays on Hard, read afresh each time.
    /// </summary>
    public bool CanKeepSelection()
    {
        var rules = selectionRules.Value;
        if (rules.CanKeep is { } cached) return cached;
        if (!rules.AlwaysKeep)
        {
            // No profile yet (a level started from the editor or a test): nothing says Hard.
            return !ProfileManager.HasProfile || ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity != LevelComplexity.Hard;
        }
        rules.CanKeep = true;
        return true;
    }

    /// <summary>Whether the use could be carried out now, as the strategy sees it; true without one.</summary>
    public bool CheckActivationPossibility() => activateProcessor?.CheckActivationPosibility() ?? true;

    /// <summary>Withdraws the waiting request through the strategy, then refreshes the highlight.</summary>
    public void CancelActionActivate()
    {
        activateProcessor?.CancelActivation(this);
        OnUpdateSelection();
    }

    /// <summary>Shows the highlight 0.05 s from now, in the usable or the blocked look; also the handler of the "OnUpdateSelection" message.</summary>
    public void OnUpdateSelection()
    {
        if (IsBusy || !CanShowSelection || (!isSelected && !IdleSelectionMayStay())) return;
        var possible = CheckActivationPossibility();
        TimeManager.PutTimeAction(SelectionDelay, () => ShowSelectionNow(possible));
    }

    /// <summary>
    /// Hides the highlight unless it may stay while idle. A hide is repeated 0.05 s later so that it
    /// wins over a show scheduled in the same moment.
    /// </summary>
    public void HideSelection()
    {
        if (!CanShowSelection) return;
        if (IsBusy)
        {
            if (IsAlive(selectionIndicator)) selectionIndicator.HideSelection();
            return;
        }
        isSelected = false;
        if (IdleSelectionMayStay()) return;
        if (IsAlive(selectionIndicator)) selectionIndicator.HideSelection();
        TimeManager.PutTimeAction(SelectionDelay, hideAgain);
    }

    /// <summary>The click: withdraws a waiting request, or asks the strategy and the mechanic and, when both agree, hands the use over and pays.</summary>
    public virtual void OnMouseDown() => Click();

    /// <summary>A click on an object that offers a menu of choices: a waiting request is withdrawn; true when the object is idle, so the menu may open.</summary>
    protected bool WithdrawOrMayOpenMenu()
    {
        if (State == States.WaitingQueue && CanCancel)
        {
            CancelActionActivate();
            return false;
        }
        return !IsBusy && !objectControl.IsBusy;
    }

    /// <summary>The click on an object with a menu of choices: a waiting request is withdrawn, an idle object opens <paramref name="menu"/> in place of its tooltip and highlight.</summary>
    protected void WithdrawOrOpenMenu(RadialMenuControl? menu)
    {
        if (!WithdrawOrMayOpenMenu()) return;
        tooltipIndicator?.Hide();
        menu?.Show();
        HideSelection();
    }

    /// <summary>The pointer enters: on a pick-up, the click; elsewhere the tooltip and the highlight, unless the object is busy.</summary>
    public virtual void OnMouseEnter()
    {
        if (activateProcessor?.GetType() == typeof(HoverActivationProcessor))
        {
            Click();
            return;
        }
        if (IsObjectBusy) return;
        OnSelectionApproved();
        OnCursorDraw();
        if (!CanSelect) return;
        isSelected = true;
        OnUpdateSelection();
    }

    public virtual void OnMouseExit()
    {
        tooltipIndicator?.Hide();
        HideSelection();
        CursorManager.SetCursor(string.Empty);
        isSelected = false;
    }

    /// <summary>
    /// The request was withdrawn: the mechanic is idle again. Subclasses give back what
    /// <paramref name="use"/> paid, here.
    /// </summary>
    protected virtual void OnActionCanceled(UseRequest use)
    {
        HideSelection();
        tooltipIndicator?.Hide();
        state = States.Normal;
        if (currentUse == use) currentUse = null;
    }

    /// <summary>The strategy withdraws the waiting use: it is closed and the mechanic gives back what it paid.</summary>
    public void WithdrawUse(UseRequest use)
    {
        if (use.Cancel()) OnActionCanceled(use);
    }

    /// <summary>The strategy pays the use out, now or when its worker is back home; a use is paid once.</summary>
    public void PayOut(UseRequest use)
    {
        if (use.Finish()) OnUsingProcessDone(use);
    }

    /// <summary>
    /// For a mechanic whose menu choice, not the click, approves the use: opens the request and
    /// puts the mechanic in the queue. The caller pays onto it, then hands it to the strategy.
    /// </summary>
    protected UseRequest OpenUse()
    {
        var use = new UseRequest(this);
        currentUse = use;
        state = States.WaitingQueue;
        return use;
    }

    /// <summary>Called by the strategy when the use begins (a worker arrived, or at once).</summary>
    public virtual void OnStartUsing()
    {
        state = States.Use;
        currentUse?.Start();
        onStartUsing?.Invoke();
        if (objectControl.GetComponent<AudioMainObject>() is not null) EM.Trigger(EventTypes.OnStartUsingSoundMainObject);
        else EM.Trigger(EventTypes.OnStartUsingSound, objectControl.ObjectId);
        EM.Trigger(InteractableMechanicEventTypes.StartUsing, objectControl);
    }

    /// <summary>The use pays out; subclasses give its reward here.</summary>
    protected virtual void OnUsingProcessDone(UseRequest use)
    {
    }

    /// <summary>Subclasses read their object parameters here.</summary>
    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnAfterEnable()
    {
    }

    protected virtual void OnAfterDisable()
    {
    }

    /// <summary>The pointer over the object shows the cursor of the one worker kind that works it, else the default one.</summary>
    protected virtual void OnCursorDraw() => CursorManager.SetCursor(workers is { Count: 1 } ? workers[0] : string.Empty);

    /// <summary>Subclasses show their tooltip here when the pointer is over an idle object.</summary>
    protected virtual void OnSelectionApproved()
    {
    }

    protected virtual void OnActionApprovedSound() => EM.Trigger(EventTypes.OnActionApprovedSound, objectControl.ObjectId);

    /// <summary>Subclasses take their cost here and note it on <paramref name="use"/>; the use is handed to the strategy right after.</summary>
    protected virtual void OnActionApproved(UseRequest use)
    {
    }

    /// <summary>Subclasses show what is missing here.</summary>
    protected virtual void OnActionUnapproved()
    {
    }

    /// <summary>Called by the subclass when its use is over: the strategy completes (usually paying out now), then the end is announced.</summary>
    protected virtual void OnEndUsing()
    {
        activateProcessor?.CompleteActivation(this);
        state = States.Normal;
        currentUse = null;
        EM.Trigger(EventTypes.StopSound, objectControl);
        onEndUsing?.Invoke();
        EM.Trigger(EventTypes.OnEndUsingSound, objectControl.ObjectId);
        EM.Trigger(InteractableMechanicEventTypes.EndUsing, objectControl);
    }

    /// <summary>
    /// The request of an approved choice, waiting from now on; a mechanic that approves its use
    /// through its own menu rather than the click pays it and hands it to the strategy itself.
    /// </summary>
    protected UseRequest BeginUse()
    {
        var use = new UseRequest(this);
        currentUse = use;
        state = States.WaitingQueue;
        return use;
    }

    /// <summary>Starts the object's use effect, if it has one, to last a use of <paramref name="time"/> seconds.</summary>
    protected void StartUsingEffect(float time)
    {
        if (IsAlive(usingEffect)) usingEffect.Play(time);
    }

    /// <summary>
    /// Writing it re-times a running use to its use time times the new factor; the mechanics that
    /// time their uses offer it as their use-time factor.
    /// </summary>
    public float UsingTimeMultiplier
    {
        get => usingTimeMultiplier;
        set
        {
            usingTimeMultiplier = value;
            usingAction?.SetTime(usingBaseTime * value);
        }
    }

    /// <summary>Times a use of <paramref name="time"/> seconds, scaled by the use-time factor, playing the use effect for as long unless told not to.</summary>
    protected void StartUseTimer(float time, Action<float>? showProgress, Action endUsing, bool playEffect = true)
    {
        usingBaseTime = time;
        if (playEffect) StartUsingEffect(time * usingTimeMultiplier);
        usingAction = TimeManager.PutTimeActionAlterable(time * usingTimeMultiplier, showProgress, endUsing);
    }

    /// <summary>The timed use has run its course.</summary>
    protected void UseTimerEnded() => usingAction = null;

    /// <summary>A destroyed object's use never calls back into it.</summary>
    protected void CancelUseTimer()
    {
        usingAction?.Cancel();
        usingAction = null;
    }

    /// <summary>
    /// Fixes what this use gives and times it: a pick-up's use lasts its flight to the resource bar
    /// (none when nothing flies), any other shows its progress and plays the use effect.
    /// </summary>
    protected void StartRewardUse(ObjectResources? giveResources, HoverActivationProcessor? hover, ActionType afterActivationAction,
        ref float usingTime, Action<float> showProgress, Action endUsing)
    {
        var reward = giveResources?.Copy();
        if (CurrentUse is { } use) use.Reward = reward;
        if (hover is null)
        {
            StartUseTimer(usingTime, showProgress, endUsing);
            return;
        }
        if (PickUps.FirstResourceId(reward) is { } flown) usingTime = PickUps.Fly(GameObject, flown, afterActivationAction) ? IPickUpFlight.FlightTime : 0f;
        StartUseTimer(usingTime, null, endUsing, playEffect: false);
    }

    /// <summary>An indicator that is there and not destroyed.</summary>
    protected static bool IsAlive<T>([NotNullWhen(true)] T? indicator) where T : class =>
        indicator is not null && indicator is not EngineObject { IsDestroyed: true };

    protected sealed override void Awake()
    {
        selectionIndicator = GetComponentInChildren<ISelectionIndicator>();
        tooltipIndicator = GetComponentInChildren<ITooltipIndicator>();
        usingEffect = GetComponentInChildren<PlayUsingEffect>(includeInactive: true);
        activateProcessor = GetComponent<ActivateProcessor>();
        if (activateProcessor is null && NeedsActivateProcessor)
        {
            // Stays switched off, so it never subscribes and never starts.
            Enabled = false;
            throw new InvalidOperationException(string.Format(NoProcessorError, Name));
        }
        workers = TryGetParameter<List<string>>(ObjectParameters.Workers, out var allowed) ? allowed : null;
        OnAwake();
    }

    protected sealed override void Start()
    {
        isStarted = true;
        SwitchOn();
        OnStart();
        OnUpdateSelection();
    }

    protected sealed override void OnEnable()
    {
        if (isStarted) SwitchOn();
    }

    protected sealed override void OnDisable()
    {
        if (template is not { } look) return;
        look.onMouseEnter -= mouseEnter;
        look.onMouseDown -= mouseDown;
        look.onMouseExit -= mouseExit;
        EM.StopListening(ResourceEventTypes.Update, stockChanged);
        OnAfterDisable();
    }

    private bool IsObjectBusy => IsBusy || objectControl.IsBusy;

    private void SwitchOn()
    {
        if (template is not { } look)
        {
            Log.Error(string.Format(NoTemplateError, Name), this);
            return;
        }
        // Withdrawn first, so a mechanic switched on again is never subscribed twice.
        look.onMouseEnter -= mouseEnter;
        look.onMouseDown -= mouseDown;
        look.onMouseExit -= mouseExit;
        look.onMouseEnter += mouseEnter;
        look.onMouseDown += mouseDown;
        look.onMouseExit += mouseExit;
        if (UpdateSelectionByResources)
        {
            EM.StopListening(ResourceEventTypes.Update, stockChanged);
            EM.StartListening(ResourceEventTypes.Update, stockChanged);
        }
        OnAfterEnable();
    }

    private void Click()
    {
        if (state == States.WaitingQueue && CanCancel)
        {
            CancelActionActivate();
            return;
        }
        if (!CanSelect || IsObjectBusy || activateProcessor is null) return;
        tooltipIndicator?.Hide();
        if (!activateProcessor.PreProcessActivation(this)) return;
        if (!CanUse)
        {
            EM.Trigger(EventTypes.ErrorObjectClick);
            OnActionUnapproved();
            return;
        }
        // Paid and approved before it is handed over, so a direct use starts paid and the state only moves forward.
        var use = BeginUse();
        OnActionApproved(use);
        onActionApproved?.Invoke();
        OnActionApprovedSound();
        activateProcessor.ProcessActivation(this);
        tooltipIndicator?.Hide();
        HideSelection();
    }

    private bool IdleSelectionMayStay() =>
        CanActivation && CanKeepSelection() && activateProcessor is { KeepSelection: true } && !IsBusy;

    /// <summary>A show scheduled before the object became busy, or gone, shows nothing.</summary>
    private void ShowSelectionNow(bool possible)
    {
        if (IsDestroyed || IsBusy || !IsAlive(selectionIndicator)) return;
        selectionIndicator.ShowSelection(possible && CanUse);
    }

    private void HideSelectionIfShown()
    {
        if (IsAlive(selectionIndicator) && selectionIndicator.rendererEnabled) selectionIndicator.HideSelection();
    }

    private void OnStockChanged(object? stock) => OnUpdateSelection();

    private sealed class SelectionRules
    {
        public bool AlwaysKeep { get; set; } = true;
        public bool? CanKeep { get; set; }
    }
}
