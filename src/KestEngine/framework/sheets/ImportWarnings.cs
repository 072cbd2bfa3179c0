namespace NORVAK.Sheets;

/// <summary>A problem found while importing a table: which table, row (1 = the header row, as the spreadsheet counts) and column.</summary>
public sealed record ImportWarning(string Table, int Row, int Column, string Header, string Message)
{
    public override string ToString()
    {
        var column = $"column {SheetTable.ColumnLetter(Column)} \"{Header}\"";
        return Row > 1 ? $"{Table} row {Row}, {column}: {Message}" : $"{Table} {column}: {Message}";
    }
}

/// <summary>The warnings of one import, in the order they were found.</summary>
public sealed class ImportWarnings
{
    private readonly List<ImportWarning> items = new();

    public IReadOnlyList<ImportWarning> Items => items;

    /// <summary>A warning at <paramref name="rowIndex"/>, the index into the table's rows (0 = the header row).</summary>
    public void Add(SheetTable table, int rowIndex, int column, string message) =>
        items.Add(new ImportWarning(table.Name, rowIndex + 1, column, table.Cell(0, column), message));
}
