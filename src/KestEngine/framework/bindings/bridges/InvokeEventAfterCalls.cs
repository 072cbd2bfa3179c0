/*
 * Counts calls up to a threshold, starting from whatever callCounter the scene holds.
 */
using Engine2D;

/// <summary>Runs its action list once, at exactly the <c>countCalls</c>-th counted call.</summary>
public sealed class InvokeEventAfterCalls : Component
{
    [SerializeField] private int countCalls;
    [SerializeField] private SceneEvent onEvent = new();
    [SerializeField] private bool disabled;
    [SerializeField] private int callCounter;

    [SceneCallable]
    public void Iterate()
    {
        // Calls made while disabled are not counted, so enabling again resumes the old count.
        if (disabled) return;
        callCounter++;
        if (callCounter == countCalls) onEvent?.Invoke();
    }

    [SceneCallable]
    public void Disable(bool value) => disabled = value;
}
