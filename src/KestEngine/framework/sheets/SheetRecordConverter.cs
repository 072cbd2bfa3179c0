using System.Reflection;
using System.Text.RegularExpressions;
using NORVAK.Container;
using Newtonsoft.Json;

namespace NORVAK.Sheets;

/// <summary>
/// Turns a sheet into records by matching each column to a stored field of the record: the header,
/// with its parenthesised parts removed, is the field's name, and the field's type decides how the
/// cells are read. Unknown and repeated columns, cells that cannot be read, rows without an id and
/// repeated ids are warned about and left out.
/// </summary>
public static partial class SheetRecordConverter
{
    private sealed record Column(int Index, FieldInfo Field);

    /// <summary><paramref name="keepRow"/> is the table's own check of a row (by its index into the rows) before it is read; a row it refuses, with its own warning, is left out.</summary>
    public static List<T> Convert<T>(SheetTable table, ImportWarnings warnings, Func<int, bool>? keepRow = null) where T : class, IDictionaryItem, new()
    {
        var columns = ReadColumns(typeof(T), table, warnings);
        var records = new List<T>();
        var firstRowOfId = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var r = 1; r < table.Rows.Count; r++)
        {
            if (table.Rows[r].All(c => c.Length == 0) || (keepRow is not null && !keepRow(r))) continue;
            var record = ReadRow<T>(table, r, columns, warnings);
            if (string.IsNullOrEmpty(record.Id))
            {
                warnings.Add(table, r, 0, "the row has no id; the row is left out");
                continue;
            }
            if (!firstRowOfId.TryAdd(record.Id, r))
            {
                warnings.Add(table, r, 0, $"id \"{record.Id}\" is already given in row {firstRowOfId[record.Id] + 1}; the row is left out");
                continue;
            }
            records.Add(record);
        }
        return records;
    }

    private static List<Column> ReadColumns(Type type, SheetTable table, ImportWarnings warnings)
    {
        var fields = StoredFields(type);
        var columns = new List<Column>();
        var header = table.Rows[0];
        for (var c = 0; c < header.Count; c++)
        {
            if (header[c].Length == 0) continue;
            var name = Parenthesised().Replace(header[c], string.Empty);
            if (!fields.TryGetValue(name, out var field))
            {
                warnings.Add(table, 0, c, $"unknown column \"{name}\" (the table has {string.Join(", ", fields.Keys.Select(n => $"\"{n}\""))}); the column is left out");
                continue;
            }
            if (!ValueConvertHelper.CanConvert(field.FieldType))
            {
                warnings.Add(table, 0, c, $"column \"{name}\" holds {field.FieldType.Name}, which a table cannot give; the column is left out");
                continue;
            }
            if (columns.Find(col => col.Field == field) is { } first)
            {
                warnings.Add(table, 0, c, $"column \"{name}\" is already given by column {SheetTable.ColumnLetter(first.Index)}; the column is left out");
                continue;
            }
            columns.Add(new Column(c, field));
        }
        return columns;
    }

    private static T ReadRow<T>(SheetTable table, int r, List<Column> columns, ImportWarnings warnings) where T : new()
    {
        var record = new T();
        foreach (var column in columns)
        {
            var text = table.Cell(r, column.Index);
            if (text.Length == 0) continue;
            var value = ValueConvertHelper.Convert(text, column.Field.FieldType, message => warnings.Add(table, r, column.Index, message));
            if (value is not null) column.Field.SetValue(record, value);
        }
        var cells = table.Rows[r];
        for (var c = 0; c < cells.Count; c++)
        {
            if (cells[c].Length > 0 && table.Cell(0, c).Length == 0)
                warnings.Add(table, r, c, "a cell under no header; the cell is left out");
        }
        return record;
    }

    /// <summary>The fields the settings asset stores (public or marked for JSON), by their stored name.</summary>
    private static Dictionary<string, FieldInfo> StoredFields(Type type)
    {
        var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var stored = field.GetCustomAttribute<JsonPropertyAttribute>();
            if (field.IsInitOnly || field.IsDefined(typeof(JsonIgnoreAttribute)) || (stored is null && !field.IsPublic)) continue;
            fields[stored?.PropertyName ?? field.Name] = field;
        }
        return fields;
    }

    [GeneratedRegex(@"\(.*?\)")]
    private static partial Regex Parenthesised();
}
