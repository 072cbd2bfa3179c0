namespace Engine2D;

/// <summary>A further check of the content folder that a game assembly adds (object ids, localization keys...).</summary>
public interface IContentCheck
{
    string Name { get; }
    IEnumerable<ContentError> Run(string contentRoot);
}

/// <summary>
/// Checks every scene, prefab, settings asset, picture, sound, clip and animator controller of a content
/// folder in one pass: unreadable JSON, values of the wrong kind, unknown component types and fields,
/// bad values, dangling references, missing prefabs and assets, broken PNG files and sprite settings,
/// broken WAV files, clips and controllers naming what is not there; then every
/// <see cref="IContentCheck"/> of the game assemblies (concrete classes with a parameterless
/// constructor). A check that crashes is an error too, and the files after it are still checked.
/// </summary>
public static class ContentChecker
{
    private const string PictureSuffix = ".png";

    public static IReadOnlyList<ContentError> Check(string contentRoot)
    {
        var temp = Path.Combine(Path.GetTempPath(), "fernhollow-check-" + Guid.NewGuid().ToString("N"));
        // A world of the caller's execution context, so checks of tests side by side stay apart.
        var ownEngine = Engine.IsRunning ? null : Engine.StartWorld(new HeadlessBackend(), new EngineSettings
        {
            DataPath = temp,
            DocumentsPath = temp,
            ContentPath = contentRoot,
            Platform = RuntimePlatform.Headless,
        }, ownsProcess: false);
        try
        {
            var errors = new ContentErrors(log: false);
            CheckObjects(contentRoot, errors);
            CheckAssets(contentRoot, errors);
            CheckPictures(contentRoot, errors);
            CheckSounds(contentRoot, errors);
            AnimationContentCheck.Run(contentRoot, errors, (display, check) => Guard(display, errors, check));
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
            if (ownEngine is not null)
            {
                Engine.Stop(ownEngine);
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

    /// <summary>Checks one file; should the check itself fail there, that file is one error and the next files are still checked.</summary>
    private static void Guard(string display, ContentErrors errors, Action check)
    {
        try { check(); }
        catch (Exception e) { errors.Add(display, 0, $"the check crashed: {e.Message}"); }
    }

    private static void CheckObjects(string root, ContentErrors errors)
    {
        var library = new PrefabLibrary(root);
        var scratch = new Scene("content-check");
        foreach (var file in ContentScan.Files(Path.Combine(root, ContentPaths.SceneFolder), ContentPaths.SceneSuffix))
        {
            var display = ContentPaths.Display(root, file);
            Guard(display, errors, () =>
            {
                var json = SceneFileReader.Load(file, display, errors);
                if (json is null) return;
                var instantiator = new SceneInstantiator(errors, library);
                foreach (var node in SceneFileReader.ReadScene(json, display, errors)) instantiator.Build(node, display, scratch, null);
                instantiator.ResolveReferences();
            });
            Clear(scratch);
        }
        foreach (var file in ContentScan.Files(Path.Combine(root, ContentPaths.PrefabFolder), ContentPaths.PrefabSuffix))
        {
            var display = ContentPaths.Display(root, file);
            var prefabPath = ContentPaths.Display(Path.Combine(root, ContentPaths.PrefabFolder), file)[..^ContentPaths.PrefabSuffix.Length];
            Guard(display, errors, () =>
            {
                var instantiator = new SceneInstantiator(errors, library);
                instantiator.Build(new ObjectNode { Prefab = prefabPath, Source = new Newtonsoft.Json.Linq.JObject() }, display, scratch, null);
                instantiator.ResolveReferences();
            });
            Clear(scratch);
        }
    }

    private static void CheckAssets(string root, ContentErrors errors)
    {
        var resources = Path.Combine(root, ContentPaths.ResourcesFolder);
        foreach (var file in ContentScan.Files(resources, ContentPaths.AssetSuffix))
        {
            var path = ContentPaths.Display(resources, file)[..^ContentPaths.AssetSuffix.Length];
            Guard(ContentPaths.Display(root, file), errors, () => Resources.Read(file, path, errors));
        }
    }

    /// <summary>Every picture, named by content or not, as the game reads it, with the sprite settings beside it.</summary>
    private static void CheckPictures(string root, ContentErrors errors)
    {
        foreach (var file in ContentScan.Files(root, PictureSuffix))
        {
            var display = ContentPaths.Display(root, file);
            Guard(display, errors, () =>
            {
                if (PictureFile.LoadDecoded(file, display, errors) is { } texture) SpriteSettingsFile.CreateSprite(texture, root, display, errors);
            });
        }
    }

    /// <summary>Every sound file, named by content or not, as the game reads it.</summary>
    private static void CheckSounds(string root, ContentErrors errors)
    {
        foreach (var file in ContentScan.Files(root, AudioAssets.WavSuffix))
        {
            var display = ContentPaths.Display(root, file);
            Guard(display, errors, () =>
            {
                if (AudioAssets.Read(file, out var problem) is null) errors.Add(display, 0, $"broken WAV sound: {problem}");
            });
        }
    }

    private static void Clear(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) Lifecycle.Destroy(root);
    }
}
