/*
 * Checks how a CSV sheet of magics becomes a MagicSettings table and which rows are refused.
 * Import writes a sheet into a temporary folder and runs MagicSettingsDataLoader over it; the
 * tests hand it the extra rows and read back the table and the collected warnings. A refused row
 * must leave the good one in place and yield a single warning with its row, column, id and cause.
 * xUnit builds a new instance for each case, so the constructor and Dispose give each case its own
 * folder.
 */
using FernhollowEngine.Gameplay.MagicSystem;
using NORVAK.Sheets;

namespace KestEngine.Tests.World.Magic;

public sealed class MagicSettingsImportTests : IDisposable
{
    private const string Header = "id,type(int),time(float),sprite,spriteDisabled,parameters\n";
    /// <summary>
    /// Sits at row 2 below the header, so the row a test adds is row 3. The doubled quotes are CSV
    /// escaping: the parameters cell reads {"speedMultiplier":2}.
    /// </summary>
    private const string GoodRow = "MagicSpeedUp,0,20,ui/magic/MagicSpeedUp,ui/magic/button_bg,\"{\"\"speedMultiplier\"\":2}\"\n";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "fernhollow-magic-sheet-" + Guid.NewGuid().ToString("N"));

    public MagicSettingsImportTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (MagicSettings Table, IReadOnlyList<ImportWarning> Warnings) Import(string rows)
    {
        File.WriteAllText(Path.Combine(folder, "Magic.csv"), Header + GoodRow + rows);
        var warnings = new ImportWarnings();
        return (MagicSettingsDataLoader.Load(new SheetFiles(folder), warnings), warnings.Items);
    }

    /// <summary>
    /// The letters follow the header's order, so B is type and F is parameters. The last case is a
    /// time freeze, which may go without parameters, yet text that is not JSON still drops the row.
    /// </summary>
    [Theory]
    [InlineData("MagicBad,1,20,a,b,{}", "F", "нет параметра 'usingMultiplier'")]
    [InlineData("MagicBad,13,20,a,b,\"{\"\"speedMultiplier\"\":2}\"", "B", "type \"13\" is not a magic type")]
    [InlineData("MagicBad,,20,a,b,", "B", "type \"\" is not a magic type")]
    [InlineData("MagicBad,2,20,a,b,\"{\"\"rechargeMultiplier\"\":0}\"", "F", "'rechargeMultiplier' = 0, нужен больше 0")]
    [InlineData("MagicBad,0,20,a,b,\"{\"\"speedMultiplier\"\":-1}\"", "F", "'speedMultiplier' = -1, нужен больше 0")]
    [InlineData("MagicBad,8,20,a,b,\"{\"\"increment\"\":\"\"one\"\"}\"", "F", "Для магии UpGives не заданы параметры")]
    [InlineData("MagicBad,6,15,a,b,{oops", "F", "параметры не читаются как JSON")]
    public void A_row_that_cannot_become_its_magic_is_left_out_with_a_warning_naming_its_row_and_id(string row, string column, string problem)
    {
        var (table, warnings) = Import(row + "\n");

        Assert.Equal(["MagicSpeedUp"], table.Items.Select(m => m.Id));
        var warning = Assert.Single(warnings);
        Assert.Equal((3, column), (warning.Row, SheetTable.ColumnLetter(warning.Column)));
        Assert.StartsWith($"Magic.csv row 3, column {column}", warning.ToString());
        Assert.Contains("magic \"MagicBad\": ", warning.Message);
        Assert.Contains(problem, warning.Message);
        Assert.EndsWith("; the row is left out", warning.Message);
    }

    [Fact]
    public void Good_rows_keep_every_value_and_a_magic_that_reads_nothing_may_have_no_parameters()
    {
        var (table, warnings) = Import("MagicTimeFreeze,6,15,ui/magic/MagicTimeFreeze,ui/magic/button_bg,\n");

        Assert.Empty(warnings);
        var speedUp = table.Items[0];
        Assert.Equal((MagicProcessorTypes.SpeedUpProcessor, 20f, "ui/magic/MagicSpeedUp", "ui/magic/button_bg", "{\"speedMultiplier\":2}"),
            (speedUp.Type, speedUp.Time, speedUp.sprite, speedUp.spriteDisabled, speedUp.parameters));
        // An empty parameters cell arrives as an empty string, not as null.
        Assert.Equal((MagicProcessorTypes.TimeFreezeProcessor, ""), (table.Items[1].Type, table.Items[1].parameters));
    }
}
