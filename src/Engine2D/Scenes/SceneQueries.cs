namespace Engine2D;

/// <summary>
/// Searches over every loaded scene: scenes in load order, then the persistent scene; inside a
/// scene, roots in order and each subtree depth first in sibling order.
/// </summary>
public static class SceneQueries
{
    /// <summary>Every component of type <typeparamref name="T"/> (class or interface) in the loaded scenes.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in Engine.World.Scenes.AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                if (includeInactive || root.ActiveSelf) result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
            }
        }
        return result;
    }

    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Engine.World.Scenes.AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    public static GameObject? FindByName(string name, bool includeInactive)
    {
        foreach (var scene in Engine.World.Scenes.AllScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root, name, includeInactive);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name, bool includeInactive)
    {
        if (!includeInactive && !go.ActiveSelf) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindIn(child.GameObject, name, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }
}
