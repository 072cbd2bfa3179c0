/*
 * Looks the scene's event name up at each call, so a wrong name shows only when triggered.
 */
using Engine2D;

namespace FernhollowEngine.Common.Events;

/// <summary>Raises an <see cref="EventTypes"/> event named in the scene.</summary>
public sealed class EventTypesObjectTrigger : Component
{
    private const string FailureMessage = "Неудачная попытка использования Event Types Object Trigger!";

    [SerializeField] private string eventName = string.Empty;

    [SceneCallable]
    public void Trigger()
    {
        // An empty name does nothing, silently; an unknown one logs an error.
        if (string.IsNullOrEmpty(eventName)) return;
        if (EventTypeNames.TryGetId(eventName, out var id)) EM.Trigger(id);
        else Log.Error(FailureMessage, this);
    }
}
