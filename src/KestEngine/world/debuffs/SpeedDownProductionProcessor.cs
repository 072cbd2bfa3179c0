using System.Globalization;
using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>Lengthens the recharges of the objects that accept it: their recharge-time factor times the debuff's factor.</summary>
public sealed class SpeedDownProductionProcessor(float multiplier) : Processor<DebuffObjectListener>
{
    // Only what was slowed is sped up again, even if the object's answer changes while the debuff runs.
    private readonly Dictionary<DebuffObjectListener, List<IRechargeTimeMultiplier>> slowed = new();

    public float Multiplier => multiplier;

    public override void Start(DebuffObjectListener obj)
    {
        if (!obj.CheckPosibility(this)) return;
        try
        {
            var mechanics = obj.Control.GetComponents<IRechargeTimeMultiplier>();
            if (mechanics.Count == 0) throw new InvalidOperationException("no mechanic with a recharge");
            foreach (var mechanic in mechanics)
            {
                mechanic.RechargeTimeMultiplier *= multiplier;
                Log.Info("Activated SpeedDownProccessor on " + obj.Name + ": " + Show(mechanic.RechargeTimeMultiplier), obj);
            }
            slowed[obj] = mechanics;
        }
        catch (Exception)
        {
            Log.Error("Не удалось активировать SpeedDownProcessor на объекте " + obj.Name + "!", obj);
        }
    }

    public override void End(DebuffObjectListener obj)
    {
        if (!slowed.Remove(obj, out var mechanics)) return;
        try
        {
            foreach (var mechanic in mechanics)
            {
                mechanic.RechargeTimeMultiplier /= multiplier;
                Log.Info("Deactivated SpeedDownProccessor on " + obj.Name + ": " + Show(mechanic.RechargeTimeMultiplier), obj);
            }
        }
        catch (Exception)
        {
            Log.Error("Не удалось деактивировать SpeedDownProcessor на объекте " + obj.Name + "!", obj);
        }
    }

    private static string Show(float factor) => factor.ToString(CultureInfo.InvariantCulture);
}
