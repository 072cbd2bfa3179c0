using FernhollowEngine.Gameplay.ObjectBehaviourSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// Decides who carries out the use a player asked for on a map object: a worker who walks there, or
/// nobody, the use starting at once. It sits on the map object beside the object's mechanics, which
/// hand it every approved click.
/// </summary>
public abstract class ActivateProcessor : ObjectBehaviour
{
    /// <summary>Whether the highlight of an idle object may stay shown without the pointer over it.</summary>
    public abstract bool KeepSelection { get; }

    /// <summary>Whether the use could be carried out now; decides the colour of the highlight.</summary>
    public abstract bool CheckActivationPosibility();

    /// <summary>The first check of a click; false stops the click silently, the strategy having reported why.</summary>
    public abstract bool PreProcessActivation(InteractableMechanic mechanic);

    /// <summary>Carries the approved and paid use out: queues it for a worker, or starts it at once with <see cref="InteractableMechanic.OnStartUsing"/>.</summary>
    public abstract void ProcessActivation(InteractableMechanic mechanic);

    /// <summary>Called when the use ends, with its <see cref="InteractableMechanic.CurrentUse"/> still set; leads to <see cref="InteractableMechanic.PayOut"/>, at once or later.</summary>
    public abstract void CompleteActivation(InteractableMechanic mechanic);

    /// <summary>Withdraws a request that still waits; when one was withdrawn, calls <see cref="InteractableMechanic.WithdrawUse"/>.</summary>
    public abstract void CancelActivation(InteractableMechanic mechanic);
}
