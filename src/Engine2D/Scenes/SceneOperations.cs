namespace Engine2D;

/// <summary>
/// A scene load in progress. <see cref="Progress"/> runs to 0.9 while the scene is built and stays
/// there while <see cref="AllowSceneActivation"/> is false; activation makes it 1 and <see cref="IsDone"/> true.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string key)
    {
        Key = key;
    }

    public string Key { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True when the scene could not be loaded (the operation is then done at once).</summary>
    public bool Failed { get; internal set; }

    public Scene? Scene { get; internal set; }

    internal ISceneBuild? Build { get; set; }
    internal bool IsBuilt { get; set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Finish()
    {
        IsDone = true;
        Progress = 1;
        Completed?.Invoke(this);
    }
}

public sealed class SceneUnloadOperation
{
    internal SceneUnloadOperation(string key)
    {
        Key = key;
    }

    public string Key { get; }
    public bool IsDone { get; internal set; }
    public event Action<SceneUnloadOperation>? Completed;

    internal void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
