/*
 * Holds worker ids of group 0x6, indexes 001 to 003, for the EM bus.
 */
namespace FernhollowEngine.Gameplay.CharacterSystem;

/// <summary>Event ids of workers.</summary>
public static class CharacterEventTypes
{
    public const int ReachBase = 0x6001;
    public const int CharactersFinished = 0x6002;
    public const int ClearActions = 0x6003;
}
