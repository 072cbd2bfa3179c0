using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace FernhollowEngine.Common.Profile;

/// <summary>
/// Deep copies of a profile, taken on the main thread so that its JSON can be made on the writing
/// thread while the game goes on changing the modules: a copy costs far less than the JSON, above
/// all on the first save of a run, when the JSON writer is still cold. Copies only the save classes
/// (the two profiles and the catalog's modules and records) with their lists and arrays, keeping
/// shared objects shared; strings and plain values are shared as they are. Anything else met (a
/// dictionary, a delegate, a class that is no save class) refuses the copy, and the caller makes the
/// JSON at once instead. The serialized properties of the save classes read only their own fields,
/// so a copy serializes as its original. An instance serves one thread at a time; what is learnt of
/// the types is shared by all.
/// </summary>
internal sealed class ProfileCopier
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Func<object, object> shallowCopy = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>), typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!);

    private static readonly HashSet<Type> saveClasses =
    [
        typeof(Profile),
        typeof(MainProfile),
        .. ProfileModuleCatalog.ProfileTypes,
        .. ProfileModuleCatalog.MainTypes,
        .. ProfileModuleCatalog.RecordTypes,
    ];

    /// <summary>How each type met is copied; looked up once per object, so a copy asks reflection little.</summary>
    private static readonly ConcurrentDictionary<Type, CopyPlan> plans = new();

    private static readonly Func<Type, CopyPlan> makePlan = MakePlan;

    /// <summary>The copy of each object met so far in the current copy, by identity.</summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    private enum CopyKind
    {
        /// <summary>Strings and plain values: never changed in place, so shared.</summary>
        Shared,
        Refused,
        SaveClass,
        List,
        Array,
    }

    /// <summary>A copy sharing nothing changeable with <paramref name="profile"/>, or null when one of its parts cannot be copied.</summary>
    public object? TryCopy(object profile)
    {
        try
        {
            return TryCopyValue(profile, out var copy) ? copy : null;
        }
        finally
        {
            copies.Clear();
        }
    }

    private bool TryCopyValue(object? value, out object? copy)
    {
        copy = value;
        if (value is null) return true;
        var plan = plans.GetOrAdd(value.GetType(), makePlan);
        if (plan.Kind == CopyKind.Shared) return true;
        if (plan.Kind == CopyKind.Refused) return false;
        if (copies.TryGetValue(value, out copy)) return true;
        return plan.Kind switch
        {
            CopyKind.List => TryCopyList((IList)value, plan, out copy),
            CopyKind.Array => TryCopyArray((Array)value, plan, out copy),
            _ => TryCopyObject(value, plan, out copy),
        };
    }

    private bool TryCopyObject(object value, CopyPlan plan, out object? copy)
    {
        copy = shallowCopy(value);
        copies.Add(value, copy);
        foreach (var field in plan.ObjectFields)
        {
            var original = field.GetValue(value);
            if (original is null) continue;
            if (!TryCopyValue(original, out var fieldCopy)) return false;
            field.SetValue(copy, fieldCopy);
        }

        return true;
    }

    private bool TryCopyArray(Array array, CopyPlan plan, out object? copy)
    {
        var cloned = (Array)array.Clone();
        copy = cloned;
        copies.Add(array, cloned);
        if (plan.SharedItems) return true;
        for (var i = 0; i < array.Length; i++)
        {
            if (!TryCopyValue(array.GetValue(i), out var item)) return false;
            cloned.SetValue(item, i);
        }

        return true;
    }

    private bool TryCopyList(IList list, CopyPlan plan, out object? copy)
    {
        // Made without constructor arguments: the reflection behind those compiles code on the first saves.
        var cloned = (IList)Activator.CreateInstance(plan.Type)!;
        copy = cloned;
        copies.Add(list, cloned);
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!plan.SharedItems && !TryCopyValue(item, out item)) return false;
            cloned.Add(item);
        }

        return true;
    }

    private static CopyPlan MakePlan(Type type)
    {
        if (IsSharedAsIs(type)) return new CopyPlan(type, CopyKind.Shared);
        if (type.IsValueType) return new CopyPlan(type, CopyKind.Refused);
        if (type.IsSZArray) return new CopyPlan(type, CopyKind.Array, IsSharedAsIs(type.GetElementType()!));
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new CopyPlan(type, CopyKind.List, IsSharedAsIs(type.GetGenericArguments()[0]));
        if (!saveClasses.Contains(type) || FindObjectFields(type) is not { } fields) return new CopyPlan(type, CopyKind.Refused);
        return new CopyPlan(type, CopyKind.SaveClass, objectFields: fields);
    }

    /// <summary>Strings and values holding nothing but plain values, so a bitwise copy is a full copy.</summary>
    private static bool IsSharedAsIs(Type type) =>
        type == typeof(string) || type.IsPrimitive || type.IsEnum
        || (type.IsValueType && type.GetFields(InstanceFields).All(field => IsSharedAsIs(field.FieldType)));

    /// <summary>The fields, of the class and its bases, that hold objects; null when one holds a value with objects inside.</summary>
    private static FieldInfo[]? FindObjectFields(Type type)
    {
        var found = new List<FieldInfo>();
        for (var declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
        {
            foreach (var field in declaring.GetFields(InstanceFields))
            {
                var fieldType = field.FieldType;
                if (IsSharedAsIs(fieldType)) continue;
                if (fieldType.IsValueType) return null;
                found.Add(field);
            }
        }

        return found.ToArray();
    }

    private sealed class CopyPlan(Type type, CopyKind kind, bool sharedItems = false, FieldInfo[]? objectFields = null)
    {
        public Type Type { get; } = type;

        public CopyKind Kind { get; } = kind;

        /// <summary>The items of a list or an array are shared as they are.</summary>
        public bool SharedItems { get; } = sharedItems;

        /// <summary>The fields of a save class that hold objects.</summary>
        public FieldInfo[] ObjectFields { get; } = objectFields ?? [];
    }
}
