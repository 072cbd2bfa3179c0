using Engine2D;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Audio;

/// <summary>
/// Moves one channel's volume linearly over seconds of the global clock, so fades go on while the
/// game is paused. A channel has one, reused: a new fade replaces the one under way, and a switch
/// fades the playing clip out, puts the next clip on and fades that in. Without clocks a fade ends
/// at once. It belongs to the audio manager and ends with it; a step allocates nothing.
/// </summary>
internal sealed class VolumeFade : ClockWork
{
    public const float SwitchInSeconds = 1f;

    private readonly AudioSource source;
    private readonly Func<float> channelVolume;
    private readonly Component owner;
    private Clock? clock;
    private Phase phase;
    private double start;
    private float seconds;
    private float level;
    private bool followsProfile;
    private AudioClip? next;
    private bool nextLoop;

    public VolumeFade(Component owner, AudioSource source, Func<float> channelVolume)
    {
        this.owner = owner;
        this.source = source;
        this.channelVolume = channelVolume;
    }

    private enum Phase { None, In, Out }

    /// <summary>Fading out before another clip comes on.</summary>
    public bool IsSwitching => phase == Phase.Out && next is not null;

    /// <summary>
    /// From silence up to <paramref name="to"/>, or, when <paramref name="followsProfile"/>, up to
    /// the channel's volume in the profile as it stands at each step.
    /// </summary>
    public void FadeIn(float duration, float to, bool followsProfile = false)
    {
        next = null;
        level = to;
        this.followsProfile = followsProfile;
        Begin(Phase.In, duration);
    }

    public void FadeOut(float duration, float from)
    {
        next = null;
        level = from;
        followsProfile = false;
        Begin(Phase.Out, duration);
    }

    /// <summary>Out from <paramref name="volume"/> over <paramref name="duration"/>, then <paramref name="clip"/> plays and fades in to it.</summary>
    public void SwitchTo(AudioClip clip, bool loop, float duration, float volume)
    {
        FadeOut(duration, volume);
        Retarget(clip, loop);
    }

    /// <summary>The clip a switch under way ends on: the last one asked for.</summary>
    public void Retarget(AudioClip clip, bool loop)
    {
        next = clip;
        nextLoop = loop;
    }

    /// <summary>Ends the fade where it was heading, without the clip of a switch: a stopped channel does not start again.</summary>
    public void Stop()
    {
        if (phase == Phase.None) return;
        source.Volume = phase == Phase.In || next is not null ? Target() : 0f;
        next = null;
        phase = Phase.None;
    }

    protected override bool Step(double now)
    {
        if (phase == Phase.None || EngineObject.IsDead(source)) return Leave();
        if (clock!.HasReached(start + seconds))
        {
            Finish();
            return phase != Phase.None || Leave();
        }
        var progress = (float)((now - start) / seconds);
        source.Volume = phase == Phase.In ? progress * Target() : level - level * progress;
        return true;
    }

    private float Target() => followsProfile ? channelVolume() : level;

    private void Begin(Phase fading, float duration)
    {
        phase = fading;
        seconds = duration;
        var global = TimeManager.GlobalClock;
        if (global is null || duration <= 0f)
        {
            Finish();
            return;
        }
        start = global.Now;
        if (clock == global) return;
        clock = global;
        global.Work.Add(this, owner);
    }

    private void Finish()
    {
        if (phase == Phase.In)
        {
            source.Volume = Target();
            phase = Phase.None;
            return;
        }
        if (next is not { } clip)
        {
            source.Volume = 0f;
            phase = Phase.None;
            return;
        }
        next = null;
        source.Volume = 0f;
        source.Clip = clip;
        source.Loop = nextLoop;
        if (!source.IsPlaying) source.Play();
        Begin(Phase.In, SwitchInSeconds);
    }

    private bool Leave()
    {
        clock = null;
        return false;
    }
}
