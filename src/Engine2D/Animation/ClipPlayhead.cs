namespace Engine2D;

/// <summary>
/// Where a clip stands as it plays: its clip time in seconds, which grows playing forward and falls
/// playing backward, and the seconds played so far either way. A looping clip's time is not wrapped
/// (it is shown at the time within its pass); a clip played once has a single pass and its time
/// stays between 0 and its length, so it turns back at once from the end it rests on. Each move
/// fires, in the order they are reached, the events whose time it reaches: going forward those from
/// where it starts, included, to where it stops, excluded; going backward the other way round. So
/// each event fires once per pass, however large the move.
/// </summary>
internal sealed class ClipPlayhead
{
    // A pathological speed could make one move span thousands of passes; the latest ones are enough.
    private const int MaxPassesPerMove = 64;

    public AnimationClip? Clip { get; private set; }

    /// <summary>Clip time in seconds.</summary>
    public double Position { get; private set; }

    /// <summary>Seconds of the clip played since the start, forward and backward alike.</summary>
    public double Played { get; private set; }

    /// <summary>Seconds of one pass; a missing clip counts as one second.</summary>
    public double Length => Clip is { Length: > 0f } clip ? clip.Length : 1.0;

    public float NormalizedTime => (float)(Position / Length);

    /// <summary>Passes played since the start, whichever way: what exit times count.</summary>
    public float PassesPlayed => (float)(Played / Length);

    public void Start(AnimationClip? clip, double position)
    {
        Clip = clip;
        Position = position;
        Played = 0;
    }

    /// <summary>Goes on with <paramref name="clip"/> from the same point of its pass, as a figure turning mid-step; the seconds played stay.</summary>
    public void Switch(AnimationClip clip)
    {
        var passes = Position / Length;
        Clip = clip;
        Position = passes * Length;
    }

    /// <summary>The frame shown at the current time; -1 with no clip or no frames.</summary>
    public int FrameIndex
    {
        get
        {
            if (Clip is not { Frames.Count: > 0 } clip) return -1;
            var length = Length;
            var time = clip.IsLooping ? Position - Math.Floor(Position / length) * length : Math.Clamp(Position, 0, length);
            return Math.Clamp((int)(time * clip.FrameRate), 0, clip.Frames.Count - 1);
        }
    }

    public Sprite? Frame => FrameIndex is >= 0 and var i ? Clip!.Frames[i] : null;

    /// <summary>Moves the clip time by <paramref name="seconds"/> (below 0: backward), firing the events reached through <paramref name="calls"/>.</summary>
    public void Move(double seconds, AnimationEventCalls calls)
    {
        var from = Position;
        Position += seconds;
        if (Clip is { IsLooping: false }) Position = Math.Clamp(Position, 0, Length);
        Played += Math.Abs(seconds);
        if (Clip is not { Events.Count: > 0 } clip || Position == from) return;
        if (seconds > 0) FireForward(clip, from, Position, calls);
        else FireBackward(clip, from, Position, calls);
    }

    private void FireForward(AnimationClip clip, double from, double to, AnimationEventCalls calls)
    {
        var length = Length;
        var (first, last) = clip.IsLooping ? (Math.Floor(from / length), Math.Floor(to / length)) : (0d, 0d);
        first = Math.Max(first, last - MaxPassesPerMove + 1);
        var events = clip.Events;
        for (var pass = first; pass <= last; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = pass * length + events[i].Frame / (double)clip.FrameRate;
                if (at >= from && at < to) calls.Fire(events[i], clip);
            }
        }
    }

    private void FireBackward(AnimationClip clip, double from, double to, AnimationEventCalls calls)
    {
        var length = Length;
        var (first, last) = clip.IsLooping ? (Math.Floor(from / length), Math.Floor(to / length)) : (0d, 0d);
        first = Math.Min(first, last + MaxPassesPerMove - 1);
        var events = clip.Events;
        for (var pass = first; pass >= last; pass--)
        {
            for (var i = events.Count - 1; i >= 0; i--)
            {
                var at = pass * length + events[i].Frame / (double)clip.FrameRate;
                if (at > to && at <= from) calls.Fire(events[i], clip);
            }
        }
    }
}
