using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>A listener no magic acts on; it only registers (waived costs are the object listener's).</summary>
public sealed class DisableResourcesMagicListener : Listener;
