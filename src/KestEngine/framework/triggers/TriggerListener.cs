using System.Numerics;
using Engine2D;

namespace FernhollowEngine.Gameplay.TriggerSystem;

/// <summary>
/// A circle in the plane that the triggers with its id report to: each frame it tells which of
/// them entered, stayed or left.
/// </summary>
public sealed class TriggerListener : Component
{
    [SerializeField] private string id = string.Empty;
    [SerializeField] private float radius = 1f;
    private readonly List<Trigger> triggers = new();
    // A callback may switch a trigger off, which edits the list being walked.
    private readonly List<Trigger> walk = new();
    private bool isStayTriggered;
    private bool isStarted;

    public event Action<Trigger>? onTriggerEnter;
    public event Action<Trigger>? onTriggerExit;
    public event Action<Trigger>? onTriggerStay;

    public string Id => id;
    public float Radius => radius;
    public IReadOnlyList<Trigger> Triggers => triggers;

    /// <summary>True when at least one of its triggers overlapped it in the last update.</summary>
    public bool IsStayTriggered => isStayTriggered;

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    public void RegisterTrigger(Trigger trigger)
    {
        if (!triggers.Contains(trigger)) triggers.Add(trigger);
    }

    public void UnregisterTrigger(Trigger trigger) => triggers.Remove(trigger);

    protected override void Start()
    {
        TriggerSystem.instance?.RegisterListener(this);
        isStarted = true;
    }

    protected override void OnEnable()
    {
        if (isStarted) TriggerSystem.instance?.RegisterListener(this);
    }

    protected override void OnDisable()
    {
        if (isStarted) TriggerSystem.instance?.UnregisterListener(this);
    }

    internal void UpdateListener()
    {
        isStayTriggered = false;
        walk.Clear();
        walk.AddRange(triggers);
        foreach (var trigger in walk)
        {
            var result = trigger.UpdateTrigger(this);
            if (trigger.IsStayTriggered) isStayTriggered = true;
            switch (result)
            {
                case TriggerResult.Stay: onTriggerStay?.Invoke(trigger); break;
                case TriggerResult.Exit: onTriggerExit?.Invoke(trigger); break;
                case TriggerResult.Enter: onTriggerEnter?.Invoke(trigger); break;
            }
        }
    }
}
