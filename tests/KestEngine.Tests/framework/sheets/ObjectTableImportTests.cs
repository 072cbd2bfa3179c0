/*
 * Runs small in-memory tables through the object table converter and checks the typed parameters
 * and the warnings that come out. Cells pass through two stages: Convert turns the table into rows
 * and collects warnings, then ObjectSettings takes the rows and serves values by object id and
 * parameter name. Mistakes in a table never throw in these cases; the bad part is left out or kept
 * with a warning, and the rest is still imported.
 */
using System.Globalization;
using FernhollowEngine.Common.Data;
using NORVAK.Sheets;

namespace KestEngine.Tests.Framework.Sheets;

public sealed class ObjectTableImportTests
{
    /// <summary>
    /// The first array is the header and counts as row 1, so the first object is row 2 in the
    /// warnings.
    /// </summary>
    private static (List<ObjectData> Rows, List<string> Warnings) Import(params string[][] cells)
    {
        var warnings = new ImportWarnings();
        var rows = ObjectSettingsDataConverter.Convert(new SheetTable("Objects.csv", cells), warnings);
        return (rows, warnings.Items.Select(w => w.ToString()).ToList());
    }

    /// <summary>The one row of a one-column table, with its parameters parsed the way an object reads them.</summary>
    private static ObjectData Row(string header, string cell)
    {
        var settings = new ObjectSettings();
        settings.SetCollection(Import(["id", header], ["tree", cell]).Rows);
        return settings.Get("tree")!;
    }

