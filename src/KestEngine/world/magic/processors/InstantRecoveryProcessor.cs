/*
 * Start passes over inactive objects and those that refuse this magic, then forces the Generate on
 * the listener's own object to complete. Nothing is recorded, so End is empty.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Completes the regrowth of every producer that takes it, once; nothing to undo.</summary>
public sealed class InstantRecoveryProcessor : Processor<ObjectMagicListener>
{
    private const string NoGenerateError = "Не удалось активировать InstantRecovery на объекте {0}!";

    public override void Start(ObjectMagicListener obj)
    {
        if (!obj.GameObject.ActiveInHierarchy || !obj.CheckPosibility(this)) return;
        // The check passes for kind ALTAIR, or for OTHER with instantRecovery set; an OTHER object
        // without a Generate is logged and left alone.
        if (obj.GetComponent<Generate>() is { } generate) generate.ForceComplete();
        else Log.Error(string.Format(NoGenerateError, obj.GameObject.Name), obj);
    }

    public override void End(ObjectMagicListener obj)
    {
    }
}
