/*
 * Multiplies the recharge-time factor of each recharge mechanic on an object and divides it out
 * again when the debuff ends. Apply returns a Slowed record with the mechanics it changed, and
 * Undo works from that record, not from a new lookup. Both log and swallow exceptions, so a
 * failure on one object does not reach the caller.
 */
using System.Globalization;
using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>Lengthens the recharges of the objects that accept it: their recharge-time factor times the debuff's factor.</summary>
public sealed class SpeedDownProductionProcessor(float multiplier) : DebuffObjectProcessor<SpeedDownProductionProcessor.Slowed>
{
    public float Multiplier => multiplier;

    protected override Slowed? Apply(DebuffObjectListener obj)
    {
        try
        {
            var mechanics = obj.Control.GetComponents<IRechargeTimeMultiplier>();
            // An object without such a mechanic is handled like a failure: the catch below logs it
            // and null is returned.
            if (mechanics.Count == 0) throw new InvalidOperationException("no mechanic with a recharge");
            foreach (var mechanic in mechanics)
            {
                mechanic.RechargeTimeMultiplier *= multiplier;
                Log.Info("Activated SpeedDownProccessor on " + obj.Name + ": " + Show(mechanic.RechargeTimeMultiplier), obj);
            }
            return new Slowed(obj, mechanics);
        }
        catch (Exception)
        {
            Log.Error("Не удалось активировать SpeedDownProcessor на объекте " + obj.Name + "!", obj);
            return null;
        }
    }

    protected override void Undo(Slowed change)
    {
        try
        {
            foreach (var mechanic in change.Mechanics)
            {
                // Dividing, rather than restoring a saved value, keeps factors others applied
                // meanwhile: 1 * 2 * 1.5 = 3, and ending the 2 leaves 1.5.
                mechanic.RechargeTimeMultiplier /= multiplier;
                Log.Info("Deactivated SpeedDownProccessor on " + change.Listener.Name + ": " + Show(mechanic.RechargeTimeMultiplier), change.Listener);
            }
        }
        catch (Exception)
        {
            Log.Error("Не удалось деактивировать SpeedDownProcessor на объекте " + change.Listener.Name + "!", change.Listener);
        }
    }

    private static string Show(float factor) => factor.ToString(CultureInfo.InvariantCulture);

    /// <summary>The object slowed and its mechanics, which its end speeds up again.</summary>
    public sealed record Slowed(DebuffObjectListener Listener, List<IRechargeTimeMultiplier> Mechanics);
}
