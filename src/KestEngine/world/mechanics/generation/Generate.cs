using System.Diagnostics.CodeAnalysis;
using Engine2D;
using FernhollowEngine.Animation;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// A producer that works by itself: after a recharge of "Recharge Time" it switches its product on
/// (<see cref="generateObject"/>, an object the player picks up through its own clickable mechanic),
/// and when the product has been picked up the next recharge starts. There is one product at a time:
/// a recharge starts with the product put away, and an effect that completes the recharge at once
/// does nothing while a product is out or an older one is still awaited. An upgraded producer waits
/// until the product of the level before it has been picked up. A bad harvest holds the recharge for
/// 10000 s until it is undone; re-timing the recharge keeps the hold.
/// </summary>
public sealed class Generate : ObjectMechanic, IRechargeTimeMultiplier
{
    private const string NoRechargeTimeError = "Отсутствует параметр Recharge Time у механики Generate объекта ";
    private const string NoProductError = "У механики Generate объекта {0} нет продукта с механикой, которую можно собрать!";
    private const string ProductDestroyedError = "Продукт механики Generate объекта {0} уничтожен, генерация остановлена!";
    private const float BadHarvestTime = 10000f;

    [SerializeField] private ObjectControl? generateObject;
    [SerializeField] private bool stretchRechargeAnimation = true;

    private readonly Action startProcessing;
    private readonly Action generate;
    private readonly Action<float> showProgress;

    private InteractableMechanic? productMechanic;
    private InteractableMechanic? exchangeGenerateObject;
    private IProgressBarIndicator? progressBar;
    private TimeActionAlterable? rechargeAction;
    private float rechargeActionBaseTime;
    private float rechargeTime;
    private float rechargeTimeMultiplier = 1f;
    private bool isBadHarvest;
    private bool isProcessGenerate;
    private bool isStarted;
    private bool wasGenerated;

    public Generate()
    {
        startProcessing = StartProcessing;
        generate = GenerateObject;
        showProgress = ShowProgress;
    }

    /// <summary>A product was switched on.</summary>
    public event Action? onGenerateDone;

    /// <summary>A producer never keeps the clicks of its object from the other mechanics.</summary>
    public override bool IsBusy => false;

    /// <summary>A recharge (or the bad-harvest hold) runs.</summary>
    public bool IsProcessGenerate => isProcessGenerate;

    /// <summary>The product is switched on and waits to be picked up.</summary>
    public bool IsProductOut => generateObject is { IsDestroyed: false } product && product.GameObject.ActiveSelf;

    /// <summary>Writing it re-times a running recharge, the bad-harvest hold included, to its own length times the new factor.</summary>
    public float RechargeTimeMultiplier
    {
        get => rechargeTimeMultiplier;
        set
        {
            rechargeTimeMultiplier = value;
            rechargeAction?.SetTime(rechargeActionBaseTime * rechargeTimeMultiplier);
        }
    }

    /// <summary>Starts the recharge with the product put away; under a bad harvest, the hold instead. Also heard at the end of every pick-up of the product.</summary>
    public void StartProcessing()
    {
        if (!IsActiveAndEnabled) return;
        ForgetAwaitedProduct();
        if (isBadHarvest)
        {
            StartLongProcessing();
            return;
        }
        PutAwayProduct();
        if (MechanicAnimators.HasUnsetRechargeSpeed(GameObject)) StretchRechargeAnimation();
        MechanicAnimators.SetState(GameObject, AnimationStates.RECHARGE);
        PutRecharge(rechargeTime);
    }

    /// <summary>Switches the product on, with its appear bounce when it is a pick-up.</summary>
    public void GenerateObject()
    {
        rechargeAction = null;
        isProcessGenerate = false;
        if (generateObject is not { IsDestroyed: false } product)
        {
            Log.Error(string.Format(ProductDestroyedError, objectControl.ObjectId), this);
            return;
        }
        MechanicAnimators.SetState(GameObject, AnimationStates.IDLE);
        EM.Trigger(EventTypes.GenerateObjectDone, objectControl.ObjectId);
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
        onGenerateDone?.Invoke();
        wasGenerated = true;
        product.GameObject.SetActive(true);
        if (product.GetComponentInChildren<HoverActivationProcessor>() is { } pickUp) AppearEffect.Play(pickUp.GameObject);
        product.GetComponentInChildren<InteractableMechanic>()?.OnUpdateSelection();
    }

