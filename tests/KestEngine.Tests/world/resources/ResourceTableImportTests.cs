/*
 * Tests the way of resource rows from a sheet into the game: SheetRecordConverter turns text cells
 * into ResourceData and gathers warnings, and a written ResourceSettings asset is later found
 * through NVContainer. The import tests share a helper that builds the table in memory and returns
 * the records beside the warning texts. The last test skips the sheet and checks the written asset
 * through a started host.
 */
using FernhollowEngine.Gameplay.ResourceSystem;
using NORVAK.Sheets;

namespace KestEngine.Tests.World.Resources;

public sealed class ResourceTableImportTests
{
    /// <summary>
    /// The first array is the header and counts as row 1, so the first data row is row 2 in the
    /// warnings.
    /// </summary>
    private static (List<ResourceData> Rows, List<string> Warnings) Import(params string[][] rows)
    {
        var table = new SheetTable("Resources.csv", rows);
        var warnings = new ImportWarnings();
        var records = SheetRecordConverter.Convert<ResourceData>(table, warnings);
        return (records, warnings.Items.Select(w => w.ToString()).ToList());
    }

    [Fact]
    public void Columns_fill_the_fields_of_their_name_whatever_their_order_and_type_suffix()
    {
        var (rows, warnings) = Import(
            ["icon", "isSpecialResource(bool)", "id"],
            ["resources/wood", "false", "wood"],
            ["resources/gold", "TRUE", "gold"],
            ["", "", "stone"]);

        Assert.Empty(warnings);
        // The disabled icon is the icon id with "_off" added, even for an empty icon, which gives
        // just "_off". Empty cells leave the defaults and raise no warning, and "TRUE" shows that
        // case does not matter.
        Assert.Equal(
            new[] { ("wood", "resources/wood", "resources/wood_off", false), ("gold", "resources/gold", "resources/gold_off", true), ("stone", "", "_off", false) },
            rows.Select(r => (r.Id, r.IconId, r.IconDisabledId, r.IsSpecialResource)));
    }

    [Fact]
    public void Unknown_columns_bad_cells_rows_without_an_id_and_repeated_ids_are_warned_about_and_left_out()
    {
        var (rows, warnings) = Import(
            ["id", "icon", "colour", "isSpecialResource"],
            ["wood", "resources/wood", "brown", "yes"],
            ["", "resources/none", "", ""],
            ["wood", "resources/wood2", "", ""],
            ["", "", "", ""]);

        // A bad cell costs only that cell: the first wood row survives with the flag at its
        // default false. The later wood row is dropped whole, so its icon does not overwrite the
        // first.
        Assert.Equal(("wood", "resources/wood", false), (Assert.Single(rows).Id, rows[0].IconId, rows[0].IsSpecialResource));
        // Four warnings for five rows: the entirely blank last row is skipped silently, while row
        // 3, which has an icon but no id, is reported.
        Assert.Equal(
            [
                "Resources.csv column C \"colour\": unknown column \"colour\" (the table has \"id\", \"icon\", \"isSpecialResource\"); the column is left out",
                "Resources.csv row 2, column D \"isSpecialResource\": \"yes\" is not true or false; the cell is left out",
                "Resources.csv row 3, column A \"id\": the row has no id; the row is left out",
                "Resources.csv row 4, column A \"id\": id \"wood\" is already given in row 2; the row is left out",
            ],
            warnings);
    }

    [Fact]
    public void The_written_table_is_registered_at_start_up_and_finds_each_resource_by_id()
    {
        var settings = new ResourceSettings();
        settings.SetCollection([new ResourceData("wood", "resources/wood"), new ResourceData("gold", "resources/gold", isSpecialResource: true)]);
        // The asset is written before the host is first asked for, because tables are registered
        // as the host starts.
        using var content = new LevelContent().Write("Resources/Settings/ResourceSettings.asset.json", SettingsAssetWriter.Write(settings));
        var host = content.Host;

        var table = NVContainer.Get<ResourceSettings>();

        Assert.True(table.Get("gold")!.IsSpecialResource);
        Assert.Equal("resources/wood", table.Get("wood")!.IconId);
        Assert.Null(table.Get("stone"));
        Assert.Empty(host.LogCapture.Errors);
    }
}
