namespace Engine2D;

/// <summary>
/// The content check of clips and animator controllers, reading each file as the game does: every
/// fault the game would log, plus, for each clip event, that some component of the game has a
/// [SceneCallable] method of that name the event's argument fits.
/// </summary>
internal static class AnimationContentCheck
{
    public static void Run(string contentRoot, ContentErrors errors, Action<string, Action> guard)
    {
        var callable = CallableMethods();
        foreach (var file in ContentScan.Files(contentRoot, AnimationAssets.ClipSuffix))
        {
            var display = ContentPaths.Display(contentRoot, file);
            guard(display, () => AnimationClipFile.Read(file, display, errors, callable));
        }
        foreach (var file in ContentScan.Files(contentRoot, AnimationAssets.ControllerSuffix))
        {
            var display = ContentPaths.Display(contentRoot, file);
            guard(display, () => AnimatorControllerFile.Read(file, display, errors));
        }
    }

    /// <summary>By name, the parameter type of every method a clip event may call (null: it takes none).</summary>
    private static ILookup<string, Type?> CallableMethods() =>
        GameTypes.Assemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract)
            .SelectMany(t => t.GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
            .Where(m => m.GetParameters().Length <= 1 && m.IsDefined(typeof(SceneCallableAttribute), inherit: true))
            .ToLookup(m => m.Name, m => m.GetParameters() is [var p] ? p.ParameterType : null, StringComparer.Ordinal);
}
