using System.Collections;

namespace Engine2D;

/// <summary>
/// Base of every component. The engine calls these notifications, always in this order:
/// <list type="number">
/// <item><see cref="Awake"/> (created): the first time its object is active in an activated scene,
/// at once for a component added to such an object. When an object, a subtree or a whole scene
/// becomes active, every component in it is created before any of them is enabled. Components of
/// an object that is inactive at load are not created until the object is first activated.</item>
/// <item><see cref="OnEnable"/>: each time it becomes enabled while its object is active.</item>
/// <item><see cref="Start"/>: once, at the start of the first frame in which it is enabled and its
/// object active, before its first <see cref="Update"/>; held for as long as it is disabled.</item>
/// <item><see cref="Update"/>, then later in the frame <see cref="LateUpdate"/>: every frame while
/// enabled and active, in the order the components started.</item>
/// <item><see cref="OnDisable"/>: when it is disabled, its object goes inactive, or before it is destroyed.</item>
/// <item><see cref="OnDestroy"/>: when the destruction is committed at the end of the frame
/// (only for a component that was created).</item>
/// </list>
/// A notification that throws is logged with the component as context; the others still run.
/// The timed work a component owns (its delayed calls and routines, tweens and timed actions on
/// any clock) ends, without another call, when it is destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;
    private bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;

    internal bool IsCreated { get; set; }
    internal bool IsEnabledNotified { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsStartQueued { get; set; }
    internal int UpdateSlot { get; set; } = -1;
    internal int LateUpdateSlot { get; set; } = -1;

    internal void Bind(GameObject owner) => gameObject = owner;

    /// <summary>A component goes by the name of its object.</summary>
    public override string Name
    {
        get => gameObject?.Name ?? string.Empty;
        set { if (gameObject is not null) gameObject.Name = value; }
    }

    /// <summary>The component's own switch. See <see cref="IsActiveAndEnabled"/> for the combined state.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsCreated || gameObject is null || !gameObject.IsLive) return;
            // Between its creation and its enable (its own Awake, say) there is nothing to undo.
            if (value) Lifecycle.Enable(this);
            else if (IsEnabledNotified) Lifecycle.Disable(this);
        }
    }

    /// <summary>Enabled, created, and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsEnabledNotified;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void NotifyAwake() => Awake();
    internal void NotifyEnable() => OnEnable();
    internal void NotifyStart() => Start();
    internal void NotifyUpdate() => Update();
    internal void NotifyLateUpdate() => LateUpdate();
    internal void NotifyDisable() => OnDisable();
    internal void NotifyDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);
    public void BroadcastMessage(string methodName, object? argument = null) => GameObject.BroadcastMessage(methodName, argument);

    /// <summary>
    /// Calls this component's parameterless method <paramref name="methodName"/> after
    /// <paramref name="seconds"/> of scaled time. The call happens whether or not the component is
    /// enabled or its object active; it is dropped when the component is destroyed.
    /// </summary>
    public void Invoke(string methodName, float seconds) => Invoke(methodName, seconds, Clock.Game);

    /// <summary>As <see cref="Invoke(string, float)"/>, counting the seconds on <paramref name="clock"/> (a paused clock holds the call).</summary>
    public void Invoke(string methodName, float seconds, Clock clock) => Engine.World.DelayedCalls.Schedule(this, methodName, seconds, clock);

    /// <summary>Cancels the pending delayed calls of <paramref name="methodName"/> on this component.</summary>
    public void CancelInvoke(string methodName) => Engine.World.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending delayed call on this component.</summary>
    public void CancelInvoke() => Engine.World.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => Engine.World.DelayedCalls.IsPending(this, methodName);

    /// <summary>
    /// Runs <paramref name="routine"/> now up to its first yield, then resumes it each frame after
    /// the updates. A routine yields null (next frame), <see cref="WaitForSeconds"/>,
    /// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>, another routine or an
    /// <see cref="IEnumerator"/>. Routines stop when the object goes inactive or the component is destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => StartCoroutine(routine, Clock.Game);

    /// <summary>As <see cref="StartCoroutine(IEnumerator)"/>, its <see cref="WaitForSeconds"/> counting on <paramref name="clock"/>.</summary>
    public Coroutine StartCoroutine(IEnumerator routine, Clock clock) => Engine.World.Routines.Start(this, routine, clock);

    public void StopCoroutine(Coroutine? routine) => Engine.World.Routines.Stop(routine);

    public void StopAllCoroutines() => Engine.World.Routines.StopAll(this);
}
