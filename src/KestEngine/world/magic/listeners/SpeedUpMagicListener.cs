using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Marks a worker that the speed magic acts on; it sits on the worker's own object, beside its way agent.</summary>
public sealed class SpeedUpMagicListener : Listener;
