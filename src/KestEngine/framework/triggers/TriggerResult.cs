namespace FernhollowEngine.Gameplay.TriggerSystem;

/// <summary>What a trigger did this frame relative to its listener.</summary>
public enum TriggerResult
{
    Enter = 0,
    Exit = 1,
    Stay = 2,
    None = 3,
}
