/*
 * Pins down what ContentScan finds in a content folder: components in scenes and prefabs, settings
 * assets, marked values inside them, and the texts a value holds. Each test writes a small folder
 * through ContentFixture and compares the complete result, so order and omissions are checked
 * along with the finds. The component tests go through Scan, which reduces each find to path, type
 * name and label; the labels in the JSON say which entry was found, or why one must not be.
 */
using Engine2D;
using Engine2D.Tests.Scenes.Json;
using Newtonsoft.Json.Linq;

namespace Engine2D.Tests.Content;

public sealed class ContentScanTests
{
    /// <summary>
    /// Namespace prefix of the fixture component types. The JSON literals that insert it start with
    /// $$, so single braces stay JSON and double braces insert the value.
    /// </summary>
    private const string Types = "Engine2D.Tests.Scenes.Json.";

    /// <summary>
    /// A component without a "Label" field gives null here, as the Receiver does in the first test.
    /// </summary>
    private static List<(string Path, string Type, string? Label)> Scan(ContentFixture content) =>
        ContentScan.Components(content.Root).Select(c => (c.Path, c.Type.Name, (string?)c.Fields["Label"])).ToList();

    /// <summary>
    /// Scene B is written before A yet expected after it, so the order comes from the paths and not
    /// from creation. Within a file a parent's components come before those of its children. The
    /// unknown type and the file with broken JSON add nothing and do not stop the scan.
    /// </summary>
    [Fact]
    public void Components_come_from_every_depth_of_scenes_then_prefabs_in_file_order()
    {
        using var content = new ContentFixture()
            .Scene("B", $$"""[ { "components": [ { "$type": "{{Types}}Settable", "Label": "b" } ] } ]""")
            .Scene("A", $$"""
                [ { "components": [ { "$type": "{{Types}}Settable", "Label": "top" }, { "$type": "{{Types}}Nowhere", "Label": "unknown" } ],
                    "children": [ { "children": [ { "components": [ { "$type": "{{Types}}Settable", "Label": "deep" } ] } ] } ] },
                  { "components": [ { "$type": "{{Types}}Receiver" } ] } ]
                """)
            .Write("scenes/Broken.scene.json", "{ \"objects\": [")
            .Prefab("sub/Crate", $$"""{ "components": [ { "$type": "{{Types}}Settable", "Label": "crate" } ] }""");

        Assert.Equal(
        [
            ("scenes/A.scene.json", "Settable", "top"),
            ("scenes/A.scene.json", "Settable", "deep"),
            ("scenes/A.scene.json", "Receiver", null),
            ("scenes/B.scene.json", "Settable", "b"),
            ("prefabs/sub/Crate.prefab.json", "Settable", "crate"),
        ], Scan(content));
    }

    /// <summary>
    /// An override entry carries no "$type" of its own, so the scan has to find the type in the
    /// prefab. The key "" means the prefab's root object and "lid" a child by its id; a component
    /// key is either a full type name or a "$id". So "hinge" on "lid" comes out as a Linker. Keys
    /// that lead to no component, object or prefab yield nothing.
    /// </summary>
    [Fact]
    public void Prefab_overrides_name_their_component_by_type_or_by_its_id_in_the_prefab()
    {
        using var content = new ContentFixture()
            .Prefab("Crate", $$"""
                { "id": "crate", "components": [ { "$type": "{{Types}}Settable", "$id": "stats" } ],
                  "children": [ { "id": "lid", "components": [ { "$type": "{{Types}}Linker", "$id": "hinge" } ] } ] }
                """)
            .Scene("Yard", $$"""
                [ { "prefab": "Crate", "overrides": {
                    "": { "components": { "{{Types}}Settable": { "Label": "by type" }, "stats": { "Label": "by id" }, "nothing": { "Label": "no such id" } } },
                    "lid": { "components": { "hinge": { "Label": "on a child" } } },
                    "gone": { "components": { "stats": { "Label": "no such object" } } } } },
                  { "prefab": "Missing", "overrides": { "": { "components": { "stats": { "Label": "no such prefab" } } } } } ]
                """);

        // The prefab's own component is found too, without a label; the path filter leaves it out
        // because this test is about the overrides.
        Assert.Equal(
        [
            ("scenes/Yard.scene.json", "Settable", "by type"),
            ("scenes/Yard.scene.json", "Settable", "by id"),
            ("scenes/Yard.scene.json", "Linker", "on a child"),
        ], Scan(content).Where(c => c.Path.StartsWith("scenes/")));
    }

