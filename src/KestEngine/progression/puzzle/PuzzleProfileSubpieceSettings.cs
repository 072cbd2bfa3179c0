using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Puzzle;

/// <summary>Sub-pieces of the puzzle the player has collected.</summary>
public class PuzzleProfileSubpieceSettings : IProfileData
{
    [JsonProperty] public List<int> collectPieces = new();

    public string ModuleName => "PuzzleProfileSubpieceSettings";
}
