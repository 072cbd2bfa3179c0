namespace Engine2D;

/// <summary>Creates copies of prefab files at run time.</summary>
public static class Prefabs
{
    /// <summary>
    /// Instantiates content/prefabs/{path}.prefab.json under <paramref name="parent"/> (or at the root
    /// of the active scene). Fields and references are set before any component is created.
    /// Null, with an error logged, when the prefab is missing.
    /// </summary>
    public static GameObject? Instantiate(string path, Transform? parent = null)
    {
        var errors = new ContentErrors(log: true);
        var library = Engine.World.Content.Prefabs;
        var prefab = library.Get(path, errors, "Prefabs.Instantiate", null);
        if (prefab is null) return null;

        var scene = parent?.GameObject.Scene ?? SceneManager.ActiveScene;
        var instantiator = new SceneInstantiator(errors, library);
        // Built under an inactive holder so nothing is created before its fields are set.
        var holder = new GameObject("prefab-holder", scene);
        holder.SetActive(false);
        var root = instantiator.Build(new ObjectNode { Prefab = path, Source = new Newtonsoft.Json.Linq.JObject() }, prefab.DisplayPath, scene, holder.Transform);
        instantiator.ResolveReferences();
        root?.Transform.SetParent(parent, worldPositionStays: false);
        EngineObject.DestroyImmediate(holder);
        return root;
    }
}
