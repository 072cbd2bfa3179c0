using System.Collections;

namespace Engine2D.Tests.Support;

/// <summary>Writes every notification it gets to the <see cref="Journal"/>, under its object's name.</summary>
public class Probe : Component
{
    protected virtual string Label => Name;

    /// <summary>Run once from the next Update; lets a test act from inside a frame.</summary>
    public Action<Probe>? OnNextUpdate { get; set; }

    protected override void Awake() => Journal.Write(Label, "Awake");
    protected override void OnEnable() => Journal.Write(Label, "OnEnable");
    protected override void Start() => Journal.Write(Label, "Start");

    protected override void Update()
    {
        Journal.Write(Label, "Update");
        var act = OnNextUpdate;
        OnNextUpdate = null;
        act?.Invoke(this);
    }

    protected override void OnDisable() => Journal.Write(Label, "OnDisable");
    protected override void OnDestroy() => Journal.Write(Label, "OnDestroy");
}

/// <summary>A second probe type, so two probes on one object can be told apart.</summary>
public sealed class OtherProbe : Probe
{
    protected override string Label => Name + "#2";
}

/// <summary>Switches itself off as soon as it is created, before it was ever enabled.</summary>
public sealed class ShyProbe : Probe
{
    protected override void Awake()
    {
        base.Awake();
        Enabled = false;
    }
}

public sealed class FailsInAwake : Component
{
    protected override void Awake() => throw new InvalidOperationException("awake broke");
}

public sealed class FailsInStart : Component
{
    protected override void Start() => throw new InvalidOperationException("start broke");
}

public sealed class FailsInUpdate : Component
{
    public int Updates { get; private set; }

    protected override void Update()
    {
        Updates++;
        throw new InvalidOperationException("update broke");
    }
}

public sealed class FailsInLateUpdate : Component
{
    public int LateUpdates { get; private set; }

    protected override void LateUpdate()
    {
        LateUpdates++;
        throw new InvalidOperationException("late update broke");
    }
}

/// <summary>Stands in for a renderer in the picking order.</summary>
public sealed class SortKey : Component, ISortable
{
    public int SortingLayerValue { get; set; }
    public int SortingOrder { get; set; }
}

/// <summary>Receives named messages and delayed calls, writing them to the <see cref="Journal"/>.</summary>
public sealed class Receiver : Component
{
    public void Ping() => Journal.Write(Name, "Ping");
    public void Pong() => Journal.Write(Name, "Pong");
    public void Take(int amount) => Journal.Write(Name, $"Take({amount})");
    public void Greet(string who) => Journal.Write(Name, $"Greet({who})");
    public void Boom() => throw new InvalidOperationException("boom");
}

/// <summary>Moves its object to the persistent scene as soon as it is created.</summary>
public sealed class KeepAcrossLoads : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad();
}

/// <summary>Calls <see cref="Tick"/> from every Update, so a test can read per-frame state from inside a frame.</summary>
public sealed class Ticker : Component
{
    public Action? Tick { get; set; }

    protected override void Update() => Tick?.Invoke();
}

/// <summary>Runs routines a test hands it, as a game component would.</summary>
public sealed class RoutineHost : Component
{
    public Coroutine Run(IEnumerator routine) => StartCoroutine(routine);
}

/// <summary>Writes every pointer event it gets to the <see cref="Journal"/>.</summary>
public sealed class PointerProbe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerEnter(PointerEventData e) => Journal.Write(Name, "Enter");
    public void OnPointerExit(PointerEventData e) => Journal.Write(Name, "Exit");
    public void OnPointerDown(PointerEventData e) => Journal.Write(Name, "Down");
    public void OnPointerUp(PointerEventData e) => Journal.Write(Name, "Up");
    public void OnPointerClick(PointerEventData e) => Journal.Write(Name, "Click");
}
