using System.Reflection;

/// <summary>Finds an <see cref="EventTypes"/> id by member name, for scene bridges that name an event in a text field.</summary>
public static class EventTypeNames
{
    private static readonly Dictionary<string, int> ids = typeof(EventTypes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(int))
        .ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue()!, StringComparer.Ordinal);

    public static bool TryGetId(string name, out int id) => ids.TryGetValue(name, out id);
}
