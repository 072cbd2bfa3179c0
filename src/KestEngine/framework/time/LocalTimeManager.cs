using Engine2D;

namespace FernhollowEngine.Common.Times;

/// <summary>A private clock without pause, advanced only when its owner calls <see cref="Update"/>.</summary>
public sealed class LocalTimeManager
{
    private readonly TimeActionList timeActions = new();
    private float timeNow;

    public void Put(float time, Action<float>? callback, Action? complete) => timeActions.Put(timeNow, time, callback, complete);

    public void Put(float time, Action? complete) => Put(time, null, complete);

    public TimeActionAlterable PutAlterable(float time, Action<float>? callback, Action? complete) =>
        timeActions.PutAlterable(timeNow, time, callback, complete);

    public TimeActionAlterable PutAlterable(float time, Action? complete) => PutAlterable(time, null, complete);

    /// <summary>Advances by the frame's delta time; call once per frame.</summary>
    public void Update()
    {
        timeNow += Time.DeltaTime;
        timeActions.Walk(timeNow);
    }
}
