using FernhollowEngine.Gameplay.DebuffSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace NORVAK.Sheets;

/// <summary>
/// Fills the debuff table from the "Debuffs" sheet (an authoring step; the game only reads the stored
/// asset). A row whose type is no debuff, or whose parameters cannot drive its effect, is left out
/// with a warning, so that no level can start a debuff that would fail or stop the game's workers.
/// </summary>
public static class DebuffSettingsDataLoader
{
    public const string SheetName = "Debuffs";
    private const string IdColumn = "id";
    private const string TypeColumn = "type";
    private const string ParametersColumn = "parameters";

    /// <exception cref="SheetException">The sheet is missing or cannot be read.</exception>
    public static DebuffSettings Load(SheetFiles sheets, ImportWarnings warnings)
    {
        var settings = new DebuffSettings();
        settings.SetCollection(Convert(sheets.Read(SheetName), warnings));
        return settings;
    }

    public static List<DebuffData> Convert(SheetTable table, ImportWarnings warnings)
    {
        var rows = SheetRecordConverter.Convert<DebuffData>(table, warnings);
        var idColumn = IndexOf(table, IdColumn);
        var typeColumn = IndexOf(table, TypeColumn);
        var parametersColumn = IndexOf(table, ParametersColumn);
        return rows.Where(row =>
        {
            var r = RowOf(table, idColumn, row.id);
            var typeText = typeColumn < 0 ? string.Empty : table.Cell(r, typeColumn).Trim();
            if (!Enum.TryParse<DebuffProcessorTypes>(typeText, out var type) || !Enum.IsDefined(type))
            {
                warnings.Add(table, r, Math.Max(typeColumn, 0), $"debuff \"{row.id}\": type \"{typeText}\" is no debuff type ({string.Join(", ", Enum.GetValues<DebuffProcessorTypes>().Select(t => $"{(int)t} {t}"))}); the row is left out");
                return false;
            }
            if (EffectParameterCheck.Problem(row.parameters, DebuffProcessorFactory.RequiredParameters(type)) is { } problem)
            {
                warnings.Add(table, r, Math.Max(parametersColumn, 0), $"debuff \"{row.id}\": {problem}; the row is left out");
                return false;
            }
            return true;
        }).ToList();
    }

    /// <summary>The first row holding <paramref name="id"/>, the one the record was read from.</summary>
    private static int RowOf(SheetTable table, int idColumn, string id)
    {
        for (var r = 1; r < table.Rows.Count; r++)
        {
            if (table.Cell(r, idColumn) == id) return r;
        }
        return 0;
    }

    /// <summary>The column named <paramref name="header"/>, its type suffix aside; -1 without one.</summary>
    private static int IndexOf(SheetTable table, string header)
    {
        for (var c = 0; c < table.Rows[0].Count; c++)
        {
            if (table.Cell(0, c).Split('(')[0] == header) return c;
        }
        return -1;
    }
}
