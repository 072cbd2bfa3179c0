using System.Collections;
using System.Numerics;
using Engine2D;
using FernhollowEngine.Animation;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.Gameplay.ObjectBehaviourSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.PathFind;

namespace FernhollowEngine.Gameplay.CharacterSystem;

/// <summary>
/// A worker: it lives at a home of its kind, takes one request at a time from the action queue,
/// runs along the waypoints to the object, starts the use there and goes home when the use is over.
/// It is free (can be given a request) when it carries nothing, has a home that is switched on and
/// no debuff holds it; a worker that becomes free asks the queue for a pass. Its looks are driven
/// through the animator parameters "State" (<see cref="AnimationStates"/>), "DirectionX" and "DirectionY".
/// </summary>
public sealed class Character : ObjectBehaviour, IObject
{
    private const string StateParameter = "State";
    private const string DirectionXParameter = "DirectionX";
    private const string DirectionYParameter = "DirectionY";
    private const string WinState = "Win";
    private const string FirefighterId = "firefighter";
    private const string FireObjectMark = "quest_fire";
    private const string SpawnError = "Не удалось заспавнить персонажа {0} на базе! {1}";

    // The facings follow the screen (up is away from the player), so facing the player is down.
    private static readonly Vector2 cameraDirection = new(0f, -1f);
    private static readonly string[] stateNames = Enum.GetNames<AnimationStates>();

    /// <summary>The kind of worker, matched against a home's kind and an object's "Workers".</summary>
    public string id = string.Empty;

    /// <summary>The worker's slot at its home, from 1.</summary>
    public int index = 1;

    public bool isBonusCharacter;

    /// <summary>Set when the bonus-worker magic ends while this worker is away: it runs home instead of walking.</summary>
    [NonSerializedField]
    public bool forceWalkByBonusDeactivation;

    [SerializeField] private SpriteRenderer? skin1;
    [SerializeField] private SpriteRenderer? skin2;
    [SerializeField] private bool canGoToFinishPoint = true;
    [SerializeField] private bool disableOnFinishPoint;
    [SerializeField] private bool invertScaleOnBase;
    [SerializeField] private bool startOnBase;
    [SerializeField] private bool hideOnBase;
    [SerializeField] private bool canWalk;
    [SerializeField] private bool hasWinAnimation;
    [SerializeField] private GameObject? skinObject;

    private WayAgent? agent;
    private Animator[] animators = [];
    private CharacterBase? home;
    private bool isFree;
    private bool canceledAction;
    private bool spawned;
    private bool spawnFailureReportPending;
    private bool goingToPoint;
    private bool disableOnBase;
    private int debuffMarks;
    private AnimationStates lookState;
    private Vector2 lookDirection = cameraDirection;

    public string ObjectId => id;
    public bool IsBonusCharacter => isBonusCharacter;
    public int Index => index;
    [NonSerializedField]
    public bool IsOnBase { get; set; }

    /// <summary>Whether the level's finish may send this worker to the finish point.</summary>
    public bool CanGoToFinishPoint => canGoToFinishPoint;

    /// <summary>What runs when the worker reaches the object of its request.</summary>
    [NonSerializedField]
    public Action<Character>? currentAction { get; set; }

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>The worker has a home that is switched on.</summary>
    public bool IsReady => characterBase is { IsDestroyed: false, IsActiveAndEnabled: true };

    public bool IsFree => isFree && IsReady && !DisabledByDebuff;

    /// <summary>Out of service while at least one debuff holds it; overlapping debuffs each hold it until their own end.</summary>
    public bool DisabledByDebuff => debuffMarks > 0;

    [NonSerializedField]
    public float SpeedMultiplier
    {
        get => agent?.AgentSpeedMultiplier ?? 1f;
        set
        {
            if (agent is not null) agent.AgentSpeedMultiplier = value;
        }
    }

    /// <summary>
    /// The home: the one known while it is switched on, otherwise the first fitting home of the
    /// registry. A worker placed at home at level start that finds its first home later is placed there.
    /// </summary>
    public CharacterBase? characterBase
    {
        get
        {
            if (home is { IsDestroyed: false, IsActiveAndEnabled: true }) return home;
            var found = CharacterBaseSystem.GetBase(this);
            if (found is not null && found != home)
            {
                var hadHome = !IsDead(home);
                home = found;
                if (startOnBase && !hadHome)
                {
                    spawned = false;
                    SpawnOnBase(found);
                }
            }
            return home;
        }
    }

    public NeighborObject? GetNeighborObject() => characterBase?.GetComponentInParent<NeighborObject>(includeInactive: true);

