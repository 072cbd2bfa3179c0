using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// A strategy without workers: the use starts as soon as the click is approved and paid, and pays
/// out as soon as it ends. Nothing ever waits, so there is nothing to withdraw.
/// </summary>
public abstract class DirectActivationProcessor : ActivateProcessor
{
    public override bool KeepSelection => false;

    public override bool CheckActivationPosibility() => true;

    public override bool PreProcessActivation(InteractableMechanic mechanic) => true;

    public override void ProcessActivation(InteractableMechanic mechanic) => mechanic.OnStartUsing();

    public override void CompleteActivation(InteractableMechanic mechanic)
    {
        if (mechanic.CurrentUse is { } use) mechanic.PayOut(use);
    }

    public override void CancelActivation(InteractableMechanic mechanic)
    {
    }
}
