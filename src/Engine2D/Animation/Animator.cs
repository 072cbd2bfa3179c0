namespace Engine2D;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: the current state's clip sets the sprite
/// of the object's sprite renderer (or user-interface image), and the controller's transitions move
/// it from state to state as its parameters change. Its contract, in order:
/// <list type="number">
/// <item>Set-up, the first time it is used (a parameter set, a state played) or enabled: every value at
/// its default, the state behaviours copied for this animator.</item>
/// <item>Enable: it joins its <see cref="Clock"/> (the game clock unless given another) and enters the
/// default state at its start. Enabled again after being disabled, it starts over: values back at
/// their defaults, triggers unset, the default state from its start.</item>
/// <item>Each step of its clock, while it is enabled: with the clock's seconds times <see cref="Speed"/>
/// (a stopped clock or a speed of 0 holds everything, transitions and events too), the first
/// transition that holds is taken (any-state ones first); a state with clips by direction turns to the
/// one its direction parameters point to now; then the state's clip time moves by those
/// seconds times the state's speed, firing the events reached; then the frame is shown and the
/// state's behaviours updated.</item>
/// <item>Disable: it leaves its clock, where it stands.</item>
/// </list>
/// Asking for a state or parameter the controller lacks is logged once per name and changes
/// nothing; reading one gives 0 or false.
/// </summary>
public sealed class Animator : Component, IClockStepped
{
    private readonly AnimatorValues values = new();
    private readonly ClipPlayhead playhead = new();
    private readonly AnimationEventCalls calls;
    private readonly FrameTarget frames;
    private AnimatorController? controller;
    private Clock clock = Clock.Game;
    private ClockTicket? ticket;
    private StateBehaviour[][] behaviours = [];
    private bool isSetUp;
    private bool startsOver;
    private int current = -1;

    public Animator()
    {
        calls = new AnimationEventCalls(this);
        frames = new FrameTarget(this);
    }

