using Engine2D;

namespace FernhollowEngine.Common.Times;

/// <summary>A private clock without pause, advanced only when its owner calls <see cref="Update"/>.</summary>
public sealed class LocalTimeManager
{
    private readonly Clock clock = new("local");
    private readonly TimeActionList timeActions;

    public LocalTimeManager()
    {
        timeActions = new TimeActionList(clock.Work);
    }

    public void Put(float time, Action<float>? callback, Action? complete) => timeActions.Put(Now, time, callback, complete);

    public void Put(float time, Action? complete) => Put(time, null, complete);

    public TimeActionAlterable PutAlterable(float time, Action<float>? callback, Action? complete) =>
        timeActions.PutAlterable(Now, time, callback, complete);

    public TimeActionAlterable PutAlterable(float time, Action? complete) => PutAlterable(time, null, complete);

    /// <summary>Advances by the frame's delta time; call once per frame.</summary>
    public void Update()
    {
        clock.Advance(Time.DeltaTime);
        timeActions.Walk(clock.Now);
    }

    private float Now => (float)clock.Now;
}
