namespace Engine2D;

/// <summary>
/// Pictures shown one after another at <see cref="FrameRate"/> frames a second, once or round and
/// round, with events that call methods of the playing object as given frames are reached. Clips are
/// shared: the same clip plays on many objects at once, each keeping its own place in it.
/// </summary>
public sealed class AnimationClip
{
    /// <param name="name">What the clip goes by (content names a clip after its file).</param>
    /// <param name="frames">The pictures in the order they are shown.</param>
    /// <param name="frameRate">Frames a second; above 0.</param>
    /// <param name="isLooping">Round and round, or once, holding the last frame.</param>
    /// <param name="events">Events by frame; each frame index must name a frame of the clip.</param>
    public AnimationClip(string name, IReadOnlyList<Sprite> frames, float frameRate, bool isLooping, IReadOnlyList<AnimationEvent>? events = null)
    {
        if (!(frameRate > 0f) || float.IsInfinity(frameRate)) throw new ArgumentOutOfRangeException(nameof(frameRate), $"A clip needs a frame rate above 0, not {frameRate}.");
        var written = events ?? [];
        foreach (var e in written)
        {
            if (e.Frame < 0 || e.Frame >= frames.Count)
                throw new ArgumentOutOfRangeException(nameof(events), $"The event '{e.Method}' is at frame {e.Frame}; the clip has frames 0 to {frames.Count - 1}.");
        }
        Name = name;
        Frames = frames.ToArray();
        FrameRate = frameRate;
        IsLooping = isLooping;
        // In time order, so one pass fires them in the order they are reached.
        Events = written.OrderBy(e => e.Frame).ToArray();
        Length = Frames.Count / frameRate;
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Frames { get; }
    public float FrameRate { get; }
    public bool IsLooping { get; }
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}

/// <summary>
/// At <see cref="Frame"/> of a clip, call <see cref="Method"/> on the playing object's components: a
/// public method marked [SceneCallable] with at most one parameter, which gets <see cref="Argument"/>.
/// </summary>
public sealed record AnimationEvent(int Frame, string Method, object? Argument = null);
