namespace NORVAK.Sheets;

/// <summary>One imported sheet: its name and its rows of cell texts, row 0 holding the column headers.</summary>
public sealed class SheetTable
{
    public SheetTable(string name, IReadOnlyList<IReadOnlyList<string>> rows)
    {
        Name = name;
        Rows = rows;
    }

    /// <summary>The name used in warnings, e.g. "Objects.csv".</summary>
    public string Name { get; }

    public IReadOnlyList<IReadOnlyList<string>> Rows { get; }

    /// <summary>The cell text, empty when the row is shorter.</summary>
    public string Cell(int row, int column) => column < Rows[row].Count ? Rows[row][column] : string.Empty;

    /// <summary>A column as a spreadsheet names it: A, B, ..., Z, AA, AB, ...</summary>
    public static string ColumnLetter(int column)
    {
        var letters = string.Empty;
        for (var n = column + 1; n > 0; n = (n - 1) / 26) letters = (char)('A' + (n - 1) % 26) + letters;
        return letters;
    }
}
