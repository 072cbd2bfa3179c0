using System.Reflection;

namespace FernhollowEngine.Common.Helpers;

/// <summary>The classes of an assembly that code can create, in the assembly's own order.</summary>
internal static class AssemblyTypes
{
    public static IEnumerable<Type> Concrete(Assembly assembly) =>
        All(assembly).Where(t => t.IsClass && !t.IsAbstract && !t.IsGenericTypeDefinition);

    private static IEnumerable<Type> All(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            // The types that did load are still usable; the others cannot be created anyway.
            return e.Types.OfType<Type>();
        }
    }
}
