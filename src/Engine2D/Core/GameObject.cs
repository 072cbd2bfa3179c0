namespace Engine2D;

/// <summary>
/// A scene object: a name, a transform, an active flag and a list of components.
/// <para>
/// An object is active in the hierarchy when it and all its ancestors are active. Components of
/// an object become "created" (<see cref="Component.Awake"/>) the first time the object is active
/// in a scene that has been activated; until then they exist only as data.
/// </para>
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private Scene? rootScene;
    private bool activeSelf = true;

    /// <summary>Creates an object at the root of the active scene, or of the scene being built when a scene build creates it.</summary>
    public GameObject(string name = "GameObject") : this(name, null)
    {
    }

    internal GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        SetRootScene(scene ?? Engine.World.Scenes.ForNewObjects);
    }

    public Transform Transform { get; }

    public Scene Scene => Transform.Parent?.GameObject.Scene ?? rootScene!;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf) return false;
            }
            return true;
        }
    }

    /// <summary>Active in the hierarchy, not being destroyed, and in a scene whose objects run.</summary>
    internal bool IsLive => !IsDestroyed && Scene.IsActivated && ActiveInHierarchy;

    public IReadOnlyList<Component> Components => components;

    internal void SetRootScene(Scene scene)
    {
        rootScene = scene;
        scene.AddRoot(this);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasLive = IsLive;
        activeSelf = value;
        OnLiveMaybeChanged(wasLive);
    }

    /// <summary>Runs the lifecycle when a change of activity, parent or scene made the object start or stop running.</summary>
    internal void OnLiveMaybeChanged(bool wasLive)
    {
        var isLive = IsLive;
        if (wasLive == isLive) return;
        if (isLive) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.FullName}' is not a concrete component type.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    private Component Attach(Component component)
    {
        component.Bind(this);
        components.Add(component);
        // The colliders of this object take their place in the world's order from its first sortable.
        if (component is ISortable) Engine.World.Pointer.SortableChanged(this);
        if (IsLive) Lifecycle.CreateAndEnable(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        if (component is ISortable) Engine.World.Pointer.SortableChanged(this);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) into.Add(t);
        }
    }

    /// <summary>First match on this object or its descendants, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        if (includeInactive || ActiveInHierarchy) CollectInChildren(result, includeInactive);
        return result;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        GetComponents(into);
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.GameObject.ActiveSelf) child.GameObject.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>First match on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the method <paramref name="methodName"/> on every created component of this object
    /// that has one (no receiver is fine). The method may take nothing or one argument.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null) => Messages.Send(this, methodName, argument);

    /// <summary>As <see cref="SendMessage"/>, on this object and all its descendants.</summary>
    public void BroadcastMessage(string methodName, object? argument = null) => Messages.Broadcast(this, methodName, argument);

    /// <summary>Keeps this root object (and its subtree) alive across scene loads and unloads.</summary>
    public void DontDestroyOnLoad()
    {
        var root = Transform.Root.GameObject;
        if (root.Scene == SceneManager.PersistentScene) return;
        root.MoveToScene(SceneManager.PersistentScene);
    }

    internal void MoveToScene(Scene target)
    {
        if (Transform.Parent is not null) Transform.SetParent(null);
        var wasLive = IsLive;
        Scene.RemoveRoot(this);
        SetRootScene(target);
        OnLiveMaybeChanged(wasLive);
    }

    /// <summary>First object with this name in any loaded scene, active objects only.</summary>
    public static GameObject? Find(string name) => SceneQueries.FindByName(name, includeInactive: false);
}
