namespace KestEngine.Tests.Framework.Times;

/// <summary>Remembers what a timed action called, in order; <see cref="Then"/> runs after each progress call.</summary>
public sealed class ActionRecorder
{
    public List<float> Progress { get; } = new();
    public int Completions { get; private set; }
    public Action? Then { get; set; }
    public bool Called => Progress.Count > 0 || Completions > 0;

    public void OnProgress(float value)
    {
        Progress.Add(value);
        Then?.Invoke();
    }

    public void OnComplete() => Completions++;
}
