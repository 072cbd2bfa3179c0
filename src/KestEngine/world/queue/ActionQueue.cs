using System.Numerics;
using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.PathFind;

/// <summary>
/// The level's requests for workers. Each waiting request, in arrival order, goes to the free
/// allowed worker with the shortest waypoint path to the object; a pass runs at most once a frame
/// and only when something asked for one. A request no worker can take (none free, none can get
/// there, a move that cannot be planned) simply waits for a later pass.
/// </summary>
public sealed class ActionQueue : UpdateBehaviour
{
    public const string BonusWorkerMagic = "MagicBonusWorker";

    private const string NoWorkerInfo = "Нет доступного персонажа!";
    private const string RemoveFailedError = "Попытка удалить действие неудачна!";

    private static readonly WorldLocal<ActionQueue> current = new();
    private static readonly Action<Character> noArrivalAction = static _ => { };

    private readonly List<Character> workers = new();
    private readonly List<PoolItemData> pool = new();
    private readonly List<PoolItemData> passSnapshot = new();
    private readonly List<Character> refused = new();
    private readonly List<Character> passWorkers = new();
    private readonly List<Waypoint?> passStarts = new();
    private float[] startBounds = new float[8];
    private float[] candidateBounds = new float[8];
    private int[] candidateIndexes = new int[8];
    private float[] candidateCosts = new float[8];
    private int freeInPass;
    private readonly List<string> invokedMagics = new();
    private readonly Action clearActions;
    private readonly Action<object?> magicStarted;
    private readonly Action<object?> magicEnded;
    private readonly Action<object?> invokedMagicStarted;
    private readonly Action<object?> invokedMagicEnded;
    private string magic = string.Empty;
    private int indexElement;
    private bool needUpdateQueue;

    public ActionQueue()
    {
        clearActions = ClearActionList;
        magicStarted = payload => magic = (payload as MagicData)?.id ?? string.Empty;
        magicEnded = _ => magic = string.Empty;
        invokedMagicStarted = payload => { if (payload is string id) invokedMagics.Add(id); };
        invokedMagicEnded = payload => { if (payload is string id) invokedMagics.Remove(id); };
    }

    public static ActionQueue? instance => current.Value;

    public static IReadOnlyList<Character> Workers => instance?.workers ?? (IReadOnlyList<Character>)Array.Empty<Character>();

    public static bool HasFreeWorker => instance?.workers.Exists(w => w.IsFree) ?? false;

    /// <summary>Id of the magic in use in this level, "" when none. A new level starts with none.</summary>
    public static string currentMagic => instance?.magic ?? string.Empty;

    /// <summary>Ids of magics started by an invoker in this level and not ended yet.</summary>
    public static IReadOnlyList<string> currentInvokedMagics => instance?.invokedMagics ?? (IReadOnlyList<string>)Array.Empty<string>();

    /// <summary>The bonus worker may work: its magic is the one in use or an invoked one.</summary>
    public static bool BonusWorkerMagicActive => currentMagic == BonusWorkerMagic || currentInvokedMagics.Contains(BonusWorkerMagic);

    /// <summary>The requests waiting, in the order a pass serves them.</summary>
    internal IReadOnlyList<PoolItemData> Pool => pool;

    public static void AddWorker(Character worker)
    {
        if (instance is { } queue && !queue.workers.Contains(worker)) queue.workers.Add(worker);
    }

    public static void RemoveWorker(Character worker) => instance?.workers.Remove(worker);

    /// <summary>Asks for a pass in the next frame.</summary>
    public static void UpdateQueue()
    {
        if (instance is { } queue) queue.needUpdateQueue = true;
    }

    /// <summary>Queues a request, unless one for the same object already waits.</summary>
    public static void AddAction(PoolItemData data)
    {
        if (instance is not { } queue || queue.pool.Exists(p => p.obj == data.obj)) return;
        data.index = queue.indexElement;
        // Kept ordered by index as it grows; equal indexes keep arrival order.
        var at = queue.pool.FindLastIndex(p => p.index <= data.index) + 1;
        queue.pool.Insert(at, data);
        UpdateQueue();
    }

