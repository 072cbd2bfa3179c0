using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem;

namespace FernhollowEngine.Audio;

/// <summary>
/// A fixed set of sources, each sounding one clip at most once at a time, optionally kept going by
/// the map objects that own it. A source is free when it holds no clip or has played a clip that
/// does not loop to its end; with none free a special sound is not played.
/// </summary>
internal sealed class SpecialSounds
{
    private readonly AudioSource[] sources;
    private readonly HashSet<AudioSource> paused;
    private readonly Dictionary<AudioSource, List<ObjectControl>> owners = new();

    public SpecialSounds(AudioSource[] sources, HashSet<AudioSource> paused)
    {
        this.sources = sources;
        this.paused = paused;
    }

    public void Play(AudioClip clip, bool loop)
    {
        if (Sounding(clip) is null) Start(clip, loop);
    }

    /// <summary>Plays the clip if it does not sound yet, and counts <paramref name="owner"/> among those it plays for.</summary>
    public void PlayWithObject(ObjectControl owner, AudioClip clip, bool loop)
    {
        if ((Sounding(clip) ?? Start(clip, loop)) is not { } source) return;
        if (!owners.TryGetValue(source, out var list))
        {
            list = new List<ObjectControl>();
            owners.Add(source, list);
        }
        if (!list.Contains(owner)) list.Add(owner);
    }

    /// <summary><paramref name="owner"/> no longer needs the clip; it stops once no owner left is active.</summary>
    public void StopWithObject(ObjectControl owner, AudioClip clip)
    {
        if (Holding(clip) is not { } source || !owners.TryGetValue(source, out var list)) return;
        list.Remove(owner);
        foreach (var other in list)
        {
            if (!EngineObject.IsDead(other) && other.IsActiveAndEnabled) return;
        }
        Clear(source);
        list.Clear();
    }

    public void Stop(AudioClip clip)
    {
        if (Holding(clip) is { } source) Clear(source);
    }

    public void StopAll()
    {
        foreach (var source in sources)
        {
            if (!EngineObject.IsDead(source)) Clear(source);
        }
    }

    public void PauseAll()
    {
        foreach (var source in sources)
        {
            if (EngineObject.IsDead(source)) continue;
            paused.Add(source);
            source.Pause();
        }
    }

    public void ResumeAll()
    {
        foreach (var source in sources)
        {
            if (EngineObject.IsDead(source)) continue;
            paused.Remove(source);
            source.UnPause();
        }
    }

    public void SetVolume(float volume)
    {
        foreach (var source in sources)
        {
            if (!EngineObject.IsDead(source)) source.Volume = volume;
        }
    }

    /// <summary>The first free source starts the clip at the sounds volume; its earlier owners are forgotten.</summary>
    private AudioSource? Start(AudioClip clip, bool loop)
    {
        foreach (var source in sources)
        {
            if (EngineObject.IsDead(source) || !IsFree(source)) continue;
            if (owners.TryGetValue(source, out var list)) list.Clear();
            source.Volume = AudioVolumes.Sounds;
            source.Clip = clip;
            source.Loop = loop;
            source.Play();
            return source;
        }
        return null;
    }

    /// <summary>The source sounding the clip now, playing or paused.</summary>
    private AudioSource? Sounding(AudioClip clip)
    {
        foreach (var source in sources)
        {
            if (!EngineObject.IsDead(source) && source.Clip == clip && !IsFree(source)) return source;
        }
        return null;
    }

    private AudioSource? Holding(AudioClip clip)
    {
        foreach (var source in sources)
        {
            if (!EngineObject.IsDead(source) && source.Clip == clip) return source;
        }
        return null;
    }

    private bool IsFree(AudioSource source) =>
        source.Clip is null || (!source.IsPlaying && !source.IsPaused && !paused.Contains(source));

    private static void Clear(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
    }
}
