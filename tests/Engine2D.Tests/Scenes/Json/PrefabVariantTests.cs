/*
 * Tests prefab variants, which are prefab files that name a "base" and list only their differences
 * under "overrides". Crates writes a shared family of prefabs, and each test adds a scene or
 * further variants to it before opening a host. The sound cases check which layer supplies a
 * value, from base through variants to the scene's own instance, and which object a reference
 * reaches when ids repeat. The faulty cases run the same folder through ContentChecker and then
 * through a real scene load, and expect the same file, line and message from both.
 */
using Engine2D;

namespace Engine2D.Tests.Scenes.Json;

public sealed class PrefabVariantTests
{
    private const string SettableType = "Engine2D.Tests.Scenes.Json.Settable";
    private const string LinkerType = "Engine2D.Tests.Scenes.Json.Linker";
    private const string ReceiverType = "Engine2D.Tests.Scenes.Json.Receiver";

    /// <summary>
    /// A crate with a lid, a nested tag prefab, and a link from the crate to its lid; "Painted" changes
    /// a field, "BigPainted" is a variant of "Painted" that grows it and switches the lid off.
    /// </summary>
    private static ContentFixture Crates() => new ContentFixture()
        .Prefab("Tag", $$"""{ "id": "tag", "components": [ { "$type": "{{SettableType}}", "$id": "text", "Label": "tag" } ] }""")
        .Prefab("Crate", $$"""
            { "id": "crate", "name": "Crate",
              "components": [ { "$type": "{{SettableType}}", "$id": "stats", "Count": 1, "Label": "plain" },
                              { "$type": "{{LinkerType}}", "$id": "link", "TargetSettable": { "$ref": "lid" } } ],
              "children": [ { "id": "lid", "name": "Lid", "components": [ { "$type": "{{SettableType}}", "$id": "hinge", "Count": 10 } ] },
                            { "id": "label", "prefab": "Tag" } ] }
            """)
        .Write("prefabs/Painted.prefab.json", """
            { "format": 1, "base": "Crate",
              "overrides": { "": { "name": "Painted", "components": { "stats": { "Label": "painted" } } },
                             "label/tag": { "components": { "text": { "Label": "painted tag" } } } } }
            """)
        .Write("prefabs/sizes/BigPainted.prefab.json", """
            { "format": 1, "base": "Painted",
              "overrides": { "crate": { "name": "Big", "scale": [2, 2], "components": { "stats": { "Count": 2 } } },
                             "lid": { "active": false } } }
            """);

    /// <summary>Instance name; stats count and label, scale, lid on, hinge count, tag label.</summary>
    public static TheoryData<string, int, string, float, bool, int, string> Chain => new()
    {
        { "Crate", 1, "plain", 1, true, 10, "tag" },
        { "Painted", 1, "painted", 1, true, 10, "painted tag" },
        { "Big", 2, "painted", 2, false, 10, "painted tag" },
        { "Own", 2, "painted", 3, false, 11, "own tag" },
    };

