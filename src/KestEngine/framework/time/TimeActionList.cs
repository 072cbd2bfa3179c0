namespace FernhollowEngine.Common.Times;

/// <summary>
/// One clock's actions in the order they were put. A step walks them by index, so actions put by a
/// callback during the walk are reached in the same walk; finished ones are squeezed out as the walk
/// goes, so a step allocates nothing.
/// </summary>
internal sealed class TimeActionList
{
    private readonly List<ITimeAction> actions = new();
    private bool clearedDuringWalk;

    public int Count => actions.Count;

    /// <summary>The action is boxed here once; the walk then updates the box in place.</summary>
    public void Put(float start, float time, Action<float>? callback, Action? complete) =>
        actions.Add(new TimeAction(start, time, callback, complete));

    public TimeActionAlterable PutAlterable(float start, float time, Action<float>? callback, Action? complete)
    {
        var action = new TimeActionAlterable(new TimeAction(start, time, callback, complete));
        actions.Add(action);
        return action;
    }

    public void Clear()
    {
        actions.Clear();
        clearedDuringWalk = true;
    }

    public void Walk(float timeNow)
    {
        clearedDuringWalk = false;
        var kept = 0;
        for (var next = 0; next < actions.Count; next++)
        {
            var action = actions[next];
            var stays = action.OnUpdate(timeNow);
            // A callback emptied the clock: what it holds now was put after the clear and waits for the next step.
            if (clearedDuringWalk) return;
            if (!stays) continue;
            if (kept != next) actions[kept] = action;
            kept++;
        }
        actions.RemoveRange(kept, actions.Count - kept);
    }
}
