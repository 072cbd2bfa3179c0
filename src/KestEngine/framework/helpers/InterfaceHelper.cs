using Engine2D;

namespace FernhollowEngine.Common.Helpers;

/// <summary>
/// Finds components across all loaded scenes, and the classes that build on a type, so that
/// modules, bindings and loaders need no hand-kept lists.
/// </summary>
public static class InterfaceHelper
{
    /// <summary>The first component <typeparamref name="T"/> in scene order, then root order; switched-off objects included.</summary>
    public static T? FindObject<T>() where T : class => SceneQueries.FindFirst<T>(includeInactive: true);

    /// <summary>Every component <typeparamref name="T"/> of the loaded scenes, in the same order; switched-off objects included.</summary>
    public static List<T> FindObjects<T>() where T : class => SceneQueries.FindAll<T>(includeInactive: true);

    /// <summary>The concrete classes of <typeparamref name="T"/>'s assembly that derive from it, in the assembly's order.</summary>
    public static List<Type> GetChildTypes<T>() =>
        AssemblyTypes.Concrete(typeof(T).Assembly).Where(t => t.IsSubclassOf(typeof(T))).ToList();

    /// <summary>The concrete classes of <typeparamref name="T"/>'s assembly that implement or derive from it, in the assembly's order.</summary>
    public static List<Type> GetChildTypesByInterface<T>() =>
        AssemblyTypes.Concrete(typeof(T).Assembly).Where(t => t != typeof(T) && typeof(T).IsAssignableFrom(t)).ToList();
}
