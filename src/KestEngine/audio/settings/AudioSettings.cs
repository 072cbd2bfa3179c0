using Engine2D;
using NORVAK.Container;
using Newtonsoft.Json;

namespace FernhollowEngine.Audio.Settings;

/// <summary>
/// The clip table: sound ids to clips, imported from the "Audio" sheet. <see cref="Init"/> builds
/// the lookup once; the first row of an id wins. A clip's file is read the first time one of its
/// ids is played, so a missing or broken file is one warning then and the sound stays silent,
/// while the id still counts as known.
/// </summary>
public sealed class AudioSettings : SettingsAsset, IContainerObject
{
    [JsonProperty] private List<AudioData> audioData = new();

    private readonly Dictionary<string, ClipEntry> audioHashData = new(StringComparer.Ordinal);

    /// <summary>The rows in authoring order.</summary>
    [JsonIgnore] public IReadOnlyList<AudioData> AudioDatas => audioData;

    public void SetCollection(List<AudioData> rows) => audioData = rows;

    public void Init()
    {
        audioHashData.Clear();
        var byClip = new Dictionary<string, ClipEntry>(StringComparer.Ordinal);
        for (var i = 0; i < audioData.Count; i++)
        {
            if (audioData[i] is not { Id.Length: > 0 } row || audioHashData.ContainsKey(row.Id)) continue;
            if (!byClip.TryGetValue(row.Clip, out var entry))
            {
                entry = new ClipEntry(row.Clip);
                byClip.Add(row.Clip, entry);
                if (ClipNames.Problem(row.Clip) is { } problem)
                {
                    entry.Fail();
                    Log.Warning($"AudioSettings, строка {i + 1} ({row.Id}): {problem}. Звук не играет.");
                }
            }
            audioHashData.Add(row.Id, entry);
        }
    }

    public bool Contains(string key) => audioHashData.ContainsKey(key);

    /// <summary>The clip of a known id; null when its file is missing or broken. The key must be in the table.</summary>
    public AudioClip? this[string key] => audioHashData[key].Load(key);

    /// <summary>The name a clip of this id goes by (its file name, as <see cref="AudioClip.Name"/>); null for an unknown id.</summary>
    public string? ClipName(string key) => audioHashData.TryGetValue(key, out var entry) ? entry.FileName : null;

    private sealed class ClipEntry(string clipName)
    {
        private AudioClip? clip;
        private bool loaded;

        public string FileName { get; } = clipName[(clipName.LastIndexOf('/') + 1)..];

        public void Fail() => loaded = true;

        public AudioClip? Load(string id)
        {
            if (loaded) return clip;
            loaded = true;
            var path = ClipNames.ContentPath(clipName);
            if (AudioAssets.Exists(path)) clip = AudioAssets.LoadClip(path);
            else Log.Warning($"Звук {id}: нет файла {path}, звук не играет.");
            return clip;
        }
    }
}
