using System.Collections.Concurrent;
using System.Reflection;
using Engine2D;

namespace FernhollowEngine.Common.Data;

/// <summary>One object id written in a content file, at its line.</summary>
internal readonly record struct ObjectIdUse(string Path, int Line, string Id);

/// <summary>
/// Finds the values of every [ObjectId] member written in the scene and prefab files of a content
/// folder: on components, and in the overrides of prefab instances. Files or entries that are not
/// well-formed are left to the engine's own check.
/// </summary>
internal static class ObjectIdUses
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, IReadOnlySet<string>> objectIdMembers = new();

    public static List<ObjectIdUse> Find(string contentRoot) =>
        ContentScan.Components(contentRoot)
            .SelectMany(c => c.Fields.Properties()
                .Where(field => objectIdMembers.GetOrAdd(c.Type, MarkedMembers).Contains(field.Name))
                .SelectMany(field => ContentScan.Texts(field.Value))
                .Select(id => new ObjectIdUse(c.Path, id.Line, id.Text)))
            .ToList();

    private static IReadOnlySet<string> MarkedMembers(Type type)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMembers(Members))
            {
                if (m is FieldInfo or PropertyInfo && m.IsDefined(typeof(ObjectIdAttribute))) names.Add(m.Name);
            }
        }
        return names;
    }
}
