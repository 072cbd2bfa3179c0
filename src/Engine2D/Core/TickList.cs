using System.Runtime.CompilerServices;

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

    // The slot being ticked, and the component that was in it should it have left the list while ticking.
    private int ticking = -1;
    private Component? removedWhileTicking;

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
        if (slot == ticking) removedWhileTicking = c;
    }

    public void Walk()
    {
        var count = items.Count;
        var next = 0;
        while (next < count)
        {
            // One guard for the whole run, entered again past a failure: a guard around every call
            // would keep the loop's state in memory rather than in registers.
            try
            {
                Run(next, count);
                next = count;
            }
            catch (Exception e)
            {
                var c = items[ticking] ?? removedWhileTicking!;
                Log.Error($"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")} failed: {e}", c);
                next = ticking + 1;
            }
        }
        ticking = -1;
        removedWhileTicking = null;
        Compact();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Run(int from, int count)
    {
        for (var i = from; i < count; i++)
        {
            var c = items[i];
            if (c is null || !c.IsActiveAndEnabled) continue;
            ticking = i;
            if (late) c.NotifyLateUpdate();
            else c.NotifyUpdate();
        }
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
