using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Audio;
using FernhollowEngine.Audio.Settings;
using FernhollowEngine.Common.Times;

namespace Fernhollow.Benchmarks;

/// <summary>
/// The audio manager in steady play over the shipped clips: 32 pooled sounds looping, the music
/// and the ambience each fading. <see cref="ManagerWork"/> is the manager's own share of a frame,
/// its two fades stepped on the global clock at a time inside them (the playing sounds cost it
/// nothing per frame); <see cref="WholeFrame"/> is a whole headless frame of it, on frames a
/// microsecond long so that the fades never end during a run. Both allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AudioManagerBenchmarks
{
    private const int Sounds = 32;

    private HeadlessHost host = null!;
    private Clock globalClock = null!;
    private double fadingFrom;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        GameTypes.Register(typeof(AudioManager).Assembly);
        host = new HeadlessHost(BenchRepository.ShippedContent(), ownsProcess: true);
        host.Scenes.Add("Bench", _ =>
        {
            new GameObject("clocks").AddComponent<TimeManager>();
            var audio = new GameObject("audio");
            audio.SetActive(false);
            var music = audio.AddComponent<AudioSource>();
            var ambience = audio.AddComponent<AudioSource>();
            var manager = audio.AddComponent<AudioManager>();
            ContentMembers.Find(typeof(AudioManager), "musicSource")!.Set(manager, music);
            ContentMembers.Find(typeof(AudioManager), "ambienceSource")!.Set(manager, ambience);
            audio.SetActive(true);
        });
        host.LoadScene("Bench");
        var sounds = NVContainer.Get<AudioSettings>().AudioDatas.Where(d => d.Clip.StartsWith("sounds/", StringComparison.Ordinal)).DistinctBy(d => d.Clip).Take(Sounds).ToList();
        if (sounds.Count < Sounds) throw new InvalidOperationException($"The shipped table has {sounds.Count} short sounds, not {Sounds}.");
        foreach (var sound in sounds) AudioManager.PlaySound(sound.Id, loop: true);
        AudioManager.PlayMusic(AudioManager.PrepareClip("music_menu"), loop: true, menuMusic: false);
        AudioManager.FadeIn(1e9f);
        AudioManager.PlayAmbience(AudioEventBindings.LevelAmbience);
        globalClock = TimeManager.GlobalClock!;
        fadingFrom = globalClock.Now;
        host.Step(10, 1e-6f);
        var playing = host.Backend.Audio.Voices.Count(v => v.IsPlaying);
        if (playing != Sounds + 2) throw new InvalidOperationException($"{playing} voices play, not the {Sounds} sounds, the music and the ambience.");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void ManagerWork() => globalClock.Work.Walk(fadingFrom + 0.001 * (++frame % 4000));

    [Benchmark]
    public void WholeFrame() => host.Step(1, 1e-6f);
}
