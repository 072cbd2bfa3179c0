using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>Lengthens the uses of the objects that accept it: their use-time factor times the debuff's factor.</summary>
public sealed class SpeedDownActivationProcessor(float multiplier) : Processor<DebuffObjectListener>
{
    // Only what was slowed is sped up again, even if the object's answer changes while the debuff runs.
    private readonly Dictionary<DebuffObjectListener, List<IUsingTimeMultiplier>> slowed = new();

    public float Multiplier => multiplier;

    public override void Start(DebuffObjectListener obj)
    {
        if (!obj.CheckPosibility(this)) return;
        var mechanics = obj.Control.GetComponents<IUsingTimeMultiplier>();
        if (mechanics.Count == 0) throw new InvalidOperationException($"У объекта '{obj.Name}' нет механики с UsingTimeMultiplier");
        foreach (var mechanic in mechanics) mechanic.UsingTimeMultiplier *= multiplier;
        slowed[obj] = mechanics;
    }

    public override void End(DebuffObjectListener obj)
    {
        if (!slowed.Remove(obj, out var mechanics)) return;
        foreach (var mechanic in mechanics) mechanic.UsingTimeMultiplier /= multiplier;
    }
}
