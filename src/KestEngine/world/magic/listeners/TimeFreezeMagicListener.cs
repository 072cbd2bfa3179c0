using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>The level's scene object through which the time-freeze magic stops the level timer; one per level.</summary>
public sealed class TimeFreezeMagicListener : Listener;
