using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay;

/// <summary>The player's difficulty. A module created on access starts at Easy; a new profile sets Normal.</summary>
public class GameplayProfileData : IProfileData
{
    [JsonProperty] public LevelComplexity levelComplexity = LevelComplexity.Easy;

    public string ModuleName => "GameplayProfileData";
}
