using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Puzzle;

/// <summary>The player's jigsaw puzzle: pieces earned and pieces placed.</summary>
public class PuzzleProfileSettings : IProfileData
{
    [JsonProperty] public bool isTutorialComplete;

    [JsonProperty] public bool isComplete;

    /// <summary>Earned piece indexes in the order earned, no repeats.</summary>
    [JsonProperty] public List<int> collectPieces = new();

    /// <summary>Indexes of the pieces placed in the picture.</summary>
    [JsonProperty] public List<int> pieces = new();

    [JsonProperty] public bool isTrainingOnMapComplite;

    public string ModuleName => "PuzzleProfileSettings";
}