    /// <summary>Withdraws the object's waiting request; false (and an error line) when none waits.</summary>
    public static bool RemoveAction(ObjectControl obj)
    {
        var queue = instance;
        var at = queue?.pool.FindIndex(p => p.obj == obj) ?? -1;
        if (queue is null || at < 0)
        {
            Log.Error(RemoveFailedError, obj);
            return false;
        }
        queue.pool.RemoveAt(at);
        return true;
    }

    public static bool HasActions(string characterId) =>
        instance?.pool.Exists(p => p.workers is { } allowed && allowed.Contains(characterId)) ?? false;

    /// <summary>
    /// Whether a ready allowed worker's home reaches <paramref name="sender"/> through the neighbour
    /// graph. With <paramref name="showBlocked"/> a refusal shows what is in the way and draws the
    /// blocked route of the last worker tried.
    /// </summary>
    public static ActionQueueResult CheckPossibility(NeighborObject? sender, List<string>? activationCharacters, bool showBlocked)
    {
        if (activationCharacters is null || instance is not { } queue) return ActionQueueResult.NoWorkers;
        var anyCandidate = false;
        NeighborObject? blocker = null;
        Character? blockedWorker = null;
        var target = sender?.GetComponentInParent<ObjectControl>(includeInactive: true);
        foreach (var worker in queue.workers)
        {
            if (!worker.IsReady || !activationCharacters.Contains(worker.ObjectId)) continue;
            anyCandidate = true;
            var from = worker.GetNeighborObject();
            if (!NeighborManager.CheckBlock(from, sender))
            {
                if (showBlocked) PathRendererPool.ResetRender();
                return ActionQueueResult.OK;
            }
            if (from is not null && sender is not null && NeighborManager.GetBlockedPath(from, sender).path is { Length: > 0 } chain)
                blocker = chain[^1];
            if (!showBlocked) continue;
            sender?.BroadcastMessage("OnBlocked", target);
            worker.BroadcastMessage("OnBlocked");
            blockedWorker = worker;
        }
        if (!anyCandidate) return ActionQueueResult.NoWorkers;
        if (!showBlocked) return ActionQueueResult.PathNotAvailable;
        blocker?.BroadcastMessage("OnBlocked", target);
        DrawBlockedRoute(blockedWorker, sender);
        return ActionQueueResult.PathNotAvailable;
    }

