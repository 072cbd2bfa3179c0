namespace Engine2D;

/// <summary>
/// One state of an animator controller: the clip it plays, how fast, the ways out of it and the
/// behaviours told of it. Its speed is <see cref="Speed"/>, times the float parameter
/// <see cref="SpeedParameter"/> when one is named; below 0 the clip plays backward.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>What the state shows; none shows nothing new and counts time as a clip of one second.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>When set, the clip is picked by direction from these instead of <see cref="Clip"/>.</summary>
    public DirectionalClips? Directions { get; init; }

    public float Speed { get; init; } = 1f;

    public string? SpeedParameter { get; init; }

    /// <summary>Tried in order after the controller's any-state transitions; the first that holds is taken.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions { get; init; } = [];

    /// <summary>The written copies; each animator plays its own copies of them.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours { get; init; } = [];

    public override string ToString() => Name;
}
