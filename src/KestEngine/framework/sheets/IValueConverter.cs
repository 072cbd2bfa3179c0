namespace NORVAK.Sheets;

/// <summary>Turns the text of one table cell into a value of one type.</summary>
public interface IValueConverter
{
    Type ValueType { get; }

    /// <summary>The value, or null when the text gives none; every problem goes to <paramref name="warn"/>.</summary>
    object? Convert(string input, Action<string> warn);
}
