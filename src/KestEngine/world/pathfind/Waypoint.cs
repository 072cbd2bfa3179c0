using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common;

namespace FernhollowEngine.PathFind;

/// <summary>
/// A node of the level's walking graph, linked to its neighbours in the scene. An enabled
/// <see cref="PathApproaches"/> standing on it makes it blocked, so routes avoid crossing it.
/// </summary>
public class Waypoint : GraphNode<Waypoint>, IAStarNode<Waypoint>
{
    public const int BUFFER_WAYPOINT_PATH = 100;

    /// <summary>The level's finish point, where the finish sequence sends the workers.</summary>
    public bool isFinishPoint;

    /// <summary>Optional action set in the scene; the agent itself never calls it.</summary>
    [SerializeField] private WaypointAction? waypointAction;

    private readonly List<PathApproaches> blockers = new();
    private int countBlockers;
    private Vector2 position;
    private float h;
    private float g;
    private Waypoint? fromNode;
    private bool isOpenList;
    private bool isClosedList;

    /// <summary>Raised when an agent starts heading for this waypoint.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Fixed interface name")]
    public event Action<WayAgent>? onEnter;

    /// <summary>Raised instead of <see cref="onEnter"/> when the agent moves in backward mode.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Fixed interface name")]
    public event Action<WayAgent>? onEnterBackward;

    // The search's bookkeeping: a node whose stamp is not the search's own counts as cleared.
    internal int searchStamp;
    internal int targetStamp;
    internal int heapIndex;
    internal int openOrder;

    /// <summary>Whether this is a <see cref="WaypointConnector"/>, kept so the search need not test the type.</summary>
    internal readonly bool isConnector;

    public Waypoint()
    {
        isConnector = this is WaypointConnector;
    }

    /// <summary>World position (x, y), read once and kept; read again only while it is still zero.</summary>
    public Vector2 Position
    {
        get
        {
            if (position.LengthSquared() < 1e-10f) position = ReadPosition();
            return position;
        }
    }

    public bool IsBlocked => countBlockers > 0;

    public WaypointAction? WaypointAction => waypointAction;

    public IReadOnlyList<PathApproaches> Blockers => blockers;

    [NonSerializedField]
    public float H { get => h; set => h = value; }

    [NonSerializedField]
    public float G { get => g; set => g = value; }

    public float F => g + h;

    [NonSerializedField]
    public Waypoint? FromNode { get => fromNode; set => fromNode = value; }

    internal bool IsOpen { get => isOpenList; set => isOpenList = value; }

    internal bool IsClosed { get => isClosedList; set => isClosedList = value; }

    public void ClearWeights()
    {
        h = 0f;
        g = 0f;
        fromNode = null;
        isOpenList = false;
        isClosedList = false;
        searchStamp = 0;
        targetStamp = 0;
    }

    public void OnEnter(WayAgent agent) => onEnter?.Invoke(agent);

    public void OnEnterBackward(WayAgent agent) => onEnterBackward?.Invoke(agent);

    internal void AddBlocker(PathApproaches blocker)
    {
        countBlockers++;
        blockers.Add(blocker);
    }

    internal void RemoveBlocker(PathApproaches blocker)
    {
        countBlockers--;
        blockers.Remove(blocker);
    }

    protected override void OnAwake() => position = ReadPosition();

    protected override void OnEnable() => WaypointMap.MarkChanged();

    protected override void OnDisable() => WaypointMap.MarkChanged();

    protected override void OnDestroy()
    {
        foreach (var neighbor in neighbors)
        {
            if (neighbor is not null && neighbor != this) neighbor.Neighbors.Remove(this);
        }
        WaypointMap.MarkChanged();
    }

    private Vector2 ReadPosition()
    {
        var world = Transform.Position;
        return new Vector2(world.X, world.Y);
    }
}
