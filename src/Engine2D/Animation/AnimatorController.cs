namespace Engine2D;

/// <summary>
/// A state machine of sprite clips that animators play: its parameters, its states and the
/// transitions between them, the any-state transitions (tried first, from whatever state plays,
/// never into the state already playing) and the state an animator starts in (the first state
/// unless named). Shared by every animator that plays it; each animator keeps its own values and state.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationClip> clipsByName = new(StringComparer.Ordinal);
    private readonly HashSet<string> warnedNames = new(StringComparer.Ordinal);

    /// <summary>A controller made in code; a fault in what it is given (an unknown state or parameter...) throws.</summary>
    /// <exception cref="ArgumentException">A name is missing or twice, or a condition does not fit its parameter.</exception>
    public AnimatorController(string name, IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorState> states,
        IReadOnlyList<AnimatorTransition>? anyStateTransitions = null, string? defaultState = null)
        : this(name, parameters, states, anyStateTransitions ?? [], defaultState, static (problem, _) => throw new ArgumentException(problem))
    {
    }

    /// <summary>
    /// A controller as far as it is sound: each fault is told to <paramref name="report"/> with the
    /// part it is in (a parameter, state, transition or condition as given), and that part is left out.
    /// </summary>
    internal AnimatorController(string name, IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorState> states,
        IReadOnlyList<AnimatorTransition> anyStateTransitions, string? defaultState, Action<string, object> report)
    {
        Name = name;
        var keptParameters = new List<AnimatorParameter>();
        foreach (var p in parameters)
        {
            if (!parameterIndex.TryAdd(p.Name, keptParameters.Count)) report($"the parameter \"{p.Name}\" is there twice", p);
            else keptParameters.Add(p);
        }
        Parameters = keptParameters;

        var keptStates = new List<AnimatorState>();
        foreach (var s in states)
        {
            if (!stateIndex.TryAdd(s.Name, keptStates.Count)) report($"the state \"{s.Name}\" is there twice", s);
            else keptStates.Add(s);
        }
        States = keptStates;
        if (keptStates.Count == 0) report("the controller has no state", this);

        DefaultState = 0;
        if (defaultState is not null)
        {
            if (stateIndex.TryGetValue(defaultState, out var index)) DefaultState = index;
            else report($"the default state \"{defaultState}\" is not one of the states", this);
        }

        AnyState = Compile(anyStateTransitions, report);
        Compiled = keptStates.Select(s => new CompiledState(s, SpeedParameterOf(s, report), Compile(s.Transitions, report), DirectionsOf(s, report))).ToArray();
        var clips = keptStates.SelectMany(s => s.Directions?.Clips.Select(d => d.Clip).Prepend(s.Clip) ?? [s.Clip]).OfType<AnimationClip>().Distinct().ToArray();
        foreach (var clip in clips) clipsByName.TryAdd(clip.Name, clip);
        Clips = clips;
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters { get; }
    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>Every clip its states play (directional ones after the state's own), each once, in state order.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>The index in <see cref="States"/> of the state an animator starts in.</summary>
    public int DefaultState { get; }

    internal CompiledTransition[] AnyState { get; }
    internal CompiledState[] Compiled { get; }

    /// <summary>Seconds of one pass of the first clip named <paramref name="clipName"/>; 0 when no state plays such a clip.</summary>
    public float ClipLength(string? clipName) =>
        clipName is not null && clipsByName.TryGetValue(clipName, out var clip) ? clip.Length : 0f;

    public int ParameterIndex(string name) => parameterIndex.GetValueOrDefault(name, -1);

    public int StateIndex(string name) => stateIndex.GetValueOrDefault(name, -1);

    public override string ToString() => Name;

    /// <summary>True the first time a name is asked for that the controller lacks, so each is logged once.</summary>
    internal bool FirstMiss(string name) => warnedNames.Add(name);

    private int SpeedParameterOf(AnimatorState state, Action<string, object> report)
    {
        if (state.SpeedParameter is not { } name) return -1;
        var index = ParameterIndex(name);
        if (index < 0) report($"the state \"{state.Name}\" takes its speed from \"{name}\", which is not one of the parameters", state);
        else if (Parameters[index].Type != AnimatorParameterType.Float) report($"the state \"{state.Name}\" takes its speed from \"{name}\", which is no float parameter", state);
        else return index;
        return -1;
    }

    private CompiledDirections? DirectionsOf(AnimatorState state, Action<string, object> report)
    {
        if (state.Directions is not { } directions) return null;
        if (directions.Clips.Count == 0)
        {
            report($"the state \"{state.Name}\" lists no clip by direction", state);
            return null;
        }
        var x = FloatParameter(state, directions.ParameterX, report);
        var y = FloatParameter(state, directions.ParameterY, report);
        return x >= 0 && y >= 0 ? new CompiledDirections(x, y, directions.Clips) : null;
    }

    private int FloatParameter(AnimatorState state, string name, Action<string, object> report)
    {
        var index = ParameterIndex(name);
        if (index < 0) report($"the state \"{state.Name}\" faces by \"{name}\", which is not one of the parameters", state);
        else if (Parameters[index].Type != AnimatorParameterType.Float) report($"the state \"{state.Name}\" faces by \"{name}\", which is no float parameter", state);
        else return index;
        return -1;
    }

    private CompiledTransition[] Compile(IReadOnlyList<AnimatorTransition> transitions, Action<string, object> report)
    {
        var compiled = new List<CompiledTransition>();
        foreach (var t in transitions)
        {
            var target = StateIndex(t.To);
            var sound = true;
            if (target < 0)
            {
                report($"the transition leads to \"{t.To}\", which is not one of the states", t);
                sound = false;
            }
            var conditions = new CompiledCondition[t.Conditions.Count];
            for (var i = 0; i < conditions.Length; i++)
            {
                var c = t.Conditions[i];
                var index = ParameterIndex(c.Parameter);
                if (index < 0)
                {
                    report($"the condition tests \"{c.Parameter}\", which is not one of the parameters", c);
                    sound = false;
                    continue;
                }
                var type = Parameters[index].Type;
                if (!AnimatorCondition.Fits(c.Mode, type))
                {
                    report($"the condition tests the {type.ToString().ToLowerInvariant()} \"{c.Parameter}\" by {c.Mode}, which does not fit it", c);
                    sound = false;
                    continue;
                }
                conditions[i] = new CompiledCondition(index, type, c.Mode, c.Threshold);
            }
            if (sound) compiled.Add(new CompiledTransition(target, conditions, t.ExitTime));
        }
        return compiled.ToArray();
    }
}

/// <summary>A state with its names turned into indices.</summary>
internal sealed record CompiledState(AnimatorState State, int SpeedParameter, CompiledTransition[] Transitions, CompiledDirections? Directions);

internal sealed record CompiledTransition(int Target, CompiledCondition[] Conditions, float? ExitTime);

internal readonly record struct CompiledCondition(int Parameter, AnimatorParameterType Type, ConditionMode Mode, float Threshold);
