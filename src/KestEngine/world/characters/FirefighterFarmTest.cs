using Engine2D;

namespace FernhollowEngine.Gameplay.CharacterSystem;

/// <summary>On a worker, keeps the firefighter's two looks from being switched and mirrored: the worker keeps one look.</summary>
public sealed class FirefighterFarmTest : Component;
