/*
 * Checks by reflection where a type's parameterless Update and LateUpdate are declared, so the
 * versions in Component itself do not count.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine2D;

/// <summary>Which component types override the per-frame notifications, found once per type.</summary>
internal static class TickOverrides
{
    private static readonly ConcurrentDictionary<Type, (bool update, bool late)> cache = new();

    public static (bool update, bool late) Of(Type type) => cache.GetOrAdd(type, static t => (Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from an intermediate base class also counts, since its declaring
        // type is not Component.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