    protected override void Awake()
    {
        current.Value = this;
        EM.StartListening(CharacterEventTypes.ClearActions, clearActions);
        EM.StartListening(MagicEventTypes.StartUsing, magicStarted);
        EM.StartListening(MagicEventTypes.EndUsing, magicEnded);
        EM.StartListening(MagicEventTypes.StartUsingByInvoker, invokedMagicStarted);
        EM.StartListening(MagicEventTypes.EndUsingByInvoker, invokedMagicEnded);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EM.StopListening(CharacterEventTypes.ClearActions, clearActions);
        EM.StopListening(MagicEventTypes.StartUsing, magicStarted);
        EM.StopListening(MagicEventTypes.EndUsing, magicEnded);
        EM.StopListening(MagicEventTypes.StartUsingByInvoker, invokedMagicStarted);
        EM.StopListening(MagicEventTypes.EndUsingByInvoker, invokedMagicEnded);
        if (current.Value == this) current.Value = null;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!needUpdateQueue) return;
        needUpdateQueue = false;
        RunPass();
    }

    private static void DrawBlockedRoute(Character? worker, NeighborObject? sender)
    {
        var home = worker?.characterBase?.GetComponentInParent<PathApproaches>();
        var target = sender?.GetComponentInParent<PathApproaches>();
        if (home?.Approaches is not { Count: > 0 } approaches || approaches[0] is not { } start || target is null) return;
        PathFinder.DrawPath(start.Position, target);
    }

    private void RunPass()
    {
        if (pool.Count == 0) return;
        passSnapshot.Clear();
        passSnapshot.AddRange(pool);
        // Nobody moves during a pass, so each worker's start waypoint is looked up once.
        passWorkers.Clear();
        passWorkers.AddRange(workers);
        passStarts.Clear();
        freeInPass = 0;
        foreach (var worker in passWorkers)
        {
            var free = worker.IsFree;
            if (free) freeInPass++;
            passStarts.Add(free ? PathFinder.GetNearestWaypoint(worker.Position) : null);
        }
        if (startBounds.Length < passWorkers.Count)
        {
            var size = Math.Max(passWorkers.Count, startBounds.Length * 2);
            startBounds = new float[size];
            candidateBounds = new float[size];
            candidateIndexes = new int[size];
            candidateCosts = new float[size];
        }
        var bonusAllowed = BonusWorkerMagicActive;
        foreach (var request in passSnapshot)
        {
            if (!pool.Contains(request)) continue;
            if (Serve(request, bonusAllowed)) pool.Remove(request);
            else if (!request.reportedNoWorker)
            {
                request.reportedNoWorker = true;
                Log.Info(NoWorkerInfo, request.obj);
            }
        }
        passSnapshot.Clear();
        passWorkers.Clear();
        passStarts.Clear();
        EM.Trigger(EventTypes.ActionQueueUpdate, workers);
    }

    /// <summary>Hands the request to the nearest free allowed worker that can set off; false when none can.</summary>
    private bool Serve(PoolItemData request, bool bonusAllowed)
    {
        if (request.obj == null || request.obj.IsDestroyed) return true;
        if (freeInPass == 0) return false;
        var approaches = request.obj.GetComponentInParent<PathApproaches>() ?? request.obj.GetComponentInChildren<PathApproaches>();
        if (approaches?.BlockedWaypoint is not { } waypoint) return false;
        refused.Clear();
        while (Nearest(request, waypoint, bonusAllowed) is { } worker)
        {
            if (worker.PutAction(approaches, request.obj, request.activationAction ?? noArrivalAction))
            {
                freeInPass--;
                request.use?.Take(worker);
                return true;
            }
            refused.Add(worker);
        }
        return false;
    }

    /// <summary>
    /// The free allowed worker with the cheapest route, the first in the list among equals. Workers are
    /// tried cheapest estimate first, and one whose estimate cannot beat the best route found is never searched.
    /// </summary>
    private Character? Nearest(PoolItemData request, Waypoint target, bool bonusAllowed)
    {
        if (request.workers is not { } allowed) return null;
        PathFinder.GetPathLengthLowerBounds(passStarts, target, startBounds);
        var candidates = 0;
        for (var i = 0; i < passWorkers.Count; i++)
        {
            var worker = passWorkers[i];
            if (!worker.IsFree || (worker.IsBonusCharacter && !bonusAllowed) || refused.Contains(worker) || !allowed.Contains(worker.ObjectId)) continue;
            if (passStarts[i] is null) continue;
            candidateBounds[candidates] = startBounds[i];
            candidateIndexes[candidates++] = i;
        }
        Array.Sort(candidateBounds, candidateIndexes, 0, candidates);
        Array.Fill(candidateCosts, float.NaN, 0, candidates);
        var best = -1;
        var bestCost = float.MaxValue;
        for (var c = 0; c < candidates; c++)
        {
            var index = candidateIndexes[c];
            if (candidateBounds[c] > bestCost) break;
            if (candidateBounds[c] == bestCost && index > best) continue;
            var cost = candidateCosts[c] = CostFrom(passStarts[index]!, target, c);
            // A worker who cannot get there at all is never sent.
            if (cost >= PathFinder.Unreachable || cost > bestCost || (cost == bestCost && index > best)) continue;
            best = index;
            bestCost = cost;
        }
        return best < 0 ? null : passWorkers[best];
    }

    /// <summary>The route cost from <paramref name="start"/>, searched only when no candidate before <paramref name="candidate"/> set off from there.</summary>
    private float CostFrom(Waypoint start, Waypoint target, int candidate)
    {
        for (var c = 0; c < candidate; c++)
        {
            if (passStarts[candidateIndexes[c]] == start && !float.IsNaN(candidateCosts[c])) return candidateCosts[c];
        }
        return PathFinder.GetPathLength(start, target);
    }

    /// <summary>The dropped requests are withdrawn as a click would: refunded, their ticks hidden, their mechanics idle.</summary>
    private void ClearActionList()
    {
        passSnapshot.Clear();
        passSnapshot.AddRange(pool);
        foreach (var request in passSnapshot)
        {
            if (request.use is { Mechanic: { IsDestroyed: false } mechanic }) mechanic.CancelActionActivate();
        }
        passSnapshot.Clear();
        pool.Clear();
    }
}
