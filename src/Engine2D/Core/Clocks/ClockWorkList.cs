using System.Runtime.CompilerServices;

namespace Engine2D;

/// <summary>
/// A clock's work in the order it was put. A walk goes by index, so work put by a callback during
/// the walk is reached in the same walk; finished work is squeezed out as the walk goes, so a walk
/// allocates nothing. Work whose owner has ended is dropped without a call.
/// </summary>
public sealed class ClockWorkList
{
    private readonly List<ClockWork> items = new();
    private bool walking;
    private bool clearedDuringWalk;

    public int Count => items.Count;

    public void Add(ClockWork work, WorkOwner owner)
    {
        work.Owner = owner;
        work.IsDropped = false;
        items.Add(work);
    }

    /// <summary>Drops all the work without a call.</summary>
    public void Clear()
    {
        foreach (var work in items) work.IsDropped = true;
        items.Clear();
        clearedDuringWalk = walking;
    }

    /// <summary>Drops, without a call, the work whose owner matches; during a walk the walk takes it off.</summary>
    public void DropWhere(Func<WorkOwner, bool> matches)
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var work = items[i];
            if (matches(work.Owner)) work.IsDropped = true;
            else if (!walking) items[kept++] = work;
        }
        if (!walking) items.RemoveRange(kept, items.Count - kept);
    }

    // Most clocks have nothing on them most frames; only the check is inlined into the caller.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Walk(double now)
    {
        if (items.Count != 0) WalkItems(now);
    }

    private void WalkItems(double now)
    {
        walking = true;
        clearedDuringWalk = false;
        var kept = 0;
        for (var next = 0; next < items.Count; next++)
        {
            var work = items[next];
            var stays = !work.IsDropped && !work.Owner.HasEnded && work.Step(now);
            // A callback emptied the list: what it holds now was put after the clear and waits for the next walk.
            if (clearedDuringWalk)
            {
                walking = false;
                return;
            }
            if (!stays) continue;
            if (kept != next) items[kept] = work;
            kept++;
        }
        items.RemoveRange(kept, items.Count - kept);
        walking = false;
    }
}
