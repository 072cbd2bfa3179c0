using System.Text;

namespace NORVAK.Sheets;

/// <summary>A table could not be read at all: missing, not UTF-8, not CSV, or empty.</summary>
public sealed class SheetException(string message) : Exception(message);

/// <summary>
/// The sheets of the game's tables, kept as CSV exports of the spreadsheets in one folder:
/// the sheet "Objects" is the file Objects.csv there.
/// </summary>
public sealed class SheetFiles(string folder)
{
    private static readonly Encoding utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string Folder { get; } = folder;

    /// <exception cref="SheetException">The table is missing or cannot be read.</exception>
    public SheetTable Read(string sheet)
    {
        var fileName = sheet + ".csv";
        var path = Path.Combine(Folder, fileName);
        if (!File.Exists(path)) throw new SheetException($"{fileName}: the table is missing ({path})");
        try
        {
            var rows = CsvParser.Parse(File.ReadAllText(path, utf8));
            if (rows.Count == 0) throw new SheetException($"{fileName}: Table is empty.");
            return new SheetTable(fileName, rows);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException or FormatException)
        {
            throw new SheetException($"{fileName}: cannot be read: {e.Message}");
        }
    }
}
