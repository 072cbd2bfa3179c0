using System.Numerics;
using Engine2D;

namespace FernhollowEngine.Gameplay.TriggerSystem;

/// <summary>
/// A circle in the plane that reports to the first listener with its id. It keeps its own
/// overlap state, so it serves one listener.
/// </summary>
public sealed class Trigger : Component
{
    [SerializeField] private string id = string.Empty;
    [SerializeField] private float radius = 1f;
    private bool isStayTriggered;
    private bool isStarted;

    public string Id => id;
    public float Radius => radius;
    public bool IsStayTriggered => isStayTriggered;
    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    protected override void Start()
    {
        TriggerSystem.instance?.RegisterTrigger(this);
        isStarted = true;
    }

    // Before the first start there is nothing to undo or redo: Start registers.
    protected override void OnEnable()
    {
        if (isStarted) TriggerSystem.instance?.RegisterTrigger(this);
    }

    protected override void OnDisable()
    {
        if (isStarted) TriggerSystem.instance?.UnregisterTrigger(this);
    }

    /// <summary>Tests the overlap with <paramref name="listener"/> and moves this trigger's state; touching circles are apart.</summary>
    public TriggerResult UpdateTrigger(TriggerListener listener)
    {
        var d = listener.Position - Position;
        var reach = listener.Radius + radius;
        var inside = d.X * d.X + d.Y * d.Y < reach * reach;

        if (inside)
        {
            if (isStayTriggered)
            {
                Log.Info("OnStay", this);
                return TriggerResult.Stay;
            }
            isStayTriggered = true;
            Log.Info("OnEnter", this);
            return TriggerResult.Enter;
        }

        if (!isStayTriggered) return TriggerResult.None;
        isStayTriggered = false;
        Log.Info("OnExit", this);
        return TriggerResult.Exit;
    }
}
