namespace Engine2D;

/// <summary>
/// Plays one of its <see cref="Clips"/> at a time on its object, forward or backward, with no states
/// or parameters: shutters that open and close, a flag that waves. The frames go to the object's
/// sprite renderer (or user-interface image), as an animator's do, and the clip's events call the
/// object's components. Its contract, in order:
/// <list type="number">
/// <item>Enable: it joins its <see cref="Clock"/> (the game clock unless given another); what it
/// played goes on from where it stands.</item>
/// <item><see cref="Play"/>: the named clip plays at the given speed (below 0 backward) and every
/// other clip stops. The clip shown already goes on from where it stands, so a shutter half open
/// closes from there; another one starts at its start, whichever way it is played.</item>
/// <item>Each step of its clock, while it plays: the clip time moves by the clock's seconds times the
/// speed, firing the events reached, and the frame is shown. A clip played once stops at the end it
/// runs into and holds that frame.</item>
/// <item>Disable: it leaves its clock where it stands.</item>
/// </list>
/// Asking for a clip it lacks is logged once per name and changes nothing.
/// </summary>
public sealed class ClipAnimation : Component, IClockStepped
{
    private readonly ClipPlayhead playhead = new();
    private readonly AnimationEventCalls calls;
    private readonly FrameTarget frames;
    private readonly HashSet<string> missed = new(StringComparer.Ordinal);
    private Clock clock = Clock.Game;
    private ClockTicket? ticket;
    private float speed;
    private bool isPlaying;

    public ClipAnimation()
    {
        calls = new AnimationEventCalls(this);
        frames = new FrameTarget(this);
    }

    /// <summary>What it can play, each going by its name; content names them by path.</summary>
    public List<AnimationClip> Clips { get; set; } = new();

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

    /// <summary>Whether a clip is running; a clip played once stops at its end.</summary>
    public bool IsPlaying => isPlaying;

    /// <summary>The name of the clip shown; empty before any.</summary>
    public string CurrentClip => playhead.Clip?.Name ?? string.Empty;

    /// <summary>Where the clip shown stands: 0 its start, 1 its end.</summary>
    public float NormalizedTime => playhead.Clip is null ? 0f : playhead.NormalizedTime;

    /// <summary>Plays <paramref name="clipName"/> at <paramref name="speed"/> (1 forward, -1 backward), stopping the others; false when it has no such clip.</summary>
    public bool Play(string clipName, float speed = 1f)
    {
        if (Find(clipName) is not { } clip) return false;
        if (!ReferenceEquals(playhead.Clip, clip)) playhead.Start(clip, 0);
        this.speed = speed;
        isPlaying = true;
        frames.Show(playhead.Frame);
        StopAtEnd();
        return true;
    }

    /// <summary>Stops where it stands, holding the frame shown.</summary>
    public void Stop() => isPlaying = false;

    protected override void OnEnable() => ticket = ClockTicket.Join(clock, this);

    protected override void OnDisable()
    {
        ticket?.Leave();
        ticket = null;
    }

    void IClockStepped.ClockStep(float seconds)
    {
        if (!isPlaying || seconds == 0f || speed == 0f) return;
        playhead.Move(seconds * (double)speed, calls);
        frames.Show(playhead.Frame);
        StopAtEnd();
    }

    private void StopAtEnd()
    {
        if (playhead.Clip is not { IsLooping: false }) return;
        if ((speed > 0f && playhead.Position >= playhead.Length) || (speed < 0f && playhead.Position <= 0)) isPlaying = false;
    }

    private AnimationClip? Find(string clipName)
    {
        foreach (var clip in Clips)
        {
            if (clip is not null && clip.Name == clipName) return clip;
        }
        if (missed.Add(clipName)) Log.Warning($"Анимация «{Name}»: нет клипа «{clipName}».", this);
        return null;
    }
}
