/*
 * Maps a scene key to a file and spreads the building of that scene over calls to Step. Each build
 * keeps its own errors, instantiator and position in the node list, while the prefab library is
 * shared by the builds of one source. References are resolved only after the last root is built,
 * so one root may refer to another from a later batch.
 */
namespace Engine2D;

/// <summary>
/// Scenes from content/scenes/{key}.scene.json. A build reads the file in its first step, then
/// creates a few root objects per frame, then resolves references.
/// </summary>
public sealed class JsonSceneSource : ISceneSource
{
    private const int RootsPerStep = 16;
    private readonly string contentRoot;

    public JsonSceneSource(string contentRoot)
    {
        this.contentRoot = contentRoot;
        Prefabs = new PrefabLibrary(contentRoot);
    }

    internal PrefabLibrary Prefabs { get; }

    public bool Contains(string key) => ScenePath(key) is { } path && File.Exists(path);

    /// <summary>
    /// Expects a key that Contains accepts; ScenePath gives null for one that leaves the scene
    /// folder.
    /// </summary>
    public ISceneBuild Open(string key, Scene target) => new Build(this, ScenePath(key)!, target);

    private string? ScenePath(string key) =>
        ContentPaths.Resolve(Path.Combine(contentRoot, ContentPaths.SceneFolder), key + ContentPaths.SceneSuffix);

    private sealed class Build(JsonSceneSource source, string path, Scene target) : ISceneBuild
    {
        private readonly ContentErrors errors = new(log: true);
        private SceneInstantiator? instantiator;
        private List<ObjectNode>? nodes;
        private string display = string.Empty;
        private int next;

        public float Progress { get; private set; }

        public bool Step()
        {
            if (nodes is null)
            {
                display = ContentPaths.Display(source.contentRoot, path);
                var file = SceneFileReader.Load(path, display, errors);
                // An unreadable file becomes an empty list, so the next step finishes instead of
                // loading again.
                nodes = file is null ? new List<ObjectNode>() : SceneFileReader.ReadScene(file, display, errors);
                instantiator = new SceneInstantiator(errors, source.Prefabs);
                Progress = 0.1f;
                return false;
            }
            // With 40 roots the batches are 16, 16 and 8, and Progress reads 0.46, 0.82, then 1.
            var end = Math.Min(nodes.Count, next + RootsPerStep);
            for (; next < end; next++) instantiator!.Build(nodes[next], display, target, null);
            if (next < nodes.Count)
            {
                Progress = 0.1f + 0.9f * next / nodes.Count;
                return false;
            }
            instantiator!.ResolveReferences();
            Progress = 1f;
            return true;
        }
    }
}
