namespace Engine2D;

/// <summary>
/// One sound source's way to the speakers, made and kept by the audio device: the clip it holds,
/// its loop flag, volume and mute (apart from the volume), whether it plays or is paused, and how
/// far into the clip it is. Several voices may hold the same clip and sound at the same time.
/// Its state, in order:
/// <list type="number">
/// <item>Stopped, at time 0: as made, after <see cref="AudioSource.Stop"/>, after a clip change
/// and after a clip that does not loop has played to its end.</item>
/// <item>Playing: from time 0 on each play, so a play while it plays or is paused restarts it. A
/// voice without a clip does not start.</item>
/// <item>Paused: from playing only; time stands still until it resumes where it was.</item>
/// </list>
/// Time runs on the frames' unscaled seconds, whatever the game's time scale, and never drives
/// game time. A device derives its voices from this class and puts the state on its output
/// through the hooks; the state itself is kept here, so every device keeps it the same way.
/// </summary>
public abstract class AudioVoice
{
    private readonly AudioVoices owner;
    private PlayState state;

    protected AudioVoice(AudioVoices owner)
    {
        this.owner = owner;
        owner.Add(this);
    }

    private enum PlayState { Stopped, Playing, Paused }

    public AudioClip? Clip { get; private set; }
    public bool Loop { get; private set; }
    public float Volume { get; private set; } = 1f;
    public bool Mute { get; private set; }
    public bool IsPlaying => state == PlayState.Playing;
    public bool IsPaused => state == PlayState.Paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>True once given back to the device; such a voice never sounds again.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>What reaches the output: nothing while muted.</summary>
    protected float AudibleVolume => Mute ? 0f : Volume;

    /// <summary>Where the voice is in the device's list of playing voices, or -1; kept by that list.</summary>
    internal int PlayingSlot { get; set; } = -1;

    internal void SetClip(AudioClip? clip)
    {
        if (ReferenceEquals(clip, Clip) || IsReleased) return;
        Stop();
        Clip = clip;
        OnClipChanged();
    }

    internal void SetLoop(bool loop)
    {
        if (loop == Loop) return;
        Loop = loop;
        OnLoopChanged();
    }

    internal void SetVolume(float volume)
    {
        if (volume == Volume) return;
        Volume = volume;
        OnVolumeChanged();
    }

    internal void SetMute(bool mute)
    {
        if (mute == Mute) return;
        Mute = mute;
        OnVolumeChanged();
    }

    internal void Play()
    {
        if (Clip is null || IsReleased) return;
        Time = 0;
        state = PlayState.Playing;
        StartOutput();
        owner.Playing(this);
    }

    internal void Stop()
    {
        if (state == PlayState.Stopped) return;
        state = PlayState.Stopped;
        Time = 0;
        StopOutput();
    }

    internal void Pause()
    {
        if (state != PlayState.Playing) return;
        state = PlayState.Paused;
        PauseOutput();
    }

    internal void Resume()
    {
        if (state != PlayState.Paused) return;
        state = PlayState.Playing;
        ResumeOutput();
        owner.Playing(this);
    }

    /// <summary>Stops it and frees what its output holds; the device forgets it.</summary>
    internal void Release()
    {
        if (IsReleased) return;
        Stop();
        IsReleased = true;
        ReleaseOutput();
        owner.Remove(this);
    }

    /// <summary>Moves a playing voice on by a frame's seconds; false once it no longer plays.</summary>
    internal bool Advance(float seconds)
    {
        if (state != PlayState.Playing) return false;
        OnFrame();
        var length = Clip!.Length;
        var time = Time + seconds;
        if (Loop)
        {
            if (time >= length) time %= length;
            Time = time;
            return true;
        }
        if (!HasEnded(time, length))
        {
            Time = Math.Min(time, length);
            return true;
        }
        state = PlayState.Stopped;
        Time = 0;
        return false;
    }

    /// <summary>Whether a voice that does not loop has played its clip out, <paramref name="time"/> seconds in.</summary>
    protected abstract bool HasEnded(float time, float length);

    /// <summary>Each frame while it plays, before its end is judged: for an output to feed a stream or to loop by hand.</summary>
    protected virtual void OnFrame() { }

    protected virtual void OnClipChanged() { }
    protected virtual void OnLoopChanged() { }
    protected virtual void OnVolumeChanged() { }
    protected virtual void StartOutput() { }
    protected virtual void StopOutput() { }
    protected virtual void PauseOutput() { }
    protected virtual void ResumeOutput() { }
    protected virtual void ReleaseOutput() { }

    public override string ToString() =>
        $"{Clip?.Name ?? "no clip"}: {state} at {Time:0.###} s, volume {Volume}{(Mute ? " (muted)" : "")}{(Loop ? ", looping" : "")}";
}

/// <summary>
/// The voices of one device, and among them the ones playing, which the device moves on each frame:
/// the cost of a frame grows with the voices that play, not with those that exist, and a frame
/// allocates nothing.
/// </summary>
public sealed class AudioVoices
{
    private readonly List<AudioVoice> all = new();
    private readonly List<AudioVoice> playing = new();

    /// <summary>Every voice not yet released, in the order they were made.</summary>
    public IReadOnlyList<AudioVoice> All => all;

    internal void Add(AudioVoice voice) => all.Add(voice);

    internal void Remove(AudioVoice voice) => all.Remove(voice);

    internal void Playing(AudioVoice voice)
    {
        if (voice.PlayingSlot >= 0) return;
        voice.PlayingSlot = playing.Count;
        playing.Add(voice);
    }

    /// <summary>Moves every playing voice on by <paramref name="seconds"/>; those that stopped, paused or ended leave the list.</summary>
    public void Advance(float seconds)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var voice = playing[i];
            if (voice.Advance(seconds)) continue;
            var last = playing[^1];
            playing[i] = last;
            last.PlayingSlot = i;
            playing.RemoveAt(playing.Count - 1);
            voice.PlayingSlot = -1;
        }
    }
}
