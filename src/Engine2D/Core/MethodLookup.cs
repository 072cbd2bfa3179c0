using System.Collections.Concurrent;
using System.Reflection;

namespace Engine2D;

/// <summary>Finds a component's method by name for messages and delayed calls, cached per type.</summary>
internal static class MethodLookup
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    /// <summary>Methods of that name taking no argument or one, most derived first.</summary>
    public static MethodInfo[] Find(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        var (t, n) = key;
        var found = new List<MethodInfo>();
        for (var current = t; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var m in current.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != n || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                if (found.Any(f => f.GetBaseDefinition() == m.GetBaseDefinition())) continue;
                found.Add(m);
            }
        }
        return found.ToArray();
    });

    private static bool Accepts(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);

    /// <summary>Calls the best overload for the argument; returns false when there is none.</summary>
    public static bool TryCall(object target, string name, object? argument)
    {
        var methods = Find(target.GetType(), name);
        MethodInfo? withoutArgument = null;
        MethodInfo? withArgument = null;
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0) withoutArgument ??= m;
            else if (Accepts(ps[0].ParameterType, argument)) withArgument ??= m;
        }
        // Without an argument the parameterless handler is the one meant; with one, the handler that takes it.
        var chosen = argument is null ? withoutArgument ?? withArgument : withArgument ?? withoutArgument;
        if (chosen is null) return false;
        var args = chosen.GetParameters().Length == 0 ? null : new[] { argument };
        try
        {
            chosen.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Error($"{target.GetType().Name}.{name} failed: {e.InnerException}", target as EngineObject);
        }
        return true;
    }
}
