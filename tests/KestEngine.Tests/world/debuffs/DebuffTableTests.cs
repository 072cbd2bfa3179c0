/*
 * Feeds debuff rows to two readers: DebuffProcessorFactory, which builds a processor or throws,
 * and DebuffSettingsDataLoader, which converts a sheet and records a warning for a row it leaves
 * out. Both must reject missing, unreadable or non-positive multipliers. They part on an unknown
 * type number: the factory falls back to the worker slow-down, while the import drops the row.
 */
using FernhollowEngine.Gameplay.DebuffSystem;
using NORVAK.Sheets;

namespace KestEngine.Tests.World.Debuffs;

/// <summary>The factory and the import refuse the same rows: those whose parameters cannot drive their effect.</summary>
public sealed class DebuffTableTests
{
    /// <summary>
    /// These openings are compared character by character with the factory's messages, so a changed
    /// wording there must be copied here exactly.
    /// </summary>
    private const string SpeedDownMissing = "Для дебаффа SpeedDown не заданы параметры. Для этого дебаффа обязателен параметр 'speedMultiplier'";
    private const string ActivationMissing = "Для дебаффа SpeedDownActivation не заданы параметры. Для этого дебафа обязателен параметр 'usingMultiplier'";
    private const string ProductionMissing = "Для дебаффа SpeedDownProduction не заданы параметры. Для этого дебаффа обязателен параметр 'rechargeMultiplier'";
    private const string GivesMissing = "Для дебаффа DownGives не заданы параметры. Для этого дебаффа обязателен параметр 'decrement'";

    /// <summary>
    /// The type is an int so that a test can pass numbers with no debuff type behind them, such as
    /// 7 and 9; the cast does not check them.
    /// </summary>
    private static DebuffData Row(int type, string parameters)
    {
        var row = DebuffLevel.Row("debuff", (DebuffProcessorTypes)type, parameters);
        row.Init();
        return row;
    }

    [Theory]
    [InlineData(0, """{"speedMultiplier":0.5}""", "SpeedDownProcessor 0.5")]
    [InlineData(1, """{"usingMultiplier":1.5}""", "SpeedDownActivationProcessor 1.5")]
    [InlineData(2, """{"rechargeMultiplier":2}""", "SpeedDownProductionProcessor 2")]
    [InlineData(3, """{"decrement":1}""", "DownGivesProcessor 1")]
    [InlineData(7, """{"speedMultiplier":0.8}""", "SpeedDownProcessor 0.8")]
    public void A_row_becomes_the_processor_of_its_type_and_an_unknown_type_the_worker_slow_down(int type, string parameters, string expected)
    {
        var processor = DebuffProcessorFactory.GetProcessor(Row(type, parameters));

        // A processor of another class yields NaN, so the assertion fails with the class name in
        // its text instead of an exception from the switch.
        var value = processor switch
        {
            SpeedDownProcessor p => p.Multiplier,
            SpeedDownActivationProcessor p => p.Multiplier,
            SpeedDownProductionProcessor p => p.Multiplier,
            DownGivesProcessor p => p.Decrement,
            _ => float.NaN,
        };
        Assert.Equal(expected, $"{processor.GetType().Name} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }

    /// <summary>
    /// Type 9 falls back to the worker slow-down and is therefore refused for lacking
    /// 'speedMultiplier', although it carries a valid 'usingMultiplier'. The "decrement" row stops
    /// at the opening bracket, leaving the detail after it unchecked.
    /// </summary>
    [Theory]
    [InlineData(0, "", SpeedDownMissing)]
    [InlineData(0, "not json", SpeedDownMissing)]
    [InlineData(1, "{}", ActivationMissing + " (нет параметра 'usingMultiplier')")]
    [InlineData(2, """{"rechargeMultiplier":0}""", ProductionMissing + " (множитель 'rechargeMultiplier' = 0, нужен больше 0)")]
    [InlineData(0, """{"speedMultiplier":-0.5}""", SpeedDownMissing + " (множитель 'speedMultiplier' = -0.5, нужен больше 0)")]
    [InlineData(3, """{"decrement":"one"}""", GivesMissing + " (")]
    [InlineData(9, """{"usingMultiplier":2}""", SpeedDownMissing + " (нет параметра 'speedMultiplier')")]
    public void A_row_without_usable_parameters_is_refused_with_the_message_of_its_kind(int type, string parameters, string message)
    {
        // Assert.Throws accepts exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail the test.
        var error = Assert.Throws<ArgumentException>(() => DebuffProcessorFactory.GetProcessor(Row(type, parameters)));

        Assert.StartsWith(message, error.Message);
    }

    /// <summary>
    /// A type may be given as a number: "1" is accepted and only its parameters are faulted, in
    /// column C, whereas "7" and an empty type are faulted in column B.
    /// </summary>
    [Theory]
    [InlineData("7", """{"speedMultiplier":0.5}""", "Debuffs.csv row 2, column B \"type\": debuff \"storm\": type \"7\" is not a debuff type")]
    [InlineData("", """{"speedMultiplier":0.5}""", "Debuffs.csv row 2, column B \"type\": debuff \"storm\": type \"\" is not a debuff type")]
    [InlineData("1", "", "Debuffs.csv row 2, column C \"parameters\": debuff \"storm\": нет параметров, нужны usingMultiplier; the row is left out")]
    [InlineData("1", """{"speedMultiplier":0.5}""", "Debuffs.csv row 2, column C \"parameters\": debuff \"storm\": нет параметра 'usingMultiplier'; the row is left out")]
    [InlineData("2", """{"rechargeMultiplier":0}""", "Debuffs.csv row 2, column C \"parameters\": debuff \"storm\": множитель 'rechargeMultiplier' = 0, нужен больше 0; the row is left out")]
    [InlineData("0", "{speed", "Debuffs.csv row 2, column C \"parameters\": debuff \"storm\": параметры не читаются как JSON")]
    public void The_import_leaves_out_a_row_of_no_debuff_type_or_without_usable_parameters_naming_its_row_and_id(string type, string parameters, string warning)
    {
        var warnings = new ImportWarnings();
        // The header counts as row 1, so "storm" is row 2 in the warnings. The valid row after it
        // shows that a refused row does not stop the import.
        var table = new SheetTable("Debuffs.csv", [
            ["id", "type", "parameters", "time(float)"],
            ["storm", type, parameters, "20"],
            ["DebuffSpeedDown", "SpeedDownProcessor", """{"speedMultiplier":0.5}""", "20"],
        ]);

        var rows = DebuffSettingsDataLoader.Convert(table, warnings);

        Assert.Equal(["DebuffSpeedDown"], rows.Select(r => r.Id));
        // A bad row gives one warning, not one for each problem. The ending is checked separately
        // because some expected texts stop before it.
        Assert.StartsWith(warning, Assert.Single(warnings.Items).ToString());
        Assert.EndsWith("the row is left out", warnings.Items[0].Message);
    }
}
