namespace Engine2D;

/// <summary>
/// Components ticked each frame, in start order. Removal leaves a hole that is closed after the
/// walk, so a walk never sees the list shift and never allocates.
/// </summary>
internal sealed class TickList
{
    private readonly List<Component?> items = new();
    private readonly bool late;
    private bool hasHoles;

    public TickList(bool late)
    {
        this.late = late;
    }

    public int Count => items.Count;

    public void Add(Component c)
    {
        SetSlot(c, items.Count);
        items.Add(c);
    }

    public void Remove(Component c)
    {
        var slot = late ? c.LateUpdateSlot : c.UpdateSlot;
        if (slot < 0 || slot >= items.Count || items[slot] != c) return;
        items[slot] = null;
        SetSlot(c, -1);
        hasHoles = true;
    }

    public void Walk()
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = items[i];
            if (c is null || !c.IsActiveAndEnabled) continue;
            try
            {
                if (late) c.NotifyLateUpdate();
                else c.NotifyUpdate();
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")} failed: {e}", c);
            }
        }
        Compact();
    }

    private void Compact()
    {
        if (!hasHoles) return;
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var c = items[read];
            if (c is null) continue;
            items[write] = c;
            SetSlot(c, write);
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        hasHoles = false;
    }

    private void SetSlot(Component c, int slot)
    {
        if (late) c.LateUpdateSlot = slot;
        else c.UpdateSlot = slot;
    }
}
