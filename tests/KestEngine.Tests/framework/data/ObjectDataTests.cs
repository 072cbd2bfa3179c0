/*
 * Checks how ObjectData rows turn a header list and a JSON array of parameters into typed values,
 * and how ObjectSettings hands those rows out. Table builds a one-row collection in memory, and
 * the tests read values back by header through Get or GetClone. Failure tests attach a
 * CapturedLog, since a broken row reads as null and reports itself in the log instead of throwing.
 * The last test fills the settings from asset JSON instead, and calls Init before it reads the
 * ids.
 */
using FernhollowEngine.Common.Data;
using Newtonsoft.Json.Linq;

namespace KestEngine.Tests.Framework.Data;

/// <summary>Built only if a table manages to name it; it must never be.</summary>
public sealed class Tripwire
{
    /// <summary>
    /// Static, so the count outlives a test case and has to be set back to zero before each use.
    /// </summary>
    public static int Created;

    public Tripwire() => Created++;
}

public sealed class ObjectDataTests
{
    /// <summary>
    /// Shared start of both failure messages: a count mismatch ends right after the row id, while
    /// unreadable JSON goes on with " (" after it.
    /// </summary>
    private const string Broken = "Параметры ObjectData сломаны! Использованный id: ";

    private static ObjectSettings Table(string id, List<string> headers, string parameters)
    {
        var row = new ObjectData(id);
        row.SetSerializedData(headers, parameters);
        var settings = new ObjectSettings();
        settings.SetCollection([row]);
        return settings;
    }

    [Fact]
    public void Json_integers_read_as_int_and_json_floats_as_float()
    {
        var row = Table("tree", ["a", "b", "c", "d"], "[3, 3.0, 2.5, \"2020-01-01\"]").Get("tree")!;

        // The values are compared as boxed objects, so 3 and 3f differ and the assertion checks
        // types too. The text that looks like a date must stay a string.
        Assert.Equal(new object[] { 3, 3f, 2.5f, "2020-01-01" }, new[] { row["a"], row["b"], row["c"], row["d"] });
    }

    [Fact]
    public void Written_values_come_back_with_their_types_and_floats_keep_a_decimal_point()
    {
        var values = new List<object?> { 3f, 3, true, "x", new List<string> { "a", " b" }, new ObjectResources { { "wood", 2 } } };
        var json = ParameterJson.Write(values);

        // Without the decimal point 3f would be written as 3 and come back as an int.
        Assert.Contains("3.0", json);
        var row = Table("tree", ["f", "i", "b", "s", "l", "r"], json).Get("tree")!;
        Assert.Equal(3f, Assert.IsType<float>(row["f"]));
        Assert.Equal(3, Assert.IsType<int>(row["i"]));
        Assert.Equal(true, row["b"]);
        Assert.Equal("x", row["s"]);
        Assert.Equal(new[] { "a", " b" }, Assert.IsType<List<string>>(row["l"]));
        Assert.Equal(2, Assert.IsType<ObjectResources>(row["r"])["wood"]);
    }

    /// <summary>
    /// In order: a type outside the accepted set, the same type hidden as a list's element type, an
    /// accepted name claimed from another assembly, an integer above int's maximum of 2147483647,
    /// an object where an array is expected, and cut-off JSON.
    /// </summary>
    [Theory]
    [InlineData("[{\"$type\": \"KestEngine.Tests.Framework.Data.Tripwire, KestEngine.Tests\"}]")]
    [InlineData("[{\"$type\": \"System.Collections.Generic.List`1[[KestEngine.Tests.Framework.Data.Tripwire, KestEngine.Tests]], System.Private.CoreLib\", \"$values\": [{}]}]")]
    [InlineData("[{\"$type\": \"ObjectResources, SomeOtherLibrary\", \"wood\": 1}]")]
    [InlineData("[9999999999]")]
    [InlineData("{\"a\": 1}")]
    [InlineData("[1")]
    public void A_foreign_type_or_bad_json_makes_the_row_read_as_broken_and_creates_nothing(string parameters)
    {
        using var log = new CapturedLog();
        Tripwire.Created = 0;

        var row = Table("tree", ["a"], parameters).Get("tree")!;

        Assert.Null(row["a"]);
        Assert.Equal(0, Tripwire.Created);
        Assert.StartsWith(Broken + "tree (", Assert.Single(log.Capture.Errors));
    }

    [Fact]
    public void A_row_with_more_names_than_values_logs_the_broken_message_and_keeps_an_empty_cache_until_fixed()
    {
        using var log = new CapturedLog();
        var settings = Table("tree", ["a", "b"], "[1]");

        Assert.Null(settings.Get("tree")!["a"]);
        Assert.Null(settings.GetClone("tree")["a"]);
        // Two names against one value make the row unreadable. The read through Get and the read
        // through GetClone leave two messages in all.
        Assert.Equal(new[] { Broken + "tree", Broken + "tree" }, log.Capture.Errors);

        // Get returns the stored row itself, so new data set on it is seen by the next Get, and
        // the earlier failure does not stick.
        settings.Get("tree")!.SetSerializedData(["a", "b"], "[1, 2]");
        Assert.Equal(2, settings.Get("tree")!["b"]);
    }

    [Fact]
    public void Clones_have_their_own_values_down_to_their_resource_sets()
    {
        var settings = Table("tree", ["Using Time", "Give Resources", "Exp"], ParameterJson.Write([4f, new ObjectResources { { "wood", 2 } }, 5]));
        var first = settings.GetClone("tree");
        var second = settings.GetClone("tree");

        first["Using Time"] = 1f;
        ((ObjectResources)first["Give Resources"]!)["wood"] = 9;
        // The row has no such header, so the write is dropped without an exception and the name
        // still reads as null.
        first["Missing"] = 1;

        Assert.Equal(1f, first["Using Time"]);
        Assert.Null(first["Missing"]);
        // Neither the other clone nor the stored row may see the edits. The nested resource set
        // shows that the copy goes deeper than the list of values.
        foreach (var other in new[] { second, settings.Get("tree")! })
        {
            Assert.Equal(4f, other["Using Time"]);
            Assert.Equal(2, ((ObjectResources)other["Give Resources"]!)["wood"]);
        }
        Assert.NotSame(first, second);
    }

    [Fact]
    public void A_missing_id_is_null_for_get_and_the_russian_failure_for_get_clone()
    {
        var settings = Table("tree", [], "[]");

        Assert.Null(settings.Get("rock"));
        Assert.Equal("Не найдены настройки объекта rock!", Assert.Throws<KeyNotFoundException>(() => settings.GetClone("rock")).Message);
    }

    [Fact]
    public void The_asset_json_fills_the_table_and_init_lists_its_ids_in_order()
    {
        var json = JObject.Parse("""
            { "_data": [
                { "id": "tree", "headers": ["Exp"], "serializedParameters": "[7]" },
                { "id": "rock", "headers": [], "serializedParameters": "[]" },
                { "id": "tree", "headers": ["Exp"], "serializedParameters": "[8]" } ] }
            """);
        var settings = new ObjectSettings();
        Engine2D.ContentJson.CreateSerializer().Populate(json.CreateReader(), settings);
        settings.Init();

        Assert.Equal(new[] { "tree", "rock", "tree" }, settings.Ids);
        // Of two rows with the id "tree" the first wins, giving 7 and not 8, although Ids lists
        // both.
        Assert.Equal(7, settings.Get("tree")!["Exp"]);
    }
}