    /// <summary>
    /// The bad-harvest hold: a product still waiting for its worker is withdrawn and put away, one
    /// being fetched or picked goes away when that use ends (its end starts the hold again), and
    /// the recharge becomes one of 10000 s. A producer switched off only keeps the hold for later.
    /// </summary>
    [SceneCallable]
    public void StartLongProcessing()
    {
        isBadHarvest = true;
        if (!IsActiveAndEnabled) return;
        if (productMechanic is { IsDestroyed: false } product)
        {
            if (product.State == InteractableMechanic.States.WaitingQueue) product.CancelActionActivate();
            if (product.State == InteractableMechanic.States.Normal) PutAwayProduct();
        }
        PutRecharge(BadHarvestTime);
    }

    /// <summary>Ends the bad-harvest hold with a normal recharge; without a hold there is nothing to undo.</summary>
    [SceneCallable]
    public void UndoLongProcessing()
    {
        if (!isBadHarvest) return;
        isBadHarvest = false;
        if (!IsActiveAndEnabled) return;
        PutRecharge(rechargeTime);
    }

    /// <summary>
    /// Completes the regrowth at once. Nothing happens while a product is out or an older one is
    /// awaited, so that no product is counted twice.
    /// </summary>
    [SceneCallable]
    public void ForceComplete()
    {
        if (!IsActiveAndEnabled || IsProductOut || exchangeGenerateObject is not null) return;
        CancelRecharge();
        GenerateObject();
    }

    protected override void Awake()
    {
        progressBar = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        if (TryGetParameter<float>(ObjectParameters.RechargeTime, out var recharge)) rechargeTime = recharge;
        else Fail(NoRechargeTimeError + objectControl.ObjectId + "!");
        productMechanic = generateObject?.GetComponentInChildren<InteractableMechanic>(includeInactive: true);
        if (productMechanic is null) Fail(string.Format(NoProductError, objectControl.ObjectId));
        else productMechanic.onEndUsing += startProcessing;
    }

    protected override void Start()
    {
        isStarted = true;
        StretchRechargeAnimation();
        SwitchOn();
    }

    protected override void OnEnable()
    {
        if (isStarted) SwitchOn();
    }

    /// <summary>The recharge stops with its producer and starts afresh when it is switched on again.</summary>
    protected override void OnDisable()
    {
        CancelRecharge();
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
        if (!wasGenerated) PutAwayProduct();
    }

    protected override void OnDestroy()
    {
        CancelRecharge();
        ForgetAwaitedProduct();
        if (productMechanic is { IsDestroyed: false } product) product.onEndUsing -= startProcessing;
        if (generateObject is { IsDestroyed: false } own) Destroy(own.GameObject);
    }

    /// <summary>Waits for a product of the level before this one, if it is still out; otherwise starts the recharge.</summary>
    private void SwitchOn()
    {
        AwaitPreviousLevelProduct();
        if (exchangeGenerateObject is { IsDestroyed: false } awaited && awaited.GameObject.ActiveInHierarchy) return;
        ForgetAwaitedProduct();
        StartProcessing();
    }

    private void AwaitPreviousLevelProduct()
    {
        if (GetComponentInParent<ChainControl>() is not { } chain) return;
        if (chain.GetPreviousState(objectControl)?.GetComponent<Generate>() is not { } previous) return;
        if (previous.productMechanic is not { IsActiveAndEnabled: true } product) return;
        ForgetAwaitedProduct();
        exchangeGenerateObject = product;
        product.onEndUsing += startProcessing;
    }

    private void ForgetAwaitedProduct()
    {
        if (exchangeGenerateObject is { IsDestroyed: false } awaited) awaited.onEndUsing -= startProcessing;
        exchangeGenerateObject = null;
    }

    private void PutRecharge(float baseTime)
    {
        CancelRecharge();
        rechargeActionBaseTime = baseTime;
        rechargeAction = TimeManager.PutTimeActionAlterable(baseTime * rechargeTimeMultiplier, showProgress, generate);
        isProcessGenerate = true;
    }

    private void CancelRecharge()
    {
        rechargeAction?.Cancel();
        rechargeAction = null;
        isProcessGenerate = false;
    }

    private void PutAwayProduct()
    {
        if (generateObject is { IsDestroyed: false } product && product.GameObject.ActiveSelf) product.GameObject.SetActive(false);
    }

    private void StretchRechargeAnimation()
    {
        if (stretchRechargeAnimation) MechanicAnimators.StretchRecharge(GameObject, objectControl.ObjectId, rechargeTime);
    }

    private void ShowProgress(float progress)
    {
        if (IsAlive(progressBar)) progressBar.ShowProgressBar(progress);
    }

    private void Fail(string message)
    {
        Log.Error(message, this);
        Enabled = false;
    }

    private static bool IsAlive([NotNullWhen(true)] IProgressBarIndicator? indicator) =>
        indicator is not null && indicator is not EngineObject { IsDestroyed: true };
}