    /// <summary>
    /// Takes a request: runs to <paramref name="target"/> and calls <paramref name="activateAction"/> on
    /// arrival. False when no way there can be planned; the worker is then left exactly as it was.
    /// </summary>
    public bool PutAction(PathApproaches target, ObjectControl targetObject, Action<Character> activateAction)
    {
        if (agent is null || !agent.MoveTo(target, false, () => OnReachTarget(targetObject))) return false;
        ShowFirefighterLook(targetObject);
        canceledAction = false;
        isFree = false;
        currentAction = activateAction;
        target.BroadcastMessage("OnCharacterTook", targetObject);
        if (IsOnBase) LeaveBase();
        SetState(AnimationStates.RUN);
        SetSkinEnable(true);
        return true;
    }

    /// <summary>
    /// The use at the object is over. With the pay-out at once the worker is free on its way home;
    /// with the pay-out at home it carries the reward there and <paramref name="giveAction"/> runs on arrival.
    /// A cancelled worker and one bound for the finish point ignore this.
    /// </summary>
    public void CompleteAction(bool freeOnBase, Action? giveAction)
    {
        if (goingToPoint || canceledAction) return;
        if (!freeOnBase)
        {
            isFree = true;
            ActionQueue.UpdateQueue();
        }
        GoToBase(freeOnBase, giveAction, false);
    }

    public void GoToBase() => GoToBase(false, null, true);

    public void GoToBase(bool freeOnBase, Action? completeAction, bool standardRun)
    {
        if (characterBase is not { } target || agent is null)
        {
            // With nowhere to go, the pay-out still runs and the worker waits, free, for a home.
            isFree = true;
            completeAction?.Invoke();
            return;
        }
        var walk = !freeOnBase && !standardRun && canWalk && !forceWalkByBonusDeactivation;
        var approaches = target.GetComponentInParent<PathApproaches>(includeInactive: true);
        SetState(freeOnBase && !standardRun ? AnimationStates.CARRY_RUN
            : forceWalkByBonusDeactivation || standardRun || !canWalk ? AnimationStates.RUN
            : AnimationStates.WALK);
        InvertLocalScale(false);
        if (approaches is not null && agent.MoveTo(approaches, walk, () => OnReachedBase(completeAction))) return;
        // A worker that cannot find its way home must not hold its pay-out or stay busy for good.
        if (approaches?.Approaches is { Count: > 0 }) PlaceAt(approaches);
        OnReachedBase(completeAction);
    }

    /// <summary>Runs to <paramref name="point"/> (the level's finish); from now on every completion is ignored.</summary>
    public void GoToPoint(Waypoint point, Action? completeAction)
    {
        goingToPoint = true;
        InvertLocalScale(false);
        isFree = false;
        SetSkinEnable(true);
        SetState(AnimationStates.RUN);
        // The finish waits for every worker, so one that cannot get there counts as arrived.
        if (agent is null || !agent.MoveTo(point, false, () => OnReachedPoint(completeAction))) OnReachedPoint(completeAction);
    }

    /// <summary>Stops at once and is free; the completion of the use it was on is ignored.</summary>
    public void CancelCurrentAction()
    {
        canceledAction = true;
        SetState(AnimationStates.IDLE);
        agent?.CancelMove();
        currentAction = null;
        isFree = true;
        ActionQueue.UpdateQueue();
    }

    public void LeaveBase()
    {
        GameObject.SetActive(true);
        SetSkinEnable(true);
        InvertLocalScale(false);
        IsOnBase = false;
        characterBase?.OnCharactersUpdated();
    }

    public void ReachBase()
    {
        SetSkinEnable(!hideOnBase);
        IsOnBase = true;
        if (home is { IsDestroyed: false } reached && reached.GameObject.ActiveInHierarchy) reached.OnCharactersUpdated();
        if (disableOnBase)
        {
            GameObject.SetActive(false);
            home = null;
            disableOnBase = false;
        }
        EM.Trigger(CharacterEventTypes.ReachBase, this);
        if (isBonusCharacter) EM.Trigger(EventTypes.ReachBaseBonusCharacter);
    }

