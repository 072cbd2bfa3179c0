using System.Globalization;
using FernhollowEngine.Common.Json;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;
using Newtonsoft.Json;

namespace NORVAK.Sheets;

/// <summary>
/// Fills the magic table from the "Magic" sheet (an authoring step; the game only reads the stored
/// asset). A row is left out, with a warning naming it, when its type is not a magic type or its
/// parameters cannot drive its effect, so that no magic in the game can fail when it is picked.
/// </summary>
public static class MagicSettingsDataLoader
{
    public const string SheetName = "Magic";
    private const string IdColumn = "id";
    private const string TypeColumn = "type";
    private const string ParametersColumn = "parameters";

    /// <exception cref="SheetException">The sheet is missing or cannot be read.</exception>
    public static MagicSettings Load(SheetFiles sheets, ImportWarnings warnings)
    {
        var table = sheets.Read(SheetName);
        var columns = new Columns(IndexOf(table, IdColumn), IndexOf(table, TypeColumn), IndexOf(table, ParametersColumn));
        var settings = new MagicSettings();
        settings.SetCollection(SheetRecordConverter.Convert<MagicData>(table, warnings, r => Keep(table, r, columns, warnings)));
        return settings;
    }

    private readonly record struct Columns(int Id, int Type, int Parameters);

    private static bool Keep(SheetTable table, int r, Columns columns, ImportWarnings warnings)
    {
        var id = Cell(table, r, columns.Id);
        if (id.Length == 0) return true;
        var typeText = Cell(table, r, columns.Type);
        if (!int.TryParse(typeText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) || !Enum.IsDefined((MagicProcessorTypes)number))
        {
            warnings.Add(table, r, Math.Max(columns.Type, 0), $"magic \"{id}\": type \"{typeText}\" is not a magic type; the row is left out");
            return false;
        }
        var type = (MagicProcessorTypes)number;
        var parameters = Cell(table, r, columns.Parameters);
        var problem = EffectParameterCheck.Problem(parameters, MagicProcessorFactory.RequiredParameters(type)) ?? ParseProblem(parameters) ?? BuildProblem(id, type, parameters);
        if (problem is null) return true;
        warnings.Add(table, r, Math.Max(columns.Parameters, 0), $"magic \"{id}\": {problem}; the row is left out");
        return false;
    }

    /// <summary>Text where a magic reads none must still be a JSON object, or the game would report it at every start.</summary>
    private static string? ParseProblem(string parameters)
    {
        if (parameters.Length == 0) return null;
        try
        {
            _ = new JsonParameters(parameters);
            return null;
        }
        catch (Exception e) when (e is JsonException or OverflowException)
        {
            return $"параметры не читаются как JSON ({e.Message})";
        }
    }

    /// <summary>What the key check cannot see, such as a text where a number belongs.</summary>
    private static string? BuildProblem(string id, MagicProcessorTypes type, string parameters)
    {
        try
        {
            MagicProcessorFactory.GetProcessor(new MagicData { id = id, type = type, parameters = parameters });
            return null;
        }
        catch (ArgumentException e)
        {
            return e.Message;
        }
    }

    private static string Cell(SheetTable table, int r, int column) => column < 0 ? string.Empty : table.Cell(r, column).Trim();

    /// <summary>The column whose header, without its parenthesised parts, is <paramref name="name"/>; -1 without one.</summary>
    private static int IndexOf(SheetTable table, string name)
    {
        for (var c = 0; c < table.Rows[0].Count; c++)
        {
            var header = table.Cell(0, c);
            var open = header.IndexOf('(', StringComparison.Ordinal);
            if ((open < 0 ? header : header[..open]).Trim() == name) return c;
        }
        return -1;
    }
}
