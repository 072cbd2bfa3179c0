using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;
using FernhollowEngine.Gameplay.ResourceSystem;
using NORVAK.Container;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// Starts one magic outside the schedule, from a scene event (a magic tower that was used, the
/// bonus worker of a two-part level). The bonus-worker magic, when it ends, sends its worker home
/// first and takes it off the map there.
/// </summary>
public sealed class MagicInvoker : Component
{
    public string magicId = string.Empty;

    /// <summary>Seconds the magic acts; 0 runs it until <see cref="Deactivate"/>.</summary>
    public float time;

    public Character? bonusCharacter;
    public SceneEvent onReachBaseAction = new();
    public bool awaitCharacter;
    public IProcessor? processor;

    private TimeActionAlterable? endAction;
    private Action? reachBase;
    private Action? deactivateWorker;

    private bool IsBonusWorker => magicId.Contains("BonusWorker", StringComparison.Ordinal);

    protected override void Awake()
    {
        reachBase = OnReachBase;
        deactivateWorker = DeactivateWorker;
        EM.StartListening(EventTypes.ReachBaseBonusCharacter, reachBase);
        EM.StartListening(EventTypes.DisableBonusWorkerOnSecondPart, deactivateWorker);
    }

    protected override void OnDestroy()
    {
        EM.StopListening(EventTypes.ReachBaseBonusCharacter, reachBase!);
        EM.StopListening(EventTypes.DisableBonusWorkerOnSecondPart, deactivateWorker!);
    }

    [SceneCallable]
    public void Activate()
    {
        awaitCharacter = false;
        if (NVContainer.Get<MagicSettings>().Get(magicId) is not { } magic)
        {
            Log.Error($"MagicInvoker: нет магии с id {magicId}", this);
            return;
        }
        IProcessor built;
        try
        {
            built = MagicProcessorFactory.GetProcessor(magic);
        }
        catch (ArgumentException e)
        {
            Log.Error($"MagicInvoker: не удалось запустить магию {magicId}: {e.Message}", this);
            return;
        }
        // A second activation replaces the first effect instead of leaving it on for good.
        if (processor is not null) EndEffect();
        processor = built;
        EM.Trigger(ProcessorEventTypes.AddProcessor, processor);
        EM.Trigger(MagicEventTypes.StartUsingByInvoker, magicId);
        if (time != 0f) endAction = TimeManager.PutTimeActionAlterable(this, time, null, Deactivate);
        EM.Trigger(EventTypes.UpdateCharacters);
        EM.Trigger(ResourceEventTypes.Update, null);
        if (IsBonusWorker && bonusCharacter is not null) bonusCharacter.forceWalkByBonusDeactivation = false;
    }

    /// <summary>Ends the magic; without one running (never started, or already ended) it does nothing.</summary>
    [SceneCallable]
    public void Deactivate()
    {
        if (processor is null) return;
        EndEffect();
        EM.Trigger(EventTypes.UpdateCharacters);
        if (IsBonusWorker) SendBonusWorkerHome();
    }

    public void DeactivateWorker()
    {
        if (IsBonusWorker) Deactivate();
    }

    public void OnReachBase()
    {
        if (!IsBonusWorker || !awaitCharacter) return;
        if (bonusCharacter is not null) bonusCharacter.forceWalkByBonusDeactivation = false;
        awaitCharacter = false;
        onReachBaseAction.Invoke();
        bonusCharacter?.ForceDisable();
    }

    private void EndEffect()
    {
        endAction?.Cancel();
        endAction = null;
        EM.Trigger(MagicEventTypes.EndUsingByInvoker, magicId);
        EM.Trigger(ProcessorEventTypes.RemoveProcessor, processor);
        processor = null;
    }

    private void SendBonusWorkerHome()
    {
        if (bonusCharacter is null) return;
        if (bonusCharacter.IsOnBase)
        {
            bonusCharacter.forceWalkByBonusDeactivation = false;
            onReachBaseAction.Invoke();
            bonusCharacter.ForceDisable();
            awaitCharacter = false;
            return;
        }
        bonusCharacter.forceWalkByBonusDeactivation = true;
        awaitCharacter = true;
    }
}
