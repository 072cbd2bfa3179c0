using System.Reflection;

namespace Engine2D;

/// <summary>
/// The allow-list of types that content files may name: components and settings assets of the
/// engine and of the assemblies the game registers. A name in a file is looked up here and
/// nowhere else, so a file can never make the engine create an arbitrary type.
/// </summary>
public static class GameTypes
{
    private static readonly object gate = new();
    private static readonly List<Assembly> assemblies = new() { typeof(GameTypes).Assembly };
    private static Dictionary<string, Type>? byName;

    public static void Register(Assembly assembly)
    {
        lock (gate)
        {
            if (assemblies.Contains(assembly)) return;
            assemblies.Add(assembly);
            byName = null;
        }
    }

    public static IReadOnlyList<Assembly> Assemblies
    {
        get { lock (gate) return assemblies.ToArray(); }
    }

    public static bool IsGameType(Type type)
    {
        lock (gate) return assemblies.Contains(type.Assembly);
    }

    /// <summary>A concrete component type by its full name.</summary>
    public static Type? FindComponent(string fullName) => Find(fullName, typeof(Component));

    /// <summary>A concrete settings asset type by its full name.</summary>
    public static Type? FindSettingsAsset(string fullName) => Find(fullName, typeof(SettingsAsset));

    /// <summary>Any concrete type of the registered assemblies by its full name (nested data of assets).</summary>
    public static Type? FindAny(string fullName)
    {
        var map = Map();
        return map.TryGetValue(fullName, out var t) ? t : null;
    }

    private static Type? Find(string fullName, Type baseType)
    {
        var t = FindAny(fullName);
        return t is not null && baseType.IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition ? t : null;
    }

    private static Dictionary<string, Type> Map()
    {
        lock (gate)
        {
            if (byName is not null) return byName;
            var map = new Dictionary<string, Type>(StringComparer.Ordinal);
            foreach (var a in assemblies)
            {
                foreach (var t in SafeTypes(a))
                {
                    if (t.FullName is null || t.IsGenericTypeDefinition) continue;
                    map.TryAdd(t.FullName.Replace('+', '.'), t);
                }
            }
            byName = map;
            return map;
        }
    }

    private static IEnumerable<Type> SafeTypes(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
