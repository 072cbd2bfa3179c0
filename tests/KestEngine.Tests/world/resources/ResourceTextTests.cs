/*
 * Tests the "id:amount" text format and the ObjectResources set it produces. Two readings of the
 * same format are compared: the converters for table cells keep the good pairs and warn about the
 * others, while ResourceText.ParseSet accepts a text whole or gives null with a reason. The
 * remaining tests pin down the set itself: its indexer, operators and copy.
 */
using FernhollowEngine.Gameplay.ResourceSystem;
using KestEngine.Tests.Framework.Data;

namespace KestEngine.Tests.World.Resources;

public sealed class ResourceTextTests
{
    /// <summary>
    /// Writes "null" for a missing set, so the expected texts can tell it apart from an empty one,
    /// which shows as "".
    /// </summary>
    private static string Show(IEnumerable<KeyValuePair<string, int>>? pairs) =>
        pairs is null ? "null" : string.Join(",", pairs.Select(p => $"{p.Key}={p.Value}"));

    /// <summary>
    /// In "wood:5,bad,coin:x,wood:2" three pairs fail: one has no colon, one has no number and one
    /// repeats an id, which leaves wood=5. A trailing comma counts as a malformed empty pair, but
    /// an entirely empty cell gives null without a warning.
    /// </summary>
    [Theory]
    [InlineData("wood:2, stone:3", "wood=2,stone=3", 0)]
    [InlineData(" wood : 2 ", "wood=2", 0)]
    [InlineData("wood:2,stone:x", "wood=2", 1)]
    [InlineData("wood:-1,coin:+4", "wood=-1,coin=4", 0)]
    [InlineData("wood:5,bad,coin:x,wood:2", "wood=5", 3)]
    [InlineData("wood:1.5", "null", 1)]
    [InlineData("wood:2:3", "null", 1)]
    [InlineData("wood:2,", "wood=2", 1)]
    [InlineData("", "null", 0)]
    [InlineData("wood", "null", 1)]
    [InlineData(":3", "null", 1)]
    public void A_cell_gives_its_well_formed_pairs_and_names_every_malformed_one(string text, string expected, int warnings)
    {
        var warned = new List<string>();
        var set = (ObjectResources?)new ObjectResourcesConverter().Convert(text, warned.Add);

        Assert.Equal(expected, Show(set));
        Assert.Equal(warnings, warned.Count);
        Assert.All(warned, w => Assert.Contains($"in \"{text}\"", w));
    }

    /// <summary>
    /// A repeated id fails the whole text here, whereas the cell converter keeps the first pair and
    /// goes on.
    /// </summary>
    [Theory]
    [InlineData("wood:5, coin:3", "wood=5,coin=3", "")]
    [InlineData(" wood : 5 ,coin:+3", "wood=5,coin=3", "")]
    [InlineData("wood:5,coin", "null", "malformed resource pair \"coin\" in \"wood:5,coin\"")]
    [InlineData("wood:5,coin:x", "null", "malformed resource pair \"coin:x\"")]
    [InlineData("wood:1, wood:2", "null", "resource \"wood\" is given twice in \"wood:1, wood:2\"")]
    [InlineData(" ", "null", "no resource pair in \" \"")]
    public void Acting_on_a_text_as_a_whole_takes_all_of_it_or_none_with_the_reason(string text, string expected, string reason)
    {
        var set = ResourceText.ParseSet(text, out var failure);

        Assert.Equal(expected, Show(set));
        if (reason.Length == 0) Assert.Empty(failure);
        else Assert.Contains(reason, failure);
    }

    [Fact]
    public void A_set_keeps_the_first_of_a_repeated_id_and_says_so_while_rows_keep_both()
    {
        var warned = new List<string>();
        var set = (ObjectResources?)new ObjectResourcesConverter().Convert("wood:2,coin:1,wood:3", warned.Add);
        var rows = (List<CountData>?)new CountDataConverter().Convert("wood:2,coin:1,wood:3", warned.Add);

        Assert.Equal("wood=2,coin=1", Show(set));
        // Both converters share the warning list, so a single entry also proves that the row
        // converter accepts the repeat silently.
        Assert.Equal("resource \"wood\" is given twice in \"wood:2,coin:1,wood:3\"; the second pair is left out", Assert.Single(warned));
        Assert.Equal("wood=2,coin=1,wood=3", Show(rows!.Select(r => new KeyValuePair<string, int>(r.key, r.count))));
        // Turning rows into a set sums repeated ids, 2 + 3 = 5, where reading the same text
        // directly as a set keeps only the 2.
        Assert.Equal("wood=5,coin=1", Show(CountDataToObjectResources.ToObjectResources(rows!)));
    }

    [Fact]
    public void An_absent_id_reads_zero_and_is_never_added_both_with_the_warning()
    {
        using var log = new CapturedLog();
        // The initializer calls Add, which does create entries; the indexer below only changes
        // those that exist.
        var set = new ObjectResources { { "wood", 2 } };

        Assert.Equal(0, set["coin"]);
        set["coin"] = 5;
        set["wood"] = 7;

        Assert.Equal("wood=7", Show(set));
        // One warning comes from reading "coin" and one from assigning it; the write to "wood"
        // adds none.
        Assert.Equal(new[] { "Невоззможно получить ресурс с id: coin.", "Невоззможно получить ресурс с id: coin." }, log.Capture.Warnings);
    }

    [Fact]
    public void The_operators_change_and_return_their_left_set_and_a_copy_stays_apart()
    {
        var left = new ObjectResources { { "wood", 2 } };
        var right = new ObjectResources { { "coin", 1 }, { "wood", 3 } };
        var copy = left.Copy();

        // Both operators work in place, so their effects add up: wood goes 2 + 3 = 5 and then 4,
        // coin goes 0 + 1 = 1 and then 0.
        Assert.Same(left, left + right);
        Assert.Same(left, left + -1);

        Assert.Equal("wood=4,coin=0", Show(left));
        Assert.Equal("coin=1,wood=3", Show(right));
        // The copy was taken before the operators ran and keeps its 2, so it shares no amounts
        // with the left set.
        Assert.Equal("wood=2", Show(copy));
    }
}
