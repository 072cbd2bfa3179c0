using System.Text;

namespace NORVAK.Sheets;

/// <summary>
/// Reads a spreadsheet export in CSV (RFC 4180): cells separated by commas, rows by CRLF or LF,
/// quoted cells that may hold commas, line breaks and doubled quotes. A stray quote is an error,
/// not a guess.
/// </summary>
public static class CsvParser
{
    /// <exception cref="FormatException">The text is not well-formed CSV; the message gives the line.</exception>
    public static List<List<string>> Parse(string text)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        var cell = new StringBuilder();
        var line = 1;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '"' && cell.Length == 0)
            {
                i = ReadQuoted(text, i, cell, ref line);
                if (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                    throw new FormatException($"line {line}: text after the closing quote of a cell");
                continue;
            }
            var c = text[i];
            if (c == ',')
            {
                row.Add(cell.ToString());
                cell.Clear();
                i++;
            }
            else if (c is '\r' or '\n')
            {
                row.Add(cell.ToString());
                cell.Clear();
                rows.Add(row);
                row = new List<string>();
                i += c == '\r' && i + 1 < text.Length && text[i + 1] == '\n' ? 2 : 1;
                line++;
            }
            else if (c == '"')
            {
                throw new FormatException($"line {line}: a quote inside a cell that does not start with one");
            }
            else
            {
                cell.Append(c);
                i++;
            }
        }
        if (row.Count > 0 || cell.Length > 0 || (text.Length > 0 && text[^1] == '"'))
        {
            row.Add(cell.ToString());
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Reads a quoted cell starting at its opening quote; returns the index after its closing quote.</summary>
    private static int ReadQuoted(string text, int start, StringBuilder cell, ref int line)
    {
        var opened = line;
        var i = start + 1;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '"')
            {
                if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    cell.Append('"');
                    i += 2;
                    continue;
                }
                return i + 1;
            }
            if (c == '\n' || (c == '\r' && (i + 1 >= text.Length || text[i + 1] != '\n'))) line++;
            cell.Append(c);
            i++;
        }
        throw new FormatException($"line {opened}: a quoted cell is never closed");
    }
}
