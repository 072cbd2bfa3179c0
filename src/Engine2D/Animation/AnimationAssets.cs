namespace Engine2D;

/// <summary>
/// Clips ("animation/villager/walk_s.clip.json") and animator controllers
/// ("animation/villager.controller.json") of the content folder, named by content path in scenes,
/// prefabs and controllers. Each file is read once per run; a fault in one is logged at its line and
/// leaves out what it spoils (a missing file gives null, so nothing plays).
/// </summary>
public static class AnimationAssets
{
    public const string ClipSuffix = ".clip.json";
    public const string ControllerSuffix = ".controller.json";

    private static readonly WorldState<AnimationLibrary> library = new();

    /// <summary>Lets content files name clips and controllers by path.</summary>
    internal static void Register()
    {
        ContentAssets.Register(LoadClip, path => Exists(path, ClipSuffix));
        ContentAssets.Register(LoadController, path => Exists(path, ControllerSuffix));
    }

    public static AnimationClip? LoadClip(string path) =>
        Load(library.Value.Clips, path, ClipSuffix, "Клип анимации", static (file, display, errors) => AnimationClipFile.Read(file, display, errors));

    public static AnimatorController? LoadController(string path) =>
        Load(library.Value.Controllers, path, ControllerSuffix, "Контроллер анимации", AnimatorControllerFile.Read);

    private static bool Exists(string path, string suffix) =>
        path.EndsWith(suffix, StringComparison.Ordinal) && ContentPaths.Resolve(Application.ContentPath, path) is { } full && File.Exists(full);

    private static T? Load<T>(Dictionary<string, T?> cache, string path, string suffix, string what, Func<string, string, ContentErrors, T?> read) where T : class
    {
        if (cache.TryGetValue(path, out var known)) return known;
        T? asset = null;
        if (!Exists(path, suffix)) Log.Error($"{what} «{path}» не найден в папке контента.");
        else asset = read(ContentPaths.Resolve(Application.ContentPath, path)!, path, new ContentErrors(log: true));
        cache[path] = asset;
        return asset;
    }
}

/// <summary>The clips and controllers one run has read, by content path (null: missing or unreadable).</summary>
internal sealed class AnimationLibrary
{
    public Dictionary<string, AnimationClip?> Clips { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, AnimatorController?> Controllers { get; } = new(StringComparer.Ordinal);
}
