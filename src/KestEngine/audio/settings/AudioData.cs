using NORVAK.Container;
using Newtonsoft.Json;

namespace FernhollowEngine.Audio;

/// <summary>One row of the clip table: a sound id and the name of the clip it plays.</summary>
public sealed class AudioData : IDictionaryItem
{
    [JsonProperty] private string id = string.Empty;
    [JsonProperty] private string clip = string.Empty;

    public AudioData()
    {
    }

    public AudioData(string id, string clip)
    {
        this.id = id;
        this.clip = clip;
    }

    /// <summary>The sound id the game asks for.</summary>
    [JsonIgnore] public string Id => id;

    /// <summary>The clip's path under the content's audio folder, without ".wav" ("sounds/ui/button_click").</summary>
    [JsonIgnore] public string Clip => clip;
}
