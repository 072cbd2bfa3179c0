using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>A listener no magic acts on; it only registers.</summary>
public sealed class DefaultMagicListener : Listener
{
    public bool CanApply(IProcessor processor) => true;
}
