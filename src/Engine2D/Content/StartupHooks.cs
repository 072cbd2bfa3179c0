using System.Reflection;

namespace Engine2D;

public enum StartupMoment
{
    /// <summary>After the engine started, before the first scene is loaded.</summary>
    BeforeFirstScene,

    /// <summary>Right after the first scene has been activated.</summary>
    AfterFirstScene,
}

/// <summary>Marks a static parameterless method of a game assembly to run once at a moment of start-up.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupHookAttribute(StartupMoment moment) : Attribute
{
    public StartupMoment Moment { get; } = moment;
}

/// <summary>
/// Runs the start-up hooks of the registered game assemblies. A failing hook is logged and the others
/// still run. The assemblies are searched once for every moment's hooks (again only when another
/// assembly is registered).
/// </summary>
public static class StartupHooks
{
    private static readonly object gate = new();
    private static (int Assemblies, ILookup<StartupMoment, MethodInfo> Hooks)? found;

    public static void Run(StartupMoment moment)
    {
        foreach (var method in Find(moment))
        {
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Log.Error($"Start-up hook {method.DeclaringType?.Name}.{method.Name} failed: {e.InnerException}");
            }
        }
    }

    /// <summary>The hooks of a moment: assemblies in registration order, types and methods in declaration order.</summary>
    public static IReadOnlyList<MethodInfo> Find(StartupMoment moment)
    {
        var assemblies = GameTypes.Assemblies;
        lock (gate)
        {
            if (found is not { } known || known.Assemblies != assemblies.Count) found = known = (assemblies.Count, Scan(assemblies));
            return known.Hooks[moment].ToList();
        }
    }

    private static ILookup<StartupMoment, MethodInfo> Scan(IReadOnlyList<Assembly> assemblies)
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var result = new List<(StartupMoment Moment, MethodInfo Method)>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var m in type.GetMethods(flags))
                {
                    // Most methods carry no attribute at all: asking first is much cheaper than reading it.
                    if (m.IsDefined(typeof(StartupHookAttribute), inherit: false) && m.GetParameters().Length == 0)
                        result.Add((m.GetCustomAttribute<StartupHookAttribute>()!.Moment, m));
                }
            }
        }
        return result.ToLookup(r => r.Moment, r => r.Method);
    }
}
