namespace Engine2D;

/// <summary>A loaded scene: a key and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name)
    {
        Name = name;
    }

    /// <summary>The scene key ("SplashScreen", "UI", "MainMenu", a level key...).</summary>
    public string Name { get; }

    /// <summary>True once the scene's objects run: from its activation until it is unloaded.</summary>
    public bool IsActivated { get; internal set; }

    /// <summary>True from the activation until the unload.</summary>
    public bool IsLoaded { get; internal set; }

    public int RootCount => roots.Count;

    public IReadOnlyList<GameObject> RootObjects => roots;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    public override string ToString() => Name;
}