    /// <summary>Puts the worker at its home's first approach; a failure is logged a second later if the worker is still unplaced.</summary>
    public void SpawnOnBase(CharacterBase? charBase)
    {
        if (charBase is null) return;
        try
        {
            ReachBase();
            var approaches = charBase.GetComponentInParent<PathApproaches>(includeInactive: true)
                ?? throw new InvalidOperationException("нет PathApproaches");
            PlaceAt(approaches);
            if (charBase.GameObject.ActiveInHierarchy) charBase.OnCharactersUpdated();
            spawned = true;
        }
        catch (Exception e)
        {
            // Homes announcing themselves can retry the placement in the same moment: one report is enough.
            if (spawnFailureReportPending) return;
            spawnFailureReportPending = true;
            var message = string.Format(SpawnError, Name, e.Message);
            TimeManager.PutTimeGlobalAction(1f, () =>
            {
                spawnFailureReportPending = false;
                if (!spawned) Log.Error(message, this);
            });
        }
    }

    /// <summary>Takes the bonus worker off the map, unless the bonus-worker magic still runs.</summary>
    [SceneCallable]
    public void ForceDisable()
    {
        if (!ActionQueue.BonusWorkerMagicActive) DisableOnBase();
    }

    /// <summary>Switches the worker off now when it is at home, otherwise on its next arrival there.</summary>
    public void DisableOnBase()
    {
        // One already off the map has nothing to leave; a pending leave would take it off again when it next comes out.
        if (!GameObject.ActiveSelf)
        {
            disableOnBase = false;
            return;
        }
        if (!IsOnBase)
        {
            disableOnBase = true;
            return;
        }
        GameObject.SetActive(false);
        // Whatever stops the home from redrawing its icons, the homes still hear about it.
        if (!TryRefreshHome()) EM.Trigger(EventTypes.UpdateCharacters);
        home = null;
    }

    /// <summary>Takes this worker out of service for <paramref name="time"/> seconds through its home.</summary>
    [SceneCallable]
    public void ActivateDebuff(float time)
    {
        if (characterBase is not { } target) return;
        target.SetDebuffCharacter(this);
        target.ActivateDebuff(time);
    }

    /// <summary>Ends the earliest of this worker's debuffs at its home.</summary>
    [SceneCallable]
    public void DeactivateDebuff() => characterBase?.DeactivateDebuffOf(this);

    /// <summary>One more debuff holds the worker.</summary>
    public void AddDebuffMark() => debuffMarks++;

    /// <summary>One debuff lets go; when none holds it any more, a free worker asks for a pass.</summary>
    public void RemoveDebuffMark()
    {
        if (debuffMarks == 0) return;
        debuffMarks--;
        if (IsFree) ActionQueue.UpdateQueue();
    }

    /// <summary>Faces the way from <paramref name="from"/> to <paramref name="to"/>, one of eight directions; x goes to the animators negated.</summary>
    public void OnChangeDirection(Vector2 from, Vector2 to)
    {
        var way = to - from;
        if (way == Vector2.Zero) return;
        way = Vector2.Normalize(way);
        var snapped = Vector2.Normalize(new Vector2(MathF.Round(way.X, MidpointRounding.ToEven), MathF.Round(way.Y, MidpointRounding.ToEven)));
        SetDirection(new Vector2(-snapped.X, snapped.Y));
    }

    public void SetDirection(Vector2 direction)
    {
        lookDirection = direction;
        foreach (var animator in animators)
        {
            animator.SetFloat(DirectionXParameter, direction.X);
            animator.SetFloat(DirectionYParameter, direction.Y);
        }
    }

    public void SkinLookAtCamera() => SetDirection(cameraDirection);

    /// <summary>Mirrors the look left-right while at home, for a worker set to be mirrored there.</summary>
    public void InvertLocalScale(bool isInvert)
    {
        if (!invertScaleOnBase) return;
        if (id.Contains(FirefighterId, StringComparison.Ordinal) && GetComponent<FirefighterFarmTest>() is null)
        {
            Mirror(skin1?.GameObject, isInvert);
            Mirror(skin2?.GameObject, isInvert);
        }
        else
        {
            Mirror(skinObject, isInvert);
        }
    }

    /// <summary>Re-resolves the home after homes were switched on or off; a worker free again asks for a pass.</summary>
    public void UpdateBaseAfterDebuff()
    {
        if (IsFree) ActionQueue.UpdateQueue();
    }

    /// <summary>Shows or hides the look; an animator switched back on starts from its defaults, so it is given the worker's state and facing again.</summary>
    [SceneCallable]
    public void SetSkinEnable(bool enable)
    {
        skinObject?.SetActive(enable);
        if (!enable) return;
        SetState(lookState);
        SetDirection(lookDirection);
    }

    /// <summary>Sets the sorting layer (by its place in the layer list) and order of the renderer on the look, when it has one.</summary>
    public void SetSortingLayer(int layer, int orderInLayer)
    {
        if (skinObject?.GetComponent<SpriteRenderer>() is not { } look) return;
        var layers = SortingLayers.Names;
        if (layer >= 0 && layer < layers.Count) look.SortingLayerName = layers[layer];
        look.SortingOrder = orderInLayer;
    }

