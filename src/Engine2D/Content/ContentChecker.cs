namespace Engine2D;

/// <summary>A further check of the content folder that a game assembly adds (object ids, localization keys...).</summary>
public interface IContentCheck
{
    string Name { get; }
    IEnumerable<ContentError> Run(string contentRoot);
}

/// <summary>
/// Checks every scene, prefab and settings asset of a content folder in one pass: unreadable JSON,
/// unknown component types and fields, bad values, dangling references, missing prefabs and
/// assets; then every <see cref="IContentCheck"/> of the game assemblies (concrete
/// classes with a parameterless constructor). A check that crashes is an error too.
/// </summary>
public static class ContentChecker
{
    public static IReadOnlyList<ContentError> Check(string contentRoot)
    {
        var ownEngine = !Engine.IsRunning;
        var temp = Path.Combine(Path.GetTempPath(), "fernhollow-check-" + Guid.NewGuid().ToString("N"));
        if (ownEngine)
        {
            Engine.Start(new HeadlessBackend(), new EngineSettings
            {
                DataPath = temp,
                DocumentsPath = temp,
                ContentPath = contentRoot,
                Platform = RuntimePlatform.Headless,
            });
        }
        try
        {
            var errors = new ContentErrors(log: false);
            Guard("scenes and prefabs", errors, () => CheckObjects(contentRoot, errors));
            Guard("settings assets", errors, () => CheckAssets(contentRoot, errors));
            var all = errors.Items.ToList();
            foreach (var check in DiscoveredChecks())
            {
                try { all.AddRange(check.Run(contentRoot)); }
                catch (Exception e) { all.Add(new ContentError(check.Name, 0, $"the check crashed: {e.Message}")); }
            }
            return all.Distinct().OrderBy(e => e.Path, StringComparer.Ordinal).ThenBy(e => e.Line).ToList();
        }
        finally
        {
            if (ownEngine)
            {
                Engine.Stop();
                try { Directory.Delete(temp, recursive: true); }
                catch (IOException) { }
            }
        }
    }

    private static IEnumerable<IContentCheck> DiscoveredChecks() =>
        GameTypes.Assemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(IContentCheck).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => (IContentCheck)Activator.CreateInstance(t)!);

    private static void Guard(string what, ContentErrors errors, Action check)
    {
        try { check(); }
        catch (Exception e) { errors.Add(what, null, $"the check crashed: {e.Message}"); }
    }

    private static void CheckObjects(string root, ContentErrors errors)
    {
        var library = new PrefabLibrary(root);
        var scratch = new Scene("content-check");
        foreach (var file in ContentScan.Files(Path.Combine(root, ContentPaths.SceneFolder), ContentPaths.SceneSuffix))
        {
            var display = ContentPaths.Display(root, file);
            var json = SceneFileReader.Load(file, display, errors);
            if (json is null) continue;
            var instantiator = new SceneInstantiator(errors, library);
            foreach (var node in SceneFileReader.ReadScene(json, display, errors)) instantiator.Build(node, display, scratch, null);
            instantiator.ResolveReferences();
            Clear(scratch);
        }
        foreach (var file in ContentScan.Files(Path.Combine(root, ContentPaths.PrefabFolder), ContentPaths.PrefabSuffix))
        {
            var prefabPath = ContentPaths.Display(Path.Combine(root, ContentPaths.PrefabFolder), file)[..^ContentPaths.PrefabSuffix.Length];
            var instantiator = new SceneInstantiator(errors, library);
            instantiator.Build(new ObjectNode { Prefab = prefabPath, Source = new Newtonsoft.Json.Linq.JObject() }, ContentPaths.Display(root, file), scratch, null);
            instantiator.ResolveReferences();
            Clear(scratch);
        }
    }

    private static void CheckAssets(string root, ContentErrors errors)
    {
        var resources = Path.Combine(root, ContentPaths.ResourcesFolder);
        foreach (var file in ContentScan.Files(Path.Combine(root, ContentPaths.ResourcesFolder), ContentPaths.AssetSuffix))
        {
            var path = ContentPaths.Display(resources, file)[..^ContentPaths.AssetSuffix.Length];
            Resources.Read(file, path, errors);
        }
    }

    private static void Clear(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) Lifecycle.Destroy(root);
    }
}
