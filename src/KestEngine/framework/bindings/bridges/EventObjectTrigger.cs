using Engine2D;

namespace FernhollowEngine.Common.Events;

/// <summary>Announces its trigger id to the <see cref="EventObjectListener"/>s of the scene, on either of two events.</summary>
public sealed class EventObjectTrigger : Component
{
    [SerializeField] private string triggerId = string.Empty;

    [SceneCallable]
    public void Trigger() => EM.Trigger(EventTypes.EventObjectTrigger, triggerId);

    [SceneCallable]
    public void Trigger2() => EM.Trigger(EventTypes.EventObjectTrigger2, triggerId);
}
