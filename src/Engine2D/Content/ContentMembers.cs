/*
 * Turns a type into a name-to-member table by reflection, so that content code can look up a
 * written name and set the value without knowing whether a field or a property is behind it. Find
 * goes through Of, which builds a type's table on first request and then serves it from a cache
 * shared by all callers. Names match ordinally, so case counts.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine2D;

/// <summary>A field or property that content may set.</summary>
public sealed class ContentMember
{
    /// <summary>
    /// Each constructor fills one of these two, so Set and Get may take the property whenever the
    /// field is null.
    /// </summary>
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    internal ContentMember(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    internal ContentMember(PropertyInfo property)
    {
        this.property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }
    public Type Type { get; }

    public void Set(object target, object? value)
    {
        if (field is not null) field.SetValue(target, value);
        else property!.SetValue(target, value);
    }

    public object? Get(object target) => field is not null ? field.GetValue(target) : property!.GetValue(target);
}

/// <summary>
/// Which members of a type content may set: public writable fields and properties, and non-public
/// ones marked [SerializeField]; never members of the engine's own base classes.
/// </summary>
public static class ContentMembers
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Type, Dictionary<string, ContentMember>> cache = new();

    public static ContentMember? Find(Type type, string name) => Of(type).TryGetValue(name, out var m) ? m : null;

    public static IReadOnlyDictionary<string, ContentMember> Of(Type type) => cache.GetOrAdd(type, Build);

    private static Dictionary<string, ContentMember> Build(Type type)
    {
        var members = new Dictionary<string, ContentMember>(StringComparer.Ordinal);
        // Runs from the most derived type to its bases; with TryAdd below, a redeclared or
        // overridden name keeps its most derived settable member.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(SettingsAsset); t = t.BaseType)
        {
            // DeclaredOnly at each level also reaches private fields of base classes, which
            // reflection on the derived type leaves out.
            foreach (var f in t.GetFields(Flags | BindingFlags.DeclaredOnly))
            {
                // A '<' marks compiler-made backing fields, such as <Speed>k__BackingField; the
                // property stands for them.
                if (f.IsInitOnly || f.IsLiteral || f.Name.Contains('<') || !Allowed(f, f.IsPublic)) continue;
                members.TryAdd(f.Name, new ContentMember(f));
            }
            foreach (var p in t.GetProperties(Flags | BindingFlags.DeclaredOnly))
            {
                var setter = p.GetSetMethod(nonPublic: true);
                // The setter's access decides: a public property with a private setter still needs
                // [SerializeField].
                if (setter is null || p.GetIndexParameters().Length > 0 || !Allowed(p, setter.IsPublic)) continue;
                members.TryAdd(p.Name, new ContentMember(p));
            }
        }
        return members;
    }

    private static bool Allowed(MemberInfo m, bool isPublic) =>
        m.GetCustomAttribute<NonSerializedFieldAttribute>() is null && (isPublic || m.GetCustomAttribute<SerializeFieldAttribute>() is not null);
}
