using Engine2D;

/// <summary>The user interface of one kind of scene: what to switch when it comes and when it goes.</summary>
public sealed class UIState
{
    public string levelId = string.Empty;
    public SceneEvent? prepareEvents;
    public SceneEvent? clearEvents;

    public void Prepare() => prepareEvents?.Invoke();

    public void Clear() => clearEvents?.Invoke();
}
