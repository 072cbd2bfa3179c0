using Engine2D;

namespace FernhollowEngine.Common.Times;

/// <summary>
/// The timed actions put on one clock, in the order they were put, among the clock's other work. An
/// action belongs to the owner it is put with, else to the component whose method one of its
/// callbacks is; an action of lambdas that keep local values belongs to nothing.
/// </summary>
internal sealed class TimeActionList
{
    private readonly ClockWorkList actions;

    /// <summary>A list of its own, walked by its holder.</summary>
    public TimeActionList() : this(new ClockWorkList())
    {
    }

    /// <summary>The actions go onto <paramref name="clockWork"/>, the work list of a clock.</summary>
    public TimeActionList(ClockWorkList clockWork)
    {
        actions = clockWork;
    }

    public int Count => actions.Count;

    public void Put(float start, float time, Action<float>? callback, Action? complete) =>
        Put(start, time, callback, complete, WorkOwner.Of(callback, complete));

    /// <summary>The action is kept by value in one holder; the walk updates it in place.</summary>
    public void Put(float start, float time, Action<float>? callback, Action? complete, WorkOwner owner) =>
        actions.Add(new TimeActionHolder(new TimeAction(start, time, callback, complete)), owner);

    public TimeActionAlterable PutAlterable(float start, float time, Action<float>? callback, Action? complete) =>
        PutAlterable(start, time, callback, complete, WorkOwner.Of(callback, complete));

    public TimeActionAlterable PutAlterable(float start, float time, Action<float>? callback, Action? complete, WorkOwner owner)
    {
        var action = new TimeActionAlterable(new TimeAction(start, time, callback, complete));
        actions.Add(action, owner);
        return action;
    }

    public void Clear() => actions.Clear();

    /// <summary>Drops, without a call, the actions of no owner and those whose owner has gone.</summary>
    public void DropUnowned() => actions.DropWhere(static owner => owner.IsNone || owner.HasEnded);

    /// <summary>Steps every action (and the clock's other work) at clock time <paramref name="timeNow"/>.</summary>
    public void Walk(double timeNow) => actions.Walk(timeNow);

    private sealed class TimeActionHolder(TimeAction action) : ClockWork
    {
        private TimeAction action = action;

        protected override bool Step(double now) => action.OnUpdate((float)now);
    }
}
