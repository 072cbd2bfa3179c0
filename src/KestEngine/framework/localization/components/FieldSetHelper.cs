using System.Collections;
using Engine2D;

namespace QXLocalizationSystem.ObjectLocalization;

/// <summary>
/// Reads and writes along field paths written in content. Only members that content may set on
/// the game's own types are reachable (as for scene fields), so a path can never reach into
/// engine internals, statics or foreign types.
/// </summary>
public static class FieldSetHelper
{
    /// <summary>The value at the end of the path, or default when a step finds nothing.</summary>
    public static T? GetValue<T>(object sourceObj, IReadOnlyList<FieldStructureItem> fieldStructureItems)
    {
        object? current = sourceObj;
        foreach (var item in fieldStructureItems)
        {
            if (current is null || !TryRead(current, item, out current)) return default;
        }
        return current is T value ? value : default;
    }

    /// <summary>Writes <paramref name="value"/> at the end of the path; false when a step finds nothing or the field takes no such value.</summary>
    public static bool SetValue<T>(object sourceObj, IReadOnlyList<FieldStructureItem> fieldStructureItems, T value)
    {
        if (fieldStructureItems.Count == 0) return false;
        object? current = sourceObj;
        for (var i = 0; i < fieldStructureItems.Count - 1; i++)
        {
            if (current is null || !TryRead(current, fieldStructureItems[i], out current)) return false;
        }
        // A write into a boxed copy of a struct would be lost.
        return current is not null && !current.GetType().IsValueType && TryWrite(current, fieldStructureItems[^1], value);
    }

    private static ContentMember? Member(object target, string name) =>
        GameTypes.IsGameType(target.GetType()) ? ContentMembers.Find(target.GetType(), name) : null;

    private static bool TryRead(object target, FieldStructureItem item, out object? value)
    {
        value = null;
        if (Member(target, item.name) is not { } member) return false;
        var held = member.Get(target);
        if (item.index < 0)
        {
            value = held;
            return true;
        }
        if (held is not IList list || item.index >= list.Count) return false;
        value = list[item.index];
        return true;
    }

    private static bool TryWrite(object target, FieldStructureItem item, object? value)
    {
        if (Member(target, item.name) is not { } member) return false;
        if (item.index < 0)
        {
            if (!Accepts(member.Type, value)) return false;
            member.Set(target, value);
            return true;
        }
        if (member.Get(target) is not IList list || item.index >= list.Count || list.IsReadOnly) return false;
        var element = list is Array array ? array.GetType().GetElementType()! : ElementType(list.GetType());
        if (!Accepts(element, value)) return false;
        list[item.index] = value;
        return true;
    }

    private static Type ElementType(Type listType) =>
        listType.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>))?.GetGenericArguments()[0] ?? typeof(object);

    private static bool Accepts(Type type, object? value) =>
        value is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(value);
}
