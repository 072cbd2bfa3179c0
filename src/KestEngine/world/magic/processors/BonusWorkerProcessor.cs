using FernhollowEngine.Gameplay.CharacterSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Opens the bonus worker's slot at every worker home while it runs, and asks the queue for a pass.</summary>
public sealed class BonusWorkerProcessor : ObjectMagicProcessor<CharacterBase>
{
    protected override bool Asks => false;

    protected override CharacterBase? Apply(ObjectMagicListener obj)
    {
        if (obj.GetComponentInChildren<CharacterBase>(includeInactive: true) is not { } home) return null;
        home.ActivateBonus();
        ActionQueue.UpdateQueue();
        return home;
    }

    protected override void Undo(CharacterBase change)
    {
        if (!change.IsDestroyed) change.DisableBonus();
    }
}
