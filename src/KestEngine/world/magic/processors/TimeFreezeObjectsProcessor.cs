using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Holds the decay of every maintained object while a time freeze lasts; started and ended by the freeze itself.</summary>
public sealed class TimeFreezeObjectsProcessor : ObjectMagicProcessor<MaintainingState>
{
    protected override bool Asks => false;

    protected override MaintainingState? Apply(ObjectMagicListener obj)
    {
        var state = obj.GetComponent<MaintainingState>();
        state?.SetPause(true);
        return state;
    }

    protected override void Undo(MaintainingState change)
    {
        if (!change.IsDestroyed) change.SetPause(false);
    }
}
