using FernhollowEngine.Gameplay.ProcessorSystem;
using FernhollowEngine.PathFind;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>Marks a worker that the worker slow-down acts on.</summary>
public sealed class SpeedDownDebuffListener : Listener
{
    /// <summary>The worker's way agent, whose speed factor the slow-down changes.</summary>
    /// <exception cref="InvalidOperationException">Neither this scene object nor a parent has one.</exception>
    public WayAgent Agent => GetComponentInParent<WayAgent>(includeInactive: true)
        ?? throw new InvalidOperationException($"SpeedDownDebuffListener на объекте '{Name}' без WayAgent");
}
