/*
 * Scales the use-time factor of the mechanics on an accepted object and hands their list to Undo,
 * which divides those same mechanics.
 */
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>Lengthens the uses of the objects that accept it: their use-time factor times the debuff's factor.</summary>
public sealed class SpeedDownActivationProcessor(float multiplier) : DebuffObjectProcessor<List<IUsingTimeMultiplier>>
{
    public float Multiplier => multiplier;

    protected override List<IUsingTimeMultiplier> Apply(DebuffObjectListener obj)
    {
        var mechanics = obj.Control.GetComponents<IUsingTimeMultiplier>();
        // Thrown before any factor changes, so a refused object needs no undoing.
        if (mechanics.Count == 0) throw new InvalidOperationException($"У объекта '{obj.Name}' нет механики с UsingTimeMultiplier");
        foreach (var mechanic in mechanics) mechanic.UsingTimeMultiplier *= multiplier;
        return mechanics;
    }

    protected override void Undo(List<IUsingTimeMultiplier> change)
    {
        // Dividing keeps factors other effects applied meanwhile: 1 × 2 × 3 = 6, then 6 / 2 leaves
        // 3.
        foreach (var mechanic in change) mechanic.UsingTimeMultiplier /= multiplier;
    }
}
