/*
 * Reads the header row once into a list of columns, then walks the data rows against that list.
 * Each accepted row becomes one ObjectData holding parameter names and their serialized values, so
 * a blank or unreadable cell leaves no entry at all. Problems in the cells go to the caller's
 * ImportWarnings and the import goes on. The table must have at least its header row, which
 * SheetFiles.Read ensures by refusing an empty one.
 */
using System.Text.RegularExpressions;
using FernhollowEngine.Common.Data;

namespace NORVAK.Sheets;

/// <summary>
/// Turns the "Objects" sheet into object rows. Row 0 holds the headers; column A is the object id;
/// every other header is a parameter name with an optional type suffix. A cell that cannot be read
/// is left out of its row with a warning; unknown names, repeated names and repeated ids are warned
/// about too.
/// </summary>
public static partial class ObjectSettingsDataConverter
{
    // Tested in this order; the first one contained anywhere in the header decides.
    private static readonly (string Suffix, Type Type)[] suffixes =
    {
        ("(float)", typeof(float)),
        ("(resources)", typeof(ObjectResources)),
        ("(bool)", typeof(bool)),
        ("(l<string>)", typeof(List<string>)),
        ("(int)", typeof(int)),
    };

    private sealed record Column(int Index, string Name, Type Type);

    public static List<ObjectData> Convert(SheetTable table, ImportWarnings warnings)
    {
        var columns = ReadColumns(table, warnings);
        var rows = new List<ObjectData>();
        var firstRowOfId = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var r = 1; r < table.Rows.Count; r++)
        {
            var id = table.Cell(r, 0);
            if (id.Length == 0)
            {
                if (table.Rows[r].Any(c => c.Length > 0)) warnings.Add(table, r, 0, "the row has no object id; the row is left out");
                continue;
            }
            // The first row with an id wins. The stored index is 0-based, so a first use at index
            // 4 is reported as row 5.
            if (!firstRowOfId.TryAdd(id, r))
            {
                warnings.Add(table, r, 0, $"object id \"{id}\" is already given in row {firstRowOfId[id] + 1}; the row is left out");
                continue;
            }
            rows.Add(ReadRow(table, r, id, columns, warnings));
        }
        return rows;
    }

    private static List<Column> ReadColumns(SheetTable table, ImportWarnings warnings)
    {
        var columns = new List<Column>();
        var header = table.Rows[0];
        for (var c = 1; c < header.Count; c++)
        {
            if (header[c].Length == 0) continue;
            // Only the parentheses and their content go, without trimming: "speed(float)" gives
            // "speed", but "speed (float)" keeps a trailing space and counts as another name.
            var name = Parenthesised().Replace(header[c], string.Empty);
            // Unlike a repeated name, an unknown one is only warned about; its column is still
            // read and stored.
            if (!ObjectParameters.All.Contains(name))
                warnings.Add(table, 0, c, $"unknown parameter name \"{name}\" (the game reads {string.Join(", ", ObjectParameters.All.Select(n => $"\"{n}\""))})");
            if (columns.Find(col => col.Name == name) is { } first)
            {
                warnings.Add(table, 0, c, $"parameter \"{name}\" is already given by column {SheetTable.ColumnLetter(first.Index)}; the column is left out");
                continue;
            }
            // The type comes from the full header, since the stripped name has lost the suffix.
            columns.Add(new Column(c, name, TypeOf(header[c])));
        }
        return columns;
    }

    private static ObjectData ReadRow(SheetTable table, int r, string id, List<Column> columns, ImportWarnings warnings)
    {
        var names = new List<string>();
        var values = new List<object?>();
        foreach (var column in columns)
        {
            var text = table.Cell(r, column.Index);
            if (text.Length == 0) continue;
            var value = ValueConvertHelper.Convert(text, column.Type, message => warnings.Add(table, r, column.Index, message));
            if (value is null) continue;
            // Names and values are added together, after both skips, so equal indexes stay paired.
            names.Add(column.Name);
            values.Add(value);
        }
        var cells = table.Rows[r];
        // Starts at 1 because column A holds the id whatever its header says.
        for (var c = 1; c < cells.Count; c++)
        {
            if (cells[c].Length > 0 && table.Cell(0, c).Length == 0)
                warnings.Add(table, r, c, "a cell under no header; the cell is left out");
        }
        var data = new ObjectData(id);
        data.SetSerializedData(names, ParameterJson.Write(values));
        return data;
    }

    private static Type TypeOf(string header)
    {
        foreach (var (suffix, type) in suffixes)
        {
            if (header.Contains(suffix, StringComparison.Ordinal)) return type;
        }
        // A header with no listed suffix, or one in other case such as "(Int)", is read as text.
        return typeof(string);
    }

    /// <summary>
    /// The lazy match ends at the first closing parenthesis, so "a(b)c(int)" gives "ac", not "a".
    /// </summary>
    [GeneratedRegex(@"\(.*?\)")]
    private static partial Regex Parenthesised();
}
