namespace Engine2D;

/// <summary>Scene loading by key. Every load is additive; unload what should go.</summary>
public static class SceneManager
{
    private static SceneRegistry Registry => Engine.World.Scenes;

    /// <summary>
    /// The scene new objects go to (outside a scene build, whose objects go to the scene it builds):
    /// the one set active, else the first loaded, else the persistent one.
    /// </summary>
    public static Scene ActiveScene => Registry.Active;

    /// <summary>Holds the objects kept across scene loads.</summary>
    public static Scene PersistentScene => Registry.Persistent;

    public static int SceneCount => Registry.Loaded.Count;

    public static Scene GetSceneAt(int index) => Registry.Loaded[index];

    public static Scene? GetSceneByName(string key) => Registry.Loaded.FirstOrDefault(s => s.Name == key);

    public static bool HasScene(string key) => Registry.Contains(key);

    public static void SetActiveScene(Scene scene) => Registry.SetActive(scene);

    /// <summary>Queues an asynchronous additive load; an unknown key logs an error and the operation ends failed.</summary>
    public static SceneLoadOperation LoadSceneAsync(string key) => Registry.QueueLoad(key);

    /// <summary>Loads and activates at once; null (with an error logged) when the key has no scene.</summary>
    public static Scene? LoadScene(string key) => Registry.LoadNow(key);

    public static SceneUnloadOperation UnloadSceneAsync(string key) => Registry.QueueUnload(key);

    public static void AddSource(ISceneSource source) => Registry.Sources.Add(source);

    /// <summary>Raised after a scene's objects were created and enabled, before they start.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Registry.SceneLoaded += value;
        remove => Registry.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => Registry.SceneUnloaded += value;
        remove => Registry.SceneUnloaded -= value;
    }
}
