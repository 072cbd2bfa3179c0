using System.Globalization;

namespace NORVAK.Sheets;

// Numbers are read with the invariant culture only, so "1,5" is an error on every machine rather
// than 15 on some and 1.5 on others.

public sealed class IntConverter : IValueConverter
{
    public Type ValueType => typeof(int);

    public object? Convert(string input, Action<string> warn)
    {
        if (int.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        warn($"\"{input}\" is not a whole number; the cell is left out");
        return null;
    }
}

public sealed class FloatConverter : IValueConverter
{
    public Type ValueType => typeof(float);

    public object? Convert(string input, Action<string> warn)
    {
        if (float.TryParse(input, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
        warn($"\"{input}\" is not a number (use \".\" as the decimal point); the cell is left out");
        return null;
    }
}

public sealed class BoolConverter : IValueConverter
{
    public Type ValueType => typeof(bool);

    public object? Convert(string input, Action<string> warn)
    {
        if (bool.TryParse(input, out var value)) return value;
        warn($"\"{input}\" is not true or false; the cell is left out");
        return null;
    }
}

/// <summary>Split at every comma; the pieces are kept exactly as written.</summary>
public sealed class StringListConverter : IValueConverter
{
    public Type ValueType => typeof(List<string>);

    public object? Convert(string input, Action<string> warn) => input.Split(',').ToList();
}

public sealed class StringConverter : IValueConverter
{
    public Type ValueType => typeof(string);

    public object? Convert(string input, Action<string> warn) => input;
}
