namespace NORVAK.Sheets;

/// <summary>
/// Reads a cell into any enum, by a member's name or by a number. A number no member has is kept:
/// which values a table allows is that table's rule, checked by its loader.
/// </summary>
public static class EnumConverter
{
    public static object? Convert(string input, Type type, Action<string> warn)
    {
        if (Enum.TryParse(type, input.Trim(), ignoreCase: false, out var value)) return value;
        warn($"\"{input}\" is not one of {string.Join(", ", Enum.GetNames(type))} nor a number; the cell is left out");
        return null;
    }
}
