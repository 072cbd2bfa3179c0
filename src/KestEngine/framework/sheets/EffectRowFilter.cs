using FernhollowEngine.Common.Json;
using FernhollowEngine.Gameplay.ProcessorSystem;
using Newtonsoft.Json;

namespace NORVAK.Sheets;

/// <summary>
/// The import's check of an effect table's rows (magic, debuffs): a row is left out, with a warning
/// naming it, when its type is none of the effect's types or its parameters cannot drive its effect,
/// so that no effect in the game can fail, stop the workers or divide by zero when it starts.
/// </summary>
internal static class EffectRowFilter
{
    private const string IdColumn = "id";
    private const string TypeColumn = "type";
    private const string ParametersColumn = "parameters";

    /// <summary>The check of <paramref name="table"/>'s rows by their index, for the record converter; refusals go to <paramref name="warnings"/>.</summary>
    /// <param name="table">The sheet read.</param>
    /// <param name="warnings">Where each refusal is written, naming its row.</param>
    /// <param name="kind">How a warning names a row's effect ("magic").</param>
    /// <param name="required">The parameters an effect of a type reads.</param>
    /// <param name="build">Builds the effect of a row (id, type, parameter text); throws ArgumentException when it cannot.</param>
    public static Func<int, bool> Keep<TType>(SheetTable table, ImportWarnings warnings, string kind,
        Func<TType, IReadOnlyList<EffectParameter>> required, Action<string, TType, string> build) where TType : struct, Enum
    {
        var (idColumn, typeColumn, parametersColumn) = (IndexOf(table, IdColumn), IndexOf(table, TypeColumn), IndexOf(table, ParametersColumn));
        return r =>
        {
            var id = Cell(table, r, idColumn);
            if (id.Length == 0) return true;
            var typeText = Cell(table, r, typeColumn);
            if (!Enum.TryParse<TType>(typeText, out var type) || !Enum.IsDefined(type))
            {
                var types = string.Join(", ", Enum.GetValues<TType>().Select(t => $"{Convert.ToInt32(t)} {t}"));
                warnings.Add(table, r, Math.Max(typeColumn, 0), $"{kind} \"{id}\": type \"{typeText}\" is not a {kind} type ({types}); the row is left out");
                return false;
            }
            var parameters = Cell(table, r, parametersColumn);
            var problem = EffectParameterCheck.Problem(parameters, required(type)) ?? ParseProblem(parameters) ?? BuildProblem(build, id, type, parameters);
            if (problem is null) return true;
            warnings.Add(table, r, Math.Max(parametersColumn, 0), $"{kind} \"{id}\": {problem}; the row is left out");
            return false;
        };
    }

    /// <summary>Text where an effect reads none must still be a JSON object, or the game would report it at every start.</summary>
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
    private static string? BuildProblem<TType>(Action<string, TType, string> build, string id, TType type, string parameters)
    {
        try
        {
            build(id, type, parameters);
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
