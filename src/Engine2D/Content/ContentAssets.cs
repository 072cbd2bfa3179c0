using System.Collections.Concurrent;

namespace Engine2D;

/// <summary>
/// How a text in a content file becomes an asset (a sprite, a sound...): each asset type registers
/// a loader and an existence check for paths relative to the content folder.
/// </summary>
public static class ContentAssets
{
    private sealed record Resolver(Func<string, object?> Load, Func<string, bool> Exists);

    // Shared by every world: a resolver only reads the current world's content folder and caches.
    private static readonly ConcurrentDictionary<Type, Resolver> resolvers = new();

    public static void Register<T>(Func<string, T?> load, Func<string, bool> exists) where T : class =>
        resolvers[typeof(T)] = new Resolver(path => load(path), exists);

    public static bool IsAssetType(Type type) => resolvers.ContainsKey(type);

    public static object? Load(Type type, string path) => resolvers[type].Load(path);

    public static bool Exists(Type type, string path) => resolvers[type].Exists(path);
}
