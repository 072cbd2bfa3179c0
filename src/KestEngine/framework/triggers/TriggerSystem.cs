using FernhollowEngine.Common.Generic;

namespace FernhollowEngine.Gameplay.TriggerSystem;

/// <summary>
/// The scene's proximity checks: every frame each listener, in registration order, tests its
/// triggers. A trigger belongs to the first registered listener with its id.
/// </summary>
public sealed class TriggerSystem : SingleObjectInScene<TriggerSystem>
{
    private readonly List<TriggerListener> listeners = new();
    // Triggers that registered while no listener had their id; the next such listener takes them.
    private readonly List<Trigger> unattached = new();
    private readonly List<TriggerListener> walk = new();

    public void RegisterListener(TriggerListener listener)
    {
        if (listeners.Contains(listener)) return;
        listeners.Add(listener);
        for (var i = 0; i < unattached.Count; i++)
        {
            if (unattached[i].Id != listener.Id) continue;
            listener.RegisterTrigger(unattached[i]);
            unattached.RemoveAt(i--);
        }
    }

    public void UnregisterListener(TriggerListener listener) => listeners.Remove(listener);

    public void RegisterTrigger(Trigger trigger)
    {
        var listener = FirstListener(trigger.Id);
        if (listener is not null) listener.RegisterTrigger(trigger);
        else if (!unattached.Contains(trigger)) unattached.Add(trigger);
    }

    public void UnregisterTrigger(Trigger trigger)
    {
        unattached.Remove(trigger);
        FirstListener(trigger.Id)?.UnregisterTrigger(trigger);
    }

    private TriggerListener? FirstListener(string id)
    {
        foreach (var listener in listeners)
        {
            if (listener.Id == id) return listener;
        }
        return null;
    }

    protected override void Update()
    {
        // Callbacks may switch listeners on or off; this frame walks the list as it began.
        walk.Clear();
        walk.AddRange(listeners);
        foreach (var listener in walk) listener.UpdateListener();
    }
}
