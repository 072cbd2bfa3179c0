using Engine2D;
using Newtonsoft.Json;
using NORVAK.Container;

namespace FernhollowEngine.Level.Settings;

/// <summary>Every level in the order of play.</summary>
public sealed class LevelSettings : SettingsAsset, IContainerObject
{
    [JsonProperty] private List<LevelData> levelDatas = new();

    [JsonIgnore] public IReadOnlyList<LevelData> LevelDatas => levelDatas;
}