    /// <summary>
    /// Puts the type name before the value so that Int32 3 and Single 3 differ. The invariant
    /// culture keeps 2.5 from printing as "2,5" on some machines. String and Boolean are not
    /// IFormattable and fall to the last arm.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null => "none",
        ObjectResources set => "resources " + string.Join(",", set.Select(p => $"{p.Key}={p.Value}")),
        List<string> list => "list " + string.Join("|", list.Select(i => $"[{i}]")),
        IFormattable f => $"{value.GetType().Name} {f.ToString(null, CultureInfo.InvariantCulture)}",
        _ => $"{value.GetType().Name} {value}",
    };

    /// <summary>
    /// The name ends at the first parenthesis, and with two suffixes the last one decides: "Special
    /// Int(int)(float)" reads 1.5 as a Single. String lists are split without trimming, so "a, b,"
    /// gives three items, one with a leading space and one empty, whereas resource pairs do lose
    /// the space after the comma.
    /// </summary>
    [Theory]
    [InlineData("Using Time(float)", "Using Time", "2.5", "Single 2.5")]
    [InlineData("Using Time(float)", "Using Time", "3", "Single 3")]
    [InlineData("Exp(int)", "Exp", "-12", "Int32 -12")]
    [InlineData("Give On Base(bool)", "Give On Base", "TRUE", "Boolean True")]
    [InlineData("Give On Base(bool)", "Give On Base", "false", "Boolean False")]
    [InlineData("Give Resources(resources)", "Give Resources", "wood:2, stone:3", "resources wood=2,stone=3")]
    [InlineData("Workers(l<string>)", "Workers", "villager,builder", "list [villager]|[builder]")]
    [InlineData("Workers(l<string>)", "Workers", "a, b,", "list [a]|[ b]|[]")]
    [InlineData("Special Id", "Special Id", " as written ", "String  as written ")]
    [InlineData("Special Int(int)(float)", "Special Int", "1.5", "Single 1.5")]
    public void A_cell_is_typed_by_the_suffix_of_its_header(string header, string name, string cell, string expected)
    {
        Assert.Equal(expected, Show(Row(header, cell)[name]));
    }

    /// <summary>
    /// 99999999999 is made of digits only but exceeds int.MaxValue, so it gets the same warning as
    /// 2.0. A decimal comma is refused, not taken as a separator.
    /// </summary>
    [Theory]
    [InlineData("Using Time(float)", "1,5", "\"1,5\" is not a number (use \".\" as the decimal point); the cell is left out")]
    [InlineData("Using Time(float)", "fast", "\"fast\" is not a number (use \".\" as the decimal point); the cell is left out")]
    [InlineData("Using Time(float)", "NaN", "\"NaN\" is not a number (use \".\" as the decimal point); the cell is left out")]
    [InlineData("Exp(int)", "2.0", "\"2.0\" is not a whole number; the cell is left out")]
    [InlineData("Exp(int)", "99999999999", "\"99999999999\" is not a whole number; the cell is left out")]
    [InlineData("Give On Base(bool)", "yes", "\"yes\" is not true or false; the cell is left out")]
    [InlineData("Take Resources(resources)", "wood", "malformed resource pair \"wood\" in \"wood\" (write id:amount); the pair is left out")]
    public void A_bad_cell_is_left_out_with_a_warning_naming_table_row_and_column(string header, string cell, string problem)
    {
        // The healthy Workers cell pushes the tested header to column C and shows below that one
        // bad cell does not cost the row its other values.
        var (rows, warnings) = Import(["id", "Workers(l<string>)", header], ["rock", "villager", cell]);

        Assert.Equal($"Objects.csv row 2, column C \"{header}\": {problem}", Assert.Single(warnings));
        var settings = new ObjectSettings();
        settings.SetCollection(rows);
        var rock = settings.Get("rock")!;
        Assert.Equal("list [villager]", Show(rock["Workers"]));
        // Cuts the suffix off to get the lookup name, for example "Exp(int)" becomes "Exp".
        Assert.Null(rock[header[..header.IndexOf('(')]]);
    }

    [Fact]
    public void A_resource_cell_keeps_its_good_pairs_and_warns_about_the_bad_one()
    {
        var (rows, warnings) = Import(["id", "Give Resources(resources)"], ["tree", "wood:2,stone:x"]);

        var settings = new ObjectSettings();
        settings.SetCollection(rows);
        Assert.Equal("resources wood=2", Show(settings.Get("tree")!["Give Resources"]));
        Assert.Equal("Objects.csv row 2, column B \"Give Resources(resources)\": malformed resource pair \"stone:x\" in \"wood:2,stone:x\" (write id:amount); the pair is left out", Assert.Single(warnings));
    }

    [Fact]
    public void An_empty_cell_leaves_the_parameter_out_of_the_row()
    {
        var settings = new ObjectSettings();
        // The tree row has an explicit empty cell, while the hut row stops after its id; cells
        // missing at the end of a row count as empty.
        settings.SetCollection(Import(["id", "Using Time(float)", "Exp(int)"], ["tree", "", "5"], ["hut"]).Rows);

        Assert.Null(settings.Get("tree")!["Using Time"]);
        Assert.Equal(5, settings.Get("tree")!["Exp"]);
        Assert.Null(settings.Get("hut")!["Exp"]);
    }

    [Fact]
    public void Header_mistakes_are_warned_about_by_column()
    {
        // Each mistake appears once: a space before the suffix, a repeated parameter, a cell under
        // an empty header, a row with no id, and a repeated id.
        var (rows, warnings) = Import(
            ["id", "Using Time (float)", "Exp(int)", "Exp(float)", ""],
            ["tree", "2", "5", "6", "lost"],
            ["", "", "7"],
            ["tree", "3"]);

        // The order is part of the check: header warnings come first, then the rows from top to
        // bottom.
        Assert.Equal(
            new[]
            {
                "Objects.csv column B \"Using Time (float)\": unknown parameter name \"Using Time \" (the game reads \"Using Time\", \"Give Resources\", \"Take Resources\", \"Workers\", \"Recharge Time\", \"Give On Base\", \"Special Id\", \"Special Int\", \"Special Float\", \"Special List\", \"Exp\")",
                "Objects.csv column D \"Exp(float)\": parameter \"Exp\" is already given by column C; the column is left out",
                "Objects.csv row 2, column E \"\": a cell under no header; the cell is left out",
                "Objects.csv row 3, column A \"id\": the row has no object id; the row is left out",
                "Objects.csv row 4, column A \"id\": object id \"tree\" is already given in row 2; the row is left out",
            },
            warnings);
        var tree = Assert.Single(rows);
        var settings = new ObjectSettings();
        settings.SetCollection(rows);
        // The first Exp column wins, so the value is 5 and not the 6 from column D.
        Assert.Equal(5, settings.Get(tree.Id)!["Exp"]);
        // An unknown parameter is warned about but still imported, under its exact name with the
        // trailing space.
        Assert.Equal(2f, settings.Get(tree.Id)!["Using Time "]);
    }
}
