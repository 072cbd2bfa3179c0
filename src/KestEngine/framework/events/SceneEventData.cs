/// <summary>An event whose callbacks take one value (a reference, a boxed number or flag, a text, or nothing).</summary>
internal sealed class SceneEventData : EventListeners<Action<object?>>
{
    public void Raise(object? data)
    {
        foreach (var listener in Snapshot)
        {
            if (IsOwnerDestroyed(listener)) continue;
            try
            {
                listener(data);
            }
            catch (Exception e)
            {
                Report(e, listener);
            }
        }
    }
}
