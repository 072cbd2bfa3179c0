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

/// <summary>Runs the start-up hooks of the registered game assemblies. A failing hook is logged and the others still run.</summary>
public static class StartupHooks
{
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
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var result = new List<MethodInfo>();
        foreach (var assembly in GameTypes.Assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var m in type.GetMethods(flags))
                {
                    if (m.GetCustomAttribute<StartupHookAttribute>() is { } hook && hook.Moment == moment && m.GetParameters().Length == 0)
                        result.Add(m);
                }
            }
        }
        return result;
    }
}
