using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine2D;

/// <summary>
/// Prefab files under content/prefabs/, read once each. A prefab path is "ui/Button" for
/// prefabs/ui/Button.prefab.json. A variant's base is read with it, so a missing base or a cycle
/// of bases is found (and reported once) before anything is built.
/// </summary>
internal sealed class PrefabLibrary
{
    /// <summary>
    /// A prefab ready to build: its object tree, or, for a variant, its base (itself ready) and the
    /// overrides written in the variant's file.
    /// </summary>
    public sealed record Prefab(string Path, string DisplayPath, ObjectNode? Root, Prefab? Base, IJsonLineInfo? BaseAt, JObject? Overrides)
    {
        /// <summary>The id of the root object: a variant's root is its base's.</summary>
        public string? RootId => Base is null ? Root!.Id : Base.RootId;
    }

    private sealed record Loading(string Path, string DisplayPath, IJsonLineInfo? BaseAt);

    private readonly string contentRoot;
    private readonly Dictionary<string, Prefab?> cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private readonly List<Loading> loading = new();

    public PrefabLibrary(string contentRoot)
    {
        this.contentRoot = contentRoot;
    }

    /// <summary>
    /// The prefab at <paramref name="prefabPath"/>; null when it is missing (reported at
    /// <paramref name="at"/> of <paramref name="fromFile"/> every time) or cannot be built (its
    /// file's errors reported the first time it is read).
    /// </summary>
    public Prefab? Get(string prefabPath, ContentErrors errors, string fromFile, IJsonLineInfo? at)
    {
        if (cache.TryGetValue(prefabPath, out var known))
        {
            if (missing.Contains(prefabPath)) errors.Add(fromFile, at, $"missing prefab \"{prefabPath}\"");
            return known;
        }
        var cycleStart = loading.FindIndex(l => l.Path == prefabPath);
        if (cycleStart >= 0)
        {
            ReportCycle(loading.GetRange(cycleStart, loading.Count - cycleStart), errors);
            return null;
        }
        var full = ContentPaths.Resolve(Path.Combine(contentRoot, ContentPaths.PrefabFolder), prefabPath + ContentPaths.PrefabSuffix);
        Prefab? prefab = null;
        if (full is null || !File.Exists(full))
        {
            missing.Add(prefabPath);
            errors.Add(fromFile, at, $"missing prefab \"{prefabPath}\"");
        }
        else
        {
            prefab = Read(prefabPath, ContentPaths.Display(contentRoot, full), full, errors);
        }
        cache[prefabPath] = prefab;
        return prefab;
    }

    private Prefab? Read(string prefabPath, string display, string full, ContentErrors errors)
    {
        var file = SceneFileReader.Load(full, display, errors);
        if (file is null || SceneFileReader.ReadPrefab(file, display, errors) is not { } written) return null;
        if (written.Base is null) return new Prefab(prefabPath, display, written.Root, null, null, null);

        loading.Add(new Loading(prefabPath, display, written.BaseAt));
        var basePrefab = Get(written.Base, errors, display, written.BaseAt);
        loading.RemoveAt(loading.Count - 1);
        return basePrefab is null ? null : new Prefab(prefabPath, display, null, basePrefab, written.BaseAt, written.Overrides);
    }

    /// <summary>
    /// One error for the whole cycle, whichever prefab of it was read first: at the "base" of the
    /// member with the first path in ordinal order, listing the cycle from there.
    /// </summary>
    private static void ReportCycle(List<Loading> cycle, ContentErrors errors)
    {
        var first = cycle.IndexOf(cycle.MinBy(l => l.Path, StringComparer.Ordinal)!);
        var names = Enumerable.Range(0, cycle.Count + 1).Select(i => $"\"{cycle[(first + i) % cycle.Count].Path}\"");
        errors.Add(cycle[first].DisplayPath, cycle[first].BaseAt, $"the bases of prefab variants form a cycle: {string.Join(" -> ", names)}");
    }
}
