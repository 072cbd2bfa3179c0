/// <summary>An event whose callbacks take nothing.</summary>
internal sealed class BusEvent : EventListeners<Action>
{
    public void Raise()
    {
        foreach (var listener in Snapshot)
        {
            // Tested just before each call, because an earlier listener in this same raise may
            // have destroyed a later one's owner.
            if (IsOwnerDestroyed(listener)) continue;
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Report(e, listener);
            }
        }
    }
}
