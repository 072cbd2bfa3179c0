using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.PathFind;

/// <summary>
/// Walks a worker along a waypoint route, once per frame while the level clock runs, and reports
/// each new heading and the arrival. A move that cannot be planned is refused and leaves the agent
/// as it was; a failing listener is logged and the agent goes on.
/// </summary>
public sealed class WayAgent : UpdateBehaviour
{
    private const float LastWaypointTolerance = 0.01f;
    private const float ScaleSnap = 0.1f;

    /// <summary>World units per second when running.</summary>
    [SerializeField] private float agentRunSpeed = 8f;

    /// <summary>World units per second when walking.</summary>
    [SerializeField] private float agentWalkSpeed = 4f;

    /// <summary>Distance at which an intermediate waypoint counts as reached.</summary>
    [SerializeField] private float distanceTolerance = 0.2f;

    // Planning fills the spare list, so a refused move leaves the walked one untouched.
    private List<Waypoint> currentPath = new();
    private List<Waypoint> plannedPath = new();
    private Transform? agentTransform;
    private Action? onCompletePath;
    private int moveSerial;
    private float agentSpeed;
    private int positionIndex;
    private bool isMoving;
    private bool isMoveBackward;
    private float scaleSpeedMultiplier = 1f;
    private Vector2 targetScale;
    private Vector2 targetPos;

    /// <summary>Raised with (from, to) whenever the agent heads for a new waypoint, and on arrival.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Fixed interface name")]
    public event Action<Vector2, Vector2>? onWaypointChanged;

    /// <summary>Factor on the speed; effects multiply it when they start and divide it when they end.</summary>
    [NonSerializedField]
    public float AgentSpeedMultiplier { get; set; } = 1f;

    public bool IsMoving => isMoving;

    /// <summary>The route being walked, start first; empty when not moving.</summary>
    public IReadOnlyList<Waypoint> CurrentPath => currentPath;

    protected override void Awake()
    {
        agentTransform = Transform;
        var scale = agentTransform.LocalScale;
        targetScale = new Vector2(scale.X, scale.Y);
    }

    public bool MoveTo(PathApproaches target, bool walk, Action? onCompletePath)
    {
        var length = PathFinder.GetPath(Position, target, plannedPath, out var searchTarget);
        return StartMove(length, searchTarget, target, walk, onCompletePath);
    }

    public bool MoveTo(Waypoint target, bool walk, Action? onCompletePath)
    {
        var length = PathFinder.GetPath(Position, target, plannedPath, out var searchTarget);
        return StartMove(length, searchTarget, target, walk, onCompletePath);
    }

    /// <summary>Stops where it is and leaves backward mode; the completion callback is not called.</summary>
    public void CancelMove()
    {
        isMoveBackward = false;
        BreakMove();
    }

    /// <summary>Stops where it is; the completion callback is not called.</summary>
    public void BreakMove()
    {
        isMoving = false;
        positionIndex = 0;
        currentPath.Clear();
    }

    public void SetScale(Vector2 targetScale, float speedMultiplier)
    {
        this.targetScale = targetScale;
        scaleSpeedMultiplier = speedMultiplier;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (TimeManager.IsPaused) return;
        if (isMoving && currentPath.Count > 0) Walk(deltaTime);
        EaseScale(deltaTime);
    }

    private Vector2 Position
    {
        get
        {
            var position = (agentTransform ?? Transform).Position;
            return new Vector2(position.X, position.Y);
        }
    }

    private bool StartMove(float length, Vector2 searchTarget, Component target, bool walk, Action? onComplete)
    {
        if (plannedPath.Count == 0)
        {
            Log.Error("Невозможно проложить путь до объекта, скорей всего существует разрыв связи между waypoint. Вейпойнт объекта: " + target.Name + ".", target);
            return false;
        }
        if (length >= PathFinder.BlockedCost)
            Log.Error("Неправильно настроены вейпойнты/система связей! Персонаж бежит по заблокированному пути! Конечный вейпойнт пути: " + target.Name + ".", target);
        (currentPath, plannedPath) = (plannedPath, currentPath);
        plannedPath.Clear();
        onCompletePath = onComplete;
        moveSerial++;
        agentSpeed = walk ? agentWalkSpeed : agentRunSpeed;
        targetPos = searchTarget;
        positionIndex = 0;
        isMoving = true;
        return true;
    }

    private void Walk(float deltaTime)
    {
        var transform = agentTransform!;
        var last = currentPath.Count - 1;
        var heading = currentPath[positionIndex];
        var tolerance = positionIndex == last ? LastWaypointTolerance : distanceTolerance;
        var position = Position;
        var goal = heading.Position;
        var distance = Vector2.Distance(position, goal);
        if (distance > tolerance)
        {
            var step = agentSpeed * deltaTime * AgentSpeedMultiplier;
            var next = step >= distance ? goal : position + (goal - position) * (step / distance);
            transform.Position = new Vector3(next, 0f);
            return;
        }
        if (positionIndex < last) HeadForNext(transform, last);
        else Arrive();
    }

    private void HeadForNext(Transform transform, int last)
    {
        var reached = currentPath[positionIndex];
        if (WaypointConnector.IsJump(reached, currentPath[positionIndex + 1]))
        {
            BroadcastMessage("OnTeleportEnter");
            positionIndex++;
            transform.Position = new Vector3(currentPath[positionIndex].Position, 0f);
            // Landed on the last waypoint: the move ends in the next frame.
            if (positionIndex == last) return;
        }
        var from = currentPath[positionIndex];
        var next = currentPath[positionIndex + 1];
        if (next is WaypointConnector) EM.Trigger(EventTypes.OnTeleportEnter);
        positionIndex++;
        try
        {
            if (isMoveBackward) next.OnEnterBackward(this);
            else next.OnEnter(this);
        }
        catch (Exception e)
        {
            Log.Error("WayAgent: обработчик входа на вейпойнт упал: " + e, next);
        }
        RaiseWaypointChanged(from.Position, next.Position);
    }

    private void Arrive()
    {
        var lastPosition = currentPath[^1].Position;
        currentPath.Clear();
        isMoving = false;
        positionIndex = 0;
        var serial = moveSerial;
        var callback = onCompletePath;
        RaiseWaypointChanged(lastPosition, targetPos);
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error("WayAgent: обработчик прибытия упал: " + e, this);
        }
        if (serial == moveSerial) onCompletePath = null;
    }

    /// <summary>A failing listener (the worker's facing, say) is logged; the walk goes on.</summary>
    private void RaiseWaypointChanged(Vector2 from, Vector2 to)
    {
        try
        {
            onWaypointChanged?.Invoke(from, to);
        }
        catch (Exception e)
        {
            Log.Error("WayAgent: обработчик смены вейпойнта упал: " + e, this);
        }
    }

    private void EaseScale(float deltaTime)
    {
        var transform = agentTransform!;
        var scale = transform.LocalScale;
        var current = new Vector2(scale.X, scale.Y);
        if (Vector2.DistanceSquared(current, targetScale) < 1e-10f) return;
        var t = Math.Clamp(agentSpeed * deltaTime * scaleSpeedMultiplier, 0f, 1f);
        var eased = Vector2.Lerp(current, targetScale, t);
        if (Vector2.DistanceSquared(eased, targetScale) < ScaleSnap) eased = targetScale;
        transform.LocalScale = new Vector3(eased, scale.Z);
    }
}
