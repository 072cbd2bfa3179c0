using Engine2D;
using FernhollowEngine.Common.Helpers;

namespace NORVAK.Common;

/// <summary>Finds the classes that build on a type across every assembly the game registers.</summary>
public static class InterfaceHelper
{
    /// <summary>
    /// The concrete classes that implement or derive from <typeparamref name="T"/>: assemblies in
    /// registration order, classes in each assembly's order.
    /// </summary>
    public static List<Type> GetChildTypesByInterface<T>() =>
        GameTypes.Assemblies
            .SelectMany(AssemblyTypes.Concrete)
            .Where(t => t != typeof(T) && typeof(T).IsAssignableFrom(t))
            .ToList();
}
