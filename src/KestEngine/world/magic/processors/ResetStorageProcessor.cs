using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Puts the building chain of every object that takes it back to its first state, once; nothing to undo.</summary>
public sealed class ResetStorageProcessor : Processor<ObjectMagicListener>
{
    public override void Start(ObjectMagicListener obj)
    {
        if (obj.CheckPosibility(this)) obj.GetComponentInParent<ChainControl>()?.SetState(0);
    }

    public override void End(ObjectMagicListener obj)
    {
    }
}
