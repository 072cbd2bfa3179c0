using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay;

/// <summary>The player's difficulty. A module created on access starts at Easy; a new profile sets Normal.</summary>
public class GameplayProfileData : IProfileData
{
    [JsonProperty] public LevelComplexity levelComplexity = LevelComplexity.Easy;

    public string ModuleName => "GameplayProfileData";

    /// <summary>The current player's difficulty; while no profile is loaded, Normal, a new player's.</summary>
    public static LevelComplexity Current =>
        ProfileManager.HasProfile ? ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity : LevelComplexity.Normal;
}
