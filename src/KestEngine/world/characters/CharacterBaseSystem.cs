using FernhollowEngine.Common.Generic;
using FernhollowEngine.Gameplay.CharacterSystem;

/// <summary>
/// The level's registry of worker homes, in the order they were switched on: the first fitting home
/// is the one a worker belongs to. Without a registry in the level every operation does nothing.
/// </summary>
public sealed class CharacterBaseSystem : SingleObjectInScene<CharacterBaseSystem>
{
    private readonly LinkedList<CharacterBase> bases = new();

    public static void RegisterBase(CharacterBase characterBase)
    {
        if (instance is { } system && !system.bases.Contains(characterBase)) system.bases.AddLast(characterBase);
    }

    public static void UnregisterBase(CharacterBase characterBase) => instance?.bases.Remove(characterBase);

    /// <summary>
    /// The first registered home of the worker's kind that is switched on and has a slot for it: the
    /// worker's index is within its slot count, or the worker is the bonus worker and the bonus slot is open.
    /// </summary>
    public static CharacterBase? GetBase(Character character)
    {
        if (instance is not { } system) return null;
        foreach (var home in system.bases)
        {
            if (home.IsDestroyed || !home.IsActiveAndEnabled || home.CharacterId != character.ObjectId) continue;
            if (character.Index <= home.MaxCharacterIndex || (character.IsBonusCharacter && home.ActiveBonusCharacter)) return home;
        }
        return null;
    }
}
