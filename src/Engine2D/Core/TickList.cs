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
    private Component? ticking;
    private int failedAt;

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
        var next = 0;
        while (next < count)
        {
            // One guarded run to the end, started again after a failure: a guard around every
            // call would keep the loop's state in memory rather than in registers.
            try
            {
                next = Run(next, count);
            }
            catch (Exception e)
            {
                var c = ticking!;
                Log.Error($"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")} failed: {e}", c);
                next = failedAt + 1;
            }
        }
        ticking = null;
        Compact();
    }

    /// <summary>Ticks from <paramref name="from"/> to <paramref name="count"/>; should one throw, <see cref="ticking"/> and <see cref="failedAt"/> name it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private int Run(int from, int count)
    {
        for (var i = from; i < count; i++)
        {
            var c = items[i];
            if (c is null || !c.IsActiveAndEnabled) continue;
            ticking = c;
            failedAt = i;
            if (late) c.NotifyLateUpdate();
            else c.NotifyUpdate();
        }
        return count;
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
