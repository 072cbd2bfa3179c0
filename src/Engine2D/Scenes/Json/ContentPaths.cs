namespace Engine2D;

/// <summary>Where content files live under the content folder, and the check that a path stays inside it.</summary>
public static class ContentPaths
{
    public const string SceneFolder = "scenes";
    public const string PrefabFolder = "prefabs";
    public const string ResourcesFolder = "Resources";
    public const string SceneSuffix = ".scene.json";
    public const string PrefabSuffix = ".prefab.json";
    public const string AssetSuffix = ".asset.json";

    /// <summary>
    /// The full path of a content-relative path, or null when it is rooted or climbs out of
    /// <paramref name="root"/> (content names files with forward slashes, relative to the folder).
    /// </summary>
    public static string? Resolve(string root, string relative)
    {
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative) || relative.Contains('\\')) return null;
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var rootFull = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(rootFull, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>A path for messages: relative to the content folder, with forward slashes.</summary>
    public static string Display(string contentRoot, string fullPath) =>
        Path.GetRelativePath(contentRoot, fullPath).Replace('\\', '/');
}
