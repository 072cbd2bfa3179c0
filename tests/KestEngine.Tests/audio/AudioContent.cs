/*
 * Builds what the audio tests run on: asset files and silent WAV clips in a temporary folder, then
 * a headless host with clocks and an audio manager. The constructor writes the files, and Start
 * must follow before Host, Music or Heard is used, since the host and the manager are made there.
 * Tests play through the manager and read Heard, which looks at the silent device's voices at that
 * moment. Dispose ends the host and then removes the folder.
 */
using System.Text;
using Engine2D;
using FernhollowEngine.Audio;
using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Audio;

/// <summary>
/// A temporary content folder with a clip table and a WAV file for each of its clips (music and
/// ambience half a minute long, other sounds half a second), a host running on it with the clocks,
/// and an audio manager built as the interface scene builds it.
/// </summary>
internal sealed class AudioContent : IDisposable
{
    /// <summary>
    /// Used when a test gives no rows. Heard reports clip names, not ids, so "Ambient" is heard as
    /// "meadow_day" and "without_appl" as "win".
    /// </summary>
    public static readonly (string Id, string Clip)[] StandardRows =
    [
        ("button_click", "sounds/ui/button_click"),
        ("button_hover", "sounds/ui/button_hover"),
        ("close_click", "sounds/ui/close_click"),
        ("chop", "sounds/objects/chop"),
        ("saw", "sounds/objects/saw"),
        ("object_interaction", "sounds/objects/interaction"),
        ("pickup_food", "sounds/objects/berries"),
        ("pickup_from_exchanger", "sounds/objects/market"),
        ("upgrade_building_2", "sounds/objects/construction"),
        ("main_object", "sounds/ui/main_object"),
        ("magic_ending", "sounds/magic/ending"),
        ("SpellSpeed", "sounds/magic/speed"),
        ("SpellBag", "sounds/magic/bag"),
        ("without_appl", "sounds/stings/win"),
        ("fireworks_sound", "sounds/stings/fireworks"),
        ("match_lost", "sounds/stings/loss"),
        ("Ambient", "ambience/meadow_day"),
        ("Ambient_2", "ambience/evening"),
        ("music_menu", "music/menu"),
        ("music_map", "music/map"),
        ("music_level", "music/level"),
    ];

    /// <summary>
    /// Null until Start; the Host property turns use before that into a clear exception.
    /// </summary>
    private HeadlessHost? host;

    public AudioContent(params (string Id, string Clip)[] rows)
    {
        // The assets written below name their types in "$type", so the assembly holding those
        // types is registered before a host reads them.
        GameTypes.Register(typeof(AudioManager).Assembly);
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-audio-" + Guid.NewGuid().ToString("N"));
        Write("Resources/ContainerSettings.asset.json", """
            { "$type": "NORVAK.Container.ContainerSettings", "resourcesPath": "Settings", "assetsPath": "content/Resources/Settings" }
            """);
        rows = rows.Length == 0 ? StandardRows : rows;
        // With two dollar signs, double braces insert a value and single ones are plain JSON. The
        // chop row becomes { "id": "chop", "clip": "sounds/objects/chop" }.
        var table = string.Join(",\n", rows.Select(r => $$"""    { "id": "{{r.Id}}", "clip": "{{r.Clip}}" }"""));
        Write("Resources/Settings/AudioSettings.asset.json", $$"""
            { "$type": "FernhollowEngine.Audio.Settings.AudioSettings", "audioData": [
            {{table}}
            ] }
            """);
        // Two ids may share a clip, and Distinct writes its file once.
        foreach (var clip in rows.Select(r => r.Clip).Distinct())
        {
            // A row whose clip name has a problem stays in the table but gets no file, so tests
            // can try bad names.
            if (ClipNames.Problem(clip) is null) WriteClip(clip, clip.StartsWith("music/") || clip.StartsWith("ambience/") ? 30f : 0.5f);
        }
    }

    public string Root { get; }

    public HeadlessHost Host => host ?? throw new InvalidOperationException("Start the host first.");

    public AudioManager Manager { get; private set; } = null!;

    /// <summary>What the silent device would let be heard now: the clips of the voices that play, by name.</summary>
    public IEnumerable<string> Heard => Host.Backend.Audio.Voices.Where(v => v.IsPlaying).Select(v => v.Clip!.Name);

    public void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>A clip file of silence: mono, 8 bits, 1000 frames a second.</summary>
    public void WriteClip(string clip, float seconds)
    {
        var path = Path.Combine(Root, ClipNames.ContentPath(clip));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // One frame is one byte here, so this is also the size of the data: 0.5 seconds give 500
        // frames and 500 bytes.
        var frames = (int)(seconds * 1000);
        using var file = new BinaryWriter(File.Create(path), Encoding.ASCII);
        // The u8 literals are written as bare bytes; a string would get a length prefix from
        // BinaryWriter and spoil the header.
        file.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data header make 36, plus the samples.
        file.Write(36 + frames);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)1);
        file.Write(1000);
        // Bytes per second, equal to the frame rate above because a frame is a single byte.
        file.Write(1000);
        file.Write((short)1);
        file.Write((short)8);
        file.Write("data"u8);
        file.Write(frames);
        // Samples of 8 bits are unsigned in WAV, so silence is the midpoint 128, not 0.
        for (var i = 0; i < frames; i++) file.Write((byte)128);
    }

    /// <summary>Starts the host with the clocks and an audio manager with a music source, an ambience source and <paramref name="specialSources"/> special sources.</summary>
    public AudioContent Start(int specialSources = 2)
    {
        host = new HeadlessHost(Root);
        new GameObject("clocks").AddComponent<TimeManager>();
        var audio = new GameObject("audio");
        // The object stays off while it is put together, so the manager does not come alive before
        // its sources are set.
        audio.SetActive(false);
        var music = audio.AddComponent<AudioSource>();
        music.Loop = true;
        Ambience = audio.AddComponent<AudioSource>();
        Ambience.Loop = true;
        // ToArray makes the components at once; left lazy, the query would add new sources each
        // time it was read.
        var specials = Enumerable.Range(0, specialSources).Select(_ => audio.AddComponent<AudioSource>()).ToArray();
        Specials = specials;
        Manager = audio.AddComponent<AudioManager>();
        // The fields are reached by name through Set, so these strings must match the manager's
        // field names; the compiler does not check them.
        Set(Manager, "musicSource", music);
        Set(Manager, "ambienceSource", Ambience);
        Set(Manager, "specialSoundSources", specials);
        audio.SetActive(true);
        return this;
    }

    public AudioSource Music => Manager.MusicSource;

    public AudioSource Ambience { get; private set; } = null!;

    public IReadOnlyList<AudioSource> Specials { get; private set; } = [];

    public static void Set(Component component, string field, object? value) =>
        ContentMembers.Find(component.GetType(), field)!.Set(component, value);

    public void Dispose()
    {
        // The host goes first, since it works on the folder. It is null when a test never called
        // Start.
        host?.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