    [SceneCallable]
    public void ResetBase() => home = null;

    /// <summary>A routine for the caller to start: waits <paramref name="seconds"/>, then runs <paramref name="action"/>.</summary>
    public IEnumerator ActionAfterSeconds(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    protected override void OnAwake()
    {
        isFree = true;
        agent = GetComponent<WayAgent>();
        if (agent is null) Log.Error($"У персонажа {Name} нет WayAgent!", this);
        else agent.onWaypointChanged += OnChangeDirection;
        animators = GetComponentsInChildren<Animator>(includeInactive: true).ToArray();
        SetSkinEnable(false);
        EM.StartListening(EventTypes.UpdateBaseAfterDebuff, UpdateBaseAfterDebuff);
        EM.StartListening(EventTypes.OpenWinDialog, OnOpenWinDialog);
    }

    protected override void OnStart2() => ActionQueue.AddWorker(this);

    // A worker taken away with its half of a level must not stay on the queue's roll.
    protected override void OnDestroy() => ActionQueue.RemoveWorker(this);

    protected override void OnStart3()
    {
        if (startOnBase)
        {
            // Finding its first home (here, or when homes announced themselves) already places the worker there.
            var start = characterBase;
            if (!spawned) SpawnOnBase(start);
        }
        else
        {
            isFree = false;
            SetSkinEnable(true);
        }
        EM.Trigger(EventTypes.CharacterInitialized, this);
        InvertLocalScale(true);
        SkinLookAtCamera();
    }

    private void OnReachTarget(ObjectControl targetObject)
    {
        SetState(ArrivalState(targetObject));
        if (targetObject.Template is { } template)
        {
            foreach (var animator in template.GetComponentsInChildren<Animator>()) animator.SetInteger(StateParameter, (int)AnimationStates.ACTIVATING);
        }
        currentAction?.Invoke(this);
    }

    private static AnimationStates ArrivalState(ObjectControl targetObject)
    {
        var name = targetObject.GetComponent<CharacterCustomActivationAnimation>()?.AnimationName;
        return name is not null && Array.IndexOf(stateNames, name) >= 0 ? Enum.Parse<AnimationStates>(name) : AnimationStates.ACTIVATING;
    }

    private void OnReachedBase(Action? completeAction)
    {
        ReachBase();
        isFree = true;
        ActionQueue.UpdateQueue();
        SetState(AnimationStates.IDLE);
        SkinLookAtCamera();
        InvertLocalScale(true);
        completeAction?.Invoke();
    }

    private void OnReachedPoint(Action? completeAction)
    {
        SetState(AnimationStates.IDLE);
        SkinLookAtCamera();
        completeAction?.Invoke();
        if (disableOnFinishPoint) GameObject.SetActive(false);
    }

    private void OnOpenWinDialog(object? _)
    {
        if (!hasWinAnimation) return;
        foreach (var animator in animators) animator.Play(WinState);
    }

    private void ShowFirefighterLook(ObjectControl targetObject)
    {
        if (id != FirefighterId || skin1 is null || skin2 is null || GetComponent<FirefighterFarmTest>() is not null) return;
        var fire = targetObject.Name.Contains(FireObjectMark, StringComparison.Ordinal);
        skin2.Color = skin2.Color.WithAlpha(fire ? 1f : 0f);
        skin1.Color = skin1.Color.WithAlpha(fire ? 0f : 1f);
    }

    private bool TryRefreshHome()
    {
        if (home is not { IsDestroyed: false } current) return false;
        try
        {
            current.OnCharactersUpdated();
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Не удалось обновить иконки базы {current.Name}: {e.Message}", this);
            return false;
        }
    }

    /// <exception cref="InvalidOperationException">The approaches list no waypoint.</exception>
    private void PlaceAt(PathApproaches approaches)
    {
        if (approaches.Approaches is not { Count: > 0 } spots) throw new InvalidOperationException($"у {approaches.Name} нет точек подхода");
        Transform.Position = new Vector3(spots[0].Position, Transform.Position.Z);
    }

    private void SetState(AnimationStates state)
    {
        lookState = state;
        foreach (var animator in animators) animator.SetInteger(StateParameter, (int)state);
    }

    private static void Mirror(GameObject? target, bool isInvert)
    {
        if (target is null) return;
        var scale = target.Transform.LocalScale;
        var x = MathF.Abs(scale.X);
        target.Transform.LocalScale = scale with { X = isInvert ? -x : x };
    }
}