    /// <summary>
    /// Each row is one step further down the chain, and a value not overridden at a step comes from
    /// the step before. For the label: "plain" in Crate, "painted" in Painted, and unchanged in the
    /// two after it. For the scale: 1, 1, then 2 from BigPainted, then 3 from the scene instance.
    /// The hinge count stays 10 until the scene sets 11.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chain))]
    public void A_variant_overrides_only_what_differs_from_its_base_down_a_chain_of_variants(
        string name, int count, string label, float scale, bool lidOn, int hinge, string tag)
    {
        // In override keys, "label/tag" goes through the nested prefab: "label" is the id of the
        // instance inside Crate and "tag" the id within Tag. The root can be named by "" or by its
        // id, which remains "crate" in the variants because it comes from the base.
        using var content = Crates().Scene("Yard", """
            [ { "id": "crate", "prefab": "Crate" },
              { "id": "painted", "prefab": "Painted" },
              { "id": "big", "prefab": "sizes/BigPainted" },
              { "id": "own", "prefab": "sizes/BigPainted", "name": "Own", "scale": [3, 3],
                "overrides": { "lid": { "components": { "hinge": { "Count": 11 } } }, "label/tag": { "components": { "text": { "Label": "own tag" } } } } } ]
            """);
        using var host = content.Host();

        host.LoadScene("Yard");

        // The name is the one the root ends up with, not the prefab's path: the variant in
        // sizes/BigPainted renames its root to "Big".
        var root = GameObject.Find(name)!;
        var stats = root.GetComponent<Settable>()!;
        // Taken through the crate's own link, so the values below also depend on that reference
        // having been resolved within the right instance.
        var lid = root.GetComponent<Linker>()!.TargetSettable!;
        // The nested object has no name, so it carries its id "tag". Single fails if the nested
        // prefab is missing or was built twice.
        var tagLabel = root.GetComponentsInChildren<Settable>(includeInactive: true).Single(s => s.GameObject.Name == "tag").Label;
        Assert.Equal((count, label, scale, lidOn, hinge, tag),
            (stats.Count, stats.Label, root.Transform.LocalScale.X, lid.GameObject.ActiveSelf, lid.Count, tagLabel));
        // Four instances in this scene share the id "lid"; the link must lead to the lid under its
        // own root.
        Assert.Same(root.Transform.Find("Lid")!.GameObject, lid.GameObject);
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>A scene's override names the instance's own objects first and, where they have none of that id, the scene's.</summary>
    [Fact]
    public void An_instance_override_points_at_the_scene_objects_around_it_and_its_own_objects_win_a_shared_id()
    {
        // "shelf" is not an id within the crate, so that reference goes on to the scene. "lid"
        // exists in both places: the crate's own has a Count of 10 and the scene's stray one 99,
        // which tells the two apart.
        using var content = Crates().Scene("Yard", $$"""
            [ { "id": "shelf", "components": [ { "$type": "{{SettableType}}", "$id": "board", "Count": 5 } ] },
              { "id": "lid", "name": "Stray Lid", "components": [ { "$type": "{{SettableType}}", "Count": 99 } ] },
              { "id": "crate", "prefab": "Crate", "overrides": { "": { "addComponents": [
                  { "$type": "{{LinkerType}}", "$id": "shelved", "TargetSettable": { "$ref": "shelf#board" }, "Many": [ { "$ref": "lid" } ] } ] } } } ]
            """);
        using var host = content.Host();
        host.LoadScene("Yard");

        // Index 0 is the Linker from the prefab; the component added by the override comes after
        // it.
        var shelved = GameObject.Find("Crate")!.GetComponents<Linker>()[1];
        // 5 comes from the scene's shelf, and 10 from the crate's own lid; 99 would mean that the
        // scene had won the shared id.
        Assert.Equal((5, 10), (shelved.TargetSettable!.Count, shelved.Many.Single().Count));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void What_a_variant_adds_is_part_of_the_instance_and_reaches_the_base_objects_both_ways()
    {
        // Fancy adds a receiver and a knob to the lid, and a Linker to the root that refers to
        // both additions. Fancier then overrides the added knob as if it had been in the base from
        // the start, and the scene overrides it once more. So the knob's Count comes from Fancier,
        // and its Label from Fancy or, in the scene, from the instance.
        using var content = Crates()
            .Write("prefabs/Fancy.prefab.json", $$"""
                { "format": 1, "base": "Painted",
                  "overrides": {
                    "lid": { "addComponents": [ { "$type": "{{ReceiverType}}", "$id": "ear" } ],
                             "addChildren": [ { "id": "knob", "name": "Knob", "components": [ { "$type": "{{SettableType}}", "$id": "grip", "Label": "knob" } ] } ] },
                    "": { "addComponents": [ { "$type": "{{LinkerType}}", "$id": "extra", "TargetSettable": { "$ref": "knob" }, "OnFire": [ { "target": { "$ref": "lid#ear" }, "method": "Ping" } ] } ] } } }
                """)
            .Write("prefabs/Fancier.prefab.json", """
                { "format": 1, "base": "Fancy", "overrides": { "knob": { "components": { "grip": { "Count": 7 } } } } }
                """)
            .Scene("Yard", """
                [ { "id": "fancy", "prefab": "Fancier", "name": "Fancy", "overrides": { "knob": { "components": { "grip": { "Label": "scene knob" } } } } },
                  { "name": "Outside", "components": [ { "$type": "Engine2D.Tests.Scenes.Json.Linker", "TargetSettable": { "$ref": "fancy/knob" } } ] } ]
                """);
        using var host = content.Host();
        host.LoadScene("Yard");
        // The same variant is also built from code, so the loop below holds both ways of creating
        // it to the same result.
        var made = Prefabs.Instantiate("Fancier")!;

        foreach (var fancy in new[] { GameObject.Find("Fancy")!, made })
        {
            var extra = fancy.GetComponents<Linker>()[1];
            // Has to run before Heard is read. Each receiver must hold exactly one "ping", so the
            // event of one instance must not reach the lid of the other.
            extra.OnFire.Invoke();
            Assert.Same(fancy.Transform.Find("Lid")!.Find("Knob")!.GameObject, extra.TargetSettable!.GameObject);
            // Fancy gives the knob only a Label; the 7 is Fancier's override of an object that its
            // base had added.
            Assert.Equal(7, extra.TargetSettable.Count);
            Assert.Equal(["ping"], fancy.Transform.Find("Lid")!.GameObject.GetComponent<Receiver>()!.Heard);
        }
        // "fancy/knob" reaches the added object from outside the instance, and shows the scene's
        // label on it.
        Assert.Equal("scene knob", GameObject.Find("Outside")!.GetComponent<Linker>()!.TargetSettable!.Label);
        // The scene's label belongs to its one instance. The copy made from code after that load
        // still has the variant's "knob".
        Assert.Equal("knob", made.GetComponents<Linker>()[1].TargetSettable!.Label);
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>The variant's file (prefabs/V.prefab.json, which the scene builds first), a second prefab's (prefabs/U.prefab.json), the file and line of the one error, its message.</summary>
    public static TheoryData<string, string?, string, int, string> BadVariants => new()
    {
        { "{ \"format\": 1,\n  \"base\": \"Nope\" }", null, "prefabs/V.prefab.json", 2, "missing prefab \"Nope\"" },
        { "{ \"format\": 1,\n  \"base\": 3 }", null, "prefabs/V.prefab.json", 2, "\"base\" must be a string, not a number" },
        { "{ \"format\": 1,\n  \"base\": \"V\" }", null, "prefabs/V.prefab.json", 2, "the bases of prefab variants form a cycle: \"V\" -> \"V\"" },
        { "{ \"format\": 1,\n  \"base\": \"U\" }", "{ \"format\": 1,\n\n  \"base\": \"V\" }", "prefabs/U.prefab.json", 3, "the bases of prefab variants form a cycle: \"U\" -> \"V\" -> \"U\"" },
        { "{ \"format\": 1, \"base\": \"U\" }", "{ \"format\": 1, \"base\": \"Z\" }", "prefabs/U.prefab.json", 1, "missing prefab \"Z\"" },
        { "{ \"format\": 1, \"base\": \"Crate\",\n  \"root\": { } }", null, "prefabs/V.prefab.json", 2, "a prefab variant changes its base through \"overrides\"" },
        { "{ \"format\": 1, \"base\": \"Crate\",\n  \"overrides\": [] }", null, "prefabs/V.prefab.json", 2, "\"overrides\" must be an object by object id, not an array" },
        { "{ \"format\": 1, \"root\": { },\n  \"overrides\": { } }", null, "prefabs/V.prefab.json", 2, "\"overrides\" of a prefab file need a \"base\"" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": {\n  \"ghost\": { \"active\": false } } }", null, "prefabs/V.prefab.json", 2, "override names no object \"ghost\" of prefab \"V\"" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": {\n  \"lid\": 5 } }", null, "prefabs/V.prefab.json", 2, "the override of \"lid\" must be an object, not a number" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": { \"lid\": {\n  \"compnents\": { } } } }", null, "prefabs/V.prefab.json", 2, "unknown override key \"compnents\"" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": { \"lid\": { \"components\": {\n  \"ghost\": { \"Count\": 1 } } } } }", null, "prefabs/V.prefab.json", 2, "override names no component \"ghost\" on \"lid\"" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": { \"lid\": {\n  \"components\": [] } } }", null, "prefabs/V.prefab.json", 2, "override \"components\" must be an object by component, not an array" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": { \"lid\": { \"components\": {\n  \"hinge\": 4 } } } }", null, "prefabs/V.prefab.json", 2, "the override of component \"hinge\" must be an object of field values, not a number" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": { \"lid\": { \"components\": { \"hinge\": {\n  \"Count\": \"many\" } } } } }", null, "prefabs/V.prefab.json", 2, "\"Count\":" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": { \"lid\": {\n  \"addComponents\": { } } } }", null, "prefabs/V.prefab.json", 2, "\"addComponents\" must be an array, not an object" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": { \"lid\": { \"addComponents\": [\n  { \"$type\": \"No.Such\" } ] } } }", null, "prefabs/V.prefab.json", 2, "unknown component type \"No.Such\"" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": { \"lid\": { \"addChildren\": [\n  { \"id\": \"lid\" } ] } } }", null, "prefabs/V.prefab.json", 2, "duplicate object id \"lid\"" },
        { "{ \"format\": 1, \"base\": \"Crate\", \"overrides\": { \"\": { \"addComponents\": [\n  { \"$type\": \"Engine2D.Tests.Scenes.Json.Linker\", \"Target\": { \"$ref\": \"nobody\" } } ] } } }", null, "prefabs/V.prefab.json", 2, "dangling reference: no object \"nobody\"" },
    };

    [Theory]
    [MemberData(nameof(BadVariants))]
    public void A_bad_variant_is_one_content_error_at_its_file_and_line_and_the_game_goes_on(string variant, string? other, string file, int line, string message)
    {
        // V is used twice to show that its fault is still reported once by the checker. The third
        // object uses a sound variant and must survive the load.
        using var content = Crates().Write("prefabs/V.prefab.json", variant).Scene("Yard", """
            [ { "id": "one", "prefab": "V" }, { "id": "two", "prefab": "V" }, { "name": "Fine", "prefab": "Painted" } ]
            """);
        // Null means that the case needs no second prefab; otherwise V's base is expected in this
        // file.
        if (other is not null) content.Write("prefabs/U.prefab.json", other);

        // Single also rules out follow-on errors, whether from the scene that uses V or from a
        // variant built on a broken base.
        var error = Assert.Single(ContentChecker.Check(content.Root));
        Assert.Equal((file, line), (error.Path, error.Line));
        // Only the start is compared, since a message such as the one for "Count": goes on with
        // details that the table leaves out.
        Assert.StartsWith(message, error.Message);

        using var host = content.Host();
        host.LoadScene("Yard");
        // The load must log the checker's finding in the same file, line and message form. How
        // often it is logged is left open here.
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith($"{file}:{line}: error: {message}"));
        // "painted" comes from the variant and not from Crate, so this object was built with its
        // overrides in spite of its broken neighbours.
        Assert.Equal("painted", GameObject.Find("Fine")!.GetComponent<Settable>()!.Label);
    }
}
