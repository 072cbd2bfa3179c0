using System.Collections;
using Engine2D;

namespace KestEngine.Tests.Framework.Times;

/// <summary>A component whose own methods are the callbacks of timed work, so the work belongs to it.</summary>
public sealed class TimedProbe : Component
{
    public ActionRecorder Recorder { get; } = new();

    public void OnProgress(float value) => Recorder.OnProgress(value);

    public void OnComplete() => Recorder.OnComplete();

    public IEnumerator CompleteAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        OnComplete();
    }
}