    /// <summary>What it plays; content names it by path ("animation/villager.controller.json"). Setting one starts over.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            isSetUp = false;
            current = -1;
            if (IsActiveAndEnabled) EnterDefault();
        }
    }

    /// <summary>Multiplies every state's speed: 0 holds the animator where it stands, below 0 plays the state backward from where it is.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The clock it runs on.</summary>
    [NonSerializedField]
    public Clock Clock
    {
        get => clock;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(clock, value)) return;
            clock = value;
            ticket = ClockTicket.Rejoin(ticket, clock, this);
        }
    }

    /// <summary>Seconds of its last step: its clock's seconds times <see cref="Speed"/>.</summary>
    public float DeltaTime { get; private set; }

    public bool HasState(string name) => controller?.StateIndex(name) >= 0;

    public bool HasParameter(string name) => controller?.ParameterIndex(name) >= 0;

    /// <summary>The state playing; an empty name with no controller.</summary>
    public AnimatorStateInfo GetCurrentStateInfo()
    {
        SetUp();
        if (current < 0) return new AnimatorStateInfo(string.Empty, 0f, 0f, 0f, false);
        var state = controller!.Compiled[current];
        return new AnimatorStateInfo(state.State.Name, playhead.NormalizedTime, (float)playhead.Length, StateSpeed(state), playhead.Clip?.IsLooping ?? false);
    }

    /// <summary>Seconds of one pass of the first clip named <paramref name="clipName"/> in the controller; 0 when there is none.</summary>
    public float GetClipLength(string? clipName) => controller?.ClipLength(clipName) ?? 0f;

    /// <summary>
    /// Enters <paramref name="stateName"/> at once at <paramref name="normalizedTime"/> of its clip (0 its
    /// start, 1 its end), even when it is the state playing: the old state's behaviours are told of the
    /// exit, the new one's of the enter, and its frame is shown.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (Find(stateName, isState: true) is not (>= 0 and var index)) return;
        Enter(index, normalizedTime);
    }

    public float GetFloat(string name) => Parameter(name, AnimatorParameterType.Float) is >= 0 and var i ? values.GetFloat(i) : 0f;

    public int GetInteger(string name) => Parameter(name, AnimatorParameterType.Int) is >= 0 and var i ? values.GetInt(i) : 0;

    public bool GetBool(string name) => Parameter(name, AnimatorParameterType.Bool) is >= 0 and var i && values.GetFlag(i);

    public void SetFloat(string name, float value)
    {
        if (Parameter(name, AnimatorParameterType.Float) is >= 0 and var i) values.SetFloat(i, value);
    }

    public void SetInteger(string name, int value)
    {
        if (Parameter(name, AnimatorParameterType.Int) is >= 0 and var i) values.SetInt(i, value);
    }

    public void SetBool(string name, bool value)
    {
        if (Parameter(name, AnimatorParameterType.Bool) is >= 0 and var i) values.SetFlag(i, value);
    }

    /// <summary>Sets the trigger until a transition that tests it is taken (or <see cref="ResetTrigger"/>).</summary>
    public void SetTrigger(string name)
    {
        if (Parameter(name, AnimatorParameterType.Trigger) is >= 0 and var i) values.SetFlag(i, true);
    }

    public void ResetTrigger(string name)
    {
        if (Parameter(name, AnimatorParameterType.Trigger) is >= 0 and var i) values.SetFlag(i, false);
    }

    protected override void OnEnable()
    {
        if (startsOver) isSetUp = false;
        startsOver = false;
        ticket = ClockTicket.Join(clock, this);
        EnterDefault();
    }

    protected override void OnDisable()
    {
        ticket?.Leave();
        ticket = null;
        startsOver = true;
    }

    void IClockStepped.ClockStep(float seconds)
    {
        DeltaTime = seconds * Speed;
        if (current < 0 || DeltaTime == 0f) return;
        TakeTransition();
        var state = controller!.Compiled[current];
        if (state.Directions is { } directions && ClipFacing(directions) is var facing && !ReferenceEquals(facing, playhead.Clip)) playhead.Switch(facing);
        playhead.Move(DeltaTime * (double)StateSpeed(state), calls);
        // An event may have taken the controller away.
        if (current < 0) return;
        frames.Show(playhead.Frame);
        if (behaviours[current].Length == 0) return;
        var info = GetCurrentStateInfo();
        foreach (var behaviour in behaviours[current]) Tell(behaviour, static (b, a, s) => b.OnStateUpdate(a, s), info);
    }

    private void TakeTransition()
    {
        var c = controller!;
        foreach (var t in c.AnyState)
        {
            if (t.Target == current || !CanTake(t)) continue;
            Take(t);
            return;
        }
        foreach (var t in c.Compiled[current].Transitions)
        {
            if (!CanTake(t)) continue;
            Take(t);
            return;
        }
    }

    private bool CanTake(CompiledTransition t) => (t.ExitTime is not { } exit || playhead.PassesPlayed >= exit) && values.Holds(t);

    private void Take(CompiledTransition t)
    {
        values.UseTriggers(t);
        Enter(t.Target, 0f);
    }

    private void EnterDefault()
    {
        SetUp();
        if (controller is { States.Count: > 0 } c) Enter(c.DefaultState, 0f);
    }

    private void Enter(int index, float normalizedTime)
    {
        SetUp();
        if (current >= 0)
        {
            var leaving = GetCurrentStateInfo();
            foreach (var behaviour in behaviours[current]) Tell(behaviour, static (b, a, s) => b.OnStateExit(a, s), leaving);
        }
        current = index;
        var compiled = controller!.Compiled[index];
        var shown = compiled.Directions is { } directions ? ClipFacing(directions) : compiled.State.Clip;
        playhead.Start(shown, normalizedTime * (shown is { Length: > 0f } clip ? clip.Length : 1.0));
        frames.Show(playhead.Frame);
        var entered = GetCurrentStateInfo();
        foreach (var behaviour in behaviours[index]) Tell(behaviour, static (b, a, s) => b.OnStateEnter(a, s), entered);
    }

    private void SetUp()
    {
        if (isSetUp) return;
        isSetUp = true;
        current = -1;
        if (controller is null) return;
        values.Reset(controller);
        behaviours = controller.Compiled.Select(s => s.State.Behaviours.Select(b => b.Copy()).ToArray()).ToArray();
    }

    private AnimationClip ClipFacing(CompiledDirections directions) =>
        directions.Nearest(new Vector2(values.GetFloat(directions.ParameterX), values.GetFloat(directions.ParameterY)));

    private float StateSpeed(CompiledState state) =>
        state.State.Speed * (state.SpeedParameter >= 0 ? values.GetFloat(state.SpeedParameter) : 1f);

    private int Parameter(string name, AnimatorParameterType type)
    {
        if (Find(name, isState: false) is not (>= 0 and var index)) return -1;
        var actual = controller!.Parameters[index].Type;
        if (actual == type) return index;
        if (controller.FirstMiss(name)) Log.Warning($"Аниматор «{Name}»: параметр «{name}» контроллера «{controller.Name}» имеет тип {actual}, а не {type}.", this);
        return -1;
    }

    private int Find(string name, bool isState)
    {
        SetUp();
        if (controller is null) return -1;
        var index = isState ? controller.StateIndex(name) : controller.ParameterIndex(name);
        if (index < 0 && controller.FirstMiss(name))
            Log.Warning($"Аниматор «{Name}»: в контроллере «{controller.Name}» нет {(isState ? "состояния" : "параметра")} «{name}».", this);
        return index;
    }

    private void Tell(StateBehaviour behaviour, Action<StateBehaviour, Animator, AnimatorStateInfo> notice, AnimatorStateInfo state)
    {
        try
        {
            notice(behaviour, this, state);
        }
        catch (Exception e)
        {
            Log.Error($"Аниматор «{Name}»: {behaviour.GetType().Name} в состоянии «{state.Name}» не удался: {e}", this);
        }
    }
}