    /// <summary>
    /// A variant may hold no component itself, so the type behind an id is looked up through its
    /// bases. The scene's "hinge" is in neither Yard nor Big: Big is based on Painted, and Painted
    /// adds it to "lid". The root answers to "" as well as to its own id "crate". Loop names itself
    /// as its base, so the lookup must end there and give no result.
    /// </summary>
    [Fact]
    public void Variant_overrides_and_what_they_add_name_their_component_through_the_chain_of_bases()
    {
        using var content = new ContentFixture()
            .Prefab("Crate", $$"""{ "id": "crate", "components": [ { "$type": "{{Types}}Settable", "$id": "stats" } ], "children": [ { "id": "lid" } ] }""")
            .Write("prefabs/Painted.prefab.json", $$"""
                { "format": 1, "base": "Crate", "overrides": {
                    "crate": { "components": { "stats": { "Label": "variant on the base" } } },
                    "lid": { "addComponents": [ { "$type": "{{Types}}Linker", "$id": "hinge", "Label": "added" } ],
                             "addChildren": [ { "id": "knob", "components": [ { "$type": "{{Types}}Settable", "$id": "grip", "Label": "added child" } ] } ] } } }
                """)
            .Write("prefabs/Loop.prefab.json", """{ "format": 1, "base": "Loop", "overrides": { "": { "components": { "stats": { "Label": "cycle" } } } } }""")
            .Write("prefabs/sub/Big.prefab.json", """
                { "format": 1, "base": "Painted", "overrides": {
                    "": { "components": { "stats": { "Label": "root of a variant of a variant" } } },
                    "knob": { "components": { "grip": { "Label": "added by the base variant" } } } } }
                """)
            .Scene("Yard", """[ { "prefab": "sub/Big", "overrides": { "lid": { "components": { "hinge": { "Label": "scene on an added component" } } } } } ]""");

        // Each override is listed under the file that wrote it, not under the prefab that declares
        // the component.
        Assert.Equal(
        [
            ("scenes/Yard.scene.json", "Linker", "scene on an added component"),
            ("prefabs/Crate.prefab.json", "Settable", null),
            ("prefabs/Painted.prefab.json", "Settable", "variant on the base"),
            ("prefabs/Painted.prefab.json", "Linker", "added"),
            ("prefabs/Painted.prefab.json", "Settable", "added child"),
            ("prefabs/sub/Big.prefab.json", "Settable", "root of a variant of a variant"),
            ("prefabs/sub/Big.prefab.json", "Settable", "added by the base variant"),
        ], Scan(content));
    }

    /// <summary>
    /// Marked values are chosen by a predicate on the field name, and the search goes down into
    /// array entries and nested typed records. "Weight" is not marked and must not appear.
    /// </summary>
    [Fact]
    public void Marked_values_are_found_on_settings_assets_and_inside_the_records_they_hold()
    {
        using var content = new ContentFixture()
            .Write("Resources/Sample.asset.json", $$"""
                {
                  "$type": "{{Types}}SampleSettings",
                  "Entries": [
                    { "Id": "first", "Weight": 1 },
                    { "Id": "second" }
                  ],
                  "Level": 3,
                  "Shape": { "$type": "{{Types}}SampleCircle", "Radius": 2 }
                }
                """)
            .Write("Resources/deeper/Unknown.asset.json", $$"""{ "$type": "{{Types}}Nowhere", "Level": 1 }""");

        // Single also shows that the asset with an unknown type, one folder deeper, is left out
        // without an exception.
        var asset = Assert.Single(ContentScan.SettingsAssets(content.Root));
        var marked = new[] { "Id", "Level", "Radius" };
        var values = ContentScan.MarkedValues(asset, (_, name) => marked.Contains(name)).Select(v => (v.ToString(), ContentScan.Line(v))).ToList();
        // A marked field is taken whole: the records in it are not searched again.
        var whole = ContentScan.MarkedValues(asset, (_, name) => name is "Entries" or "Id").Single();

        Assert.Equal(("Resources/Sample.asset.json", typeof(SampleSettings)), (asset.Path, asset.Type));
        Assert.Equal([("first", 4), ("second", 5), ("3", 7), ("2", 8)], values);
        // Were the entries searched again, their two "Id" values would match too and Single would
        // throw.
        Assert.Equal(JTokenType.Array, whole.Type);
    }

    /// <summary>
    /// Covers the three shapes a value can have: one string, an array, and something that is no
    /// text. The empty string, the 3 and the null inside the array are skipped, and a lone number
    /// gives an empty result.
    /// </summary>
    [Fact]
    public void Texts_are_the_non_empty_strings_of_one_value_or_an_array()
    {
        var written = JObject.Parse("{ \"one\": \"a\", \"many\": [\"b\", \"\", 3, null, \"c\"], \"none\": 4 }", ContentJson.LoadSettings);

        Assert.Equal([("a", 1)], ContentScan.Texts(written["one"]!));
        Assert.Equal(["b", "c"], ContentScan.Texts(written["many"]!).Select(t => t.Text));
        Assert.Empty(ContentScan.Texts(written["none"]!));
    }
}
