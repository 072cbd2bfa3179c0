using Engine2D;

namespace FernhollowEngine.Audio;

/// <summary>
/// Short sounds on a pool of sources that only grows. A clip already playing restarts on its own
/// source instead of sounding twice; another clip takes the first source that neither plays nor is
/// held paused, or a new source when there is none. A sound may name the object it belongs to, so
/// that the object can stop it again. Sources destroyed by someone else are passed over.
/// </summary>
internal sealed class SoundPool
{
    private readonly GameObject host;
    private readonly HashSet<AudioSource> paused;
    private readonly List<AudioSource> sources = new();
    private readonly List<OwnedSound> owners = new();
    private float newSourceVolume;

    public SoundPool(GameObject host, HashSet<AudioSource> paused, int startSources, float volume)
    {
        this.host = host;
        this.paused = paused;
        newSourceVolume = volume;
        for (var i = 0; i < startSources; i++) AddSource();
    }

    private readonly record struct OwnedSound(IObject Owner, AudioSource Source);

    public IReadOnlyList<AudioSource> Sources => sources;

    public void Play(AudioClip clip, IObject? owner, bool loop)
    {
        var chosen = PlayingSource(clip);
        if (chosen is null)
        {
            chosen = FreeSource() ?? AddSource();
            ForgetOwnersOf(chosen);
            chosen.Clip = clip;
        }
        chosen.Loop = loop;
        chosen.Play();
        if (owner is not null && !owners.Contains(new OwnedSound(owner, chosen))) owners.Add(new OwnedSound(owner, chosen));
    }

    /// <summary>Stops the first sound <paramref name="owner"/> played, unless another owner shares that source.</summary>
    public void Stop(object? owner)
    {
        var index = FirstOf(owner);
        if (index < 0) return;
        var source = owners[index].Source;
        owners.RemoveAt(index);
        if (!EngineObject.IsDead(source) && !IsShared(source, owner)) source.Stop();
    }

    public void ForgetOwners() => owners.Clear();

    public void StopAll()
    {
        foreach (var source in sources)
        {
            if (!EngineObject.IsDead(source)) source.Stop();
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

    public void UnPauseAll()
    {
        foreach (var source in sources)
        {
            if (EngineObject.IsDead(source)) continue;
            paused.Remove(source);
            source.UnPause();
        }
    }

    /// <summary>Every source plays its clip again from the start.</summary>
    public void RestartAll()
    {
        foreach (var source in sources)
        {
            if (!EngineObject.IsDead(source)) source.Play();
        }
    }

    /// <summary>For every source, and for those the pool adds later.</summary>
    public void SetVolume(float volume)
    {
        newSourceVolume = volume;
        foreach (var source in sources)
        {
            if (!EngineObject.IsDead(source)) source.Volume = volume;
        }
    }

    private AudioSource? PlayingSource(AudioClip clip)
    {
        foreach (var source in sources)
        {
            if (!EngineObject.IsDead(source) && source.IsPlaying && source.Clip == clip) return source;
        }
        return null;
    }

    private AudioSource? FreeSource()
    {
        foreach (var source in sources)
        {
            if (!EngineObject.IsDead(source) && !source.IsPlaying && !paused.Contains(source)) return source;
        }
        return null;
    }

    private AudioSource AddSource()
    {
        var source = host.AddComponent<AudioSource>();
        source.Volume = newSourceVolume;
        sources.Add(source);
        return source;
    }

    private int FirstOf(object? owner)
    {
        for (var i = 0; i < owners.Count; i++)
        {
            if (ReferenceEquals(owners[i].Owner, owner)) return i;
        }
        return -1;
    }

    private bool IsShared(AudioSource source, object? owner)
    {
        foreach (var owned in owners)
        {
            if (owned.Source == source && !ReferenceEquals(owned.Owner, owner)) return true;
        }
        return false;
    }

    /// <summary>A source taken for another clip no longer plays what its earlier owners started.</summary>
    private void ForgetOwnersOf(AudioSource source)
    {
        for (var i = owners.Count - 1; i >= 0; i--)
        {
            if (owners[i].Source == source) owners.RemoveAt(i);
        }
    }
}
