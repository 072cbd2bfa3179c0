namespace FernhollowEngine.Common.Times;

/// <summary>
/// Who holds a timer still. Several owners may hold the same timer at once (a worker at the
/// object, a freeze effect, a scene action); it runs again only when the last one lets go, and a
/// let-go by an owner that held nothing changes nothing.
/// </summary>
public sealed class TimerHolds
{
    private readonly List<object> owners = new();

    public bool IsHeld => owners.Count > 0;

    /// <summary>Holds or lets go for <paramref name="owner"/>; true when that changed whether the timer is held.</summary>
    public bool Set(object owner, bool hold)
    {
        var wasHeld = IsHeld;
        if (hold)
        {
            if (!owners.Contains(owner)) owners.Add(owner);
        }
        else owners.Remove(owner);
        return wasHeld != IsHeld;
    }
}
