/*
 * Loads scenes and prefabs from JSON through a headless host and checks the live objects that come
 * out. Each test writes its files with ContentFixture, opens the host on that folder, loads a
 * scene or instantiates a prefab, then looks objects up by name and reads their components. Faults
 * are expected in the host's captured log and not as exceptions, so the tests of sound content
 * also assert that no error was logged. The using declarations dispose the host before the fixture
 * deletes the folder beneath it.
 */
using Engine2D;

namespace Engine2D.Tests.Scenes.Json;

public sealed class JsonSceneTests
{
    /// <summary>
    /// Full type names as the JSON must spell them. The texts start with $$, so single braces stay
    /// JSON and only double braces insert a constant.
    /// </summary>
    private const string SettableType = "Engine2D.Tests.Scenes.Json.Settable";
    private const string LinkerType = "Engine2D.Tests.Scenes.Json.Linker";
    private const string ReceiverType = "Engine2D.Tests.Scenes.Json.Receiver";

    [Fact]
    public void Scene_file_builds_objects_with_their_fields_set_before_creation()
    {
        using var content = new ContentFixture().Scene("Main", $$"""
            [ { "id": "a", "name": "Alpha", "position": [1, 2, 3], "rotation": 45, "scale": [2, 3],
                "components": [ { "$type": "{{SettableType}}", "Count": 7, "Speed": 1.5, "Label": "hi", "Mood": "Busy",
                                  "Offset": [1, 2], "Tint": "#FF000080", "Steps": [3, 4], "secret": "s", "id": "berry", "type": "bush" } ],
                "children": [ { "name": "Child", "active": false } ] } ]
            """);
        using var host = content.Host();

        var op = host.LoadScene("Main");

        Assert.False(op.Failed);
        var alpha = GameObject.Find("Alpha")!;
        var s = alpha.GetComponent<Settable>()!;
        // Count and CountAtAwake are both 7, which shows that the value was in place before Awake
        // ran. The last item shows that a private [SerializeField] field is filled as well.
        Assert.Equal((7, 7, 1.5f, "hi", Mood.Busy, "s"), (s.Count, s.CountAtAwake, s.Speed, s.Label, s.Mood, s.Secret));
        // Two numbers are enough for a vector, and the missing third depends on the use: Offset
        // [1, 2] gets z = 0, while scale [2, 3] below gets z = 1 so that the object is not
        // flattened.
        Assert.Equal(new Vector3(1, 2, 0), s.Offset);
        // The hex digits are red, green, blue, alpha: FF gives 1 and 80 is 128, so alpha is 128 /
        // 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), s.Tint);
        Assert.Equal([3, 4], s.Steps);
        Assert.Equal(("berry", "bush"), (s.id, s.type));
        Assert.Equal((new Vector3(1, 2, 3), 45f, new Vector3(2, 3, 1)), (alpha.Transform.LocalPosition, alpha.Transform.LocalRotation, alpha.Transform.LocalScale));
        Assert.False(alpha.Transform.Find("Child")!.GameObject.ActiveSelf);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void References_resolve_to_objects_transforms_and_components()
    {
        // A reference is an object id, or an object id and a component's "$id" joined by "#". With
        // a bare object id the type of the field decides what is stored: the object, its
        // transform, or a component that fits. "t" has two Settables, so "#second" is needed to
        // reach the one whose Count is 2.
        using var content = new ContentFixture().Scene("Refs", $$"""
            [ { "id": "t", "components": [ { "$type": "{{SettableType}}", "$id": "first", "Count": 1 }, { "$type": "{{SettableType}}", "$id": "second", "Count": 2 } ] },
              { "id": "u", "components": [ { "$type": "{{SettableType}}", "Count": 3 } ] },
              { "id": "l", "components": [ { "$type": "{{LinkerType}}",
                  "Target": { "$ref": "t" }, "TargetTransform": { "$ref": "u" }, "TargetSettable": { "$ref": "t#second" },
                  "Exact": { "$ref": "u" }, "Many": [ { "$ref": "u" }, { "$ref": "t#first" } ] } ] } ]
            """);
        using var host = content.Host();
        host.LoadScene("Refs");

        var linker = SceneQueries.FindFirst<Linker>()!;
        // These objects have an id but no name, and are found by name under that id.
        var t = GameObject.Find("t")!;
        var u = GameObject.Find("u")!;
        Assert.Same(t, linker.Target);
        Assert.Same(u.Transform, linker.TargetTransform);
        Assert.Equal(2, linker.TargetSettable!.Count);
        Assert.Same(u.GetComponent<Settable>(), linker.Exact);
        // The list keeps the order of the JSON: "u" holds 3 and "t#first" holds 1.
        Assert.Equal([3, 1], linker.Many.Select(m => m.Count));
    }

    /// <summary>
    /// Covers unknown types, unknown or inaccessible fields, values of the wrong kind and dangling
    /// references. System.IO.FileInfo does exist in .NET, but it is refused because only game types
    /// may be named. The field "hidden" exists too, yet is reported like a missing one because it
    /// is private and unmarked.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "Engine2D.Tests.Scenes.Json.Nope" }""", "unknown component type \"Engine2D.Tests.Scenes.Json.Nope\"")]
    [InlineData("""{ "$type": "System.IO.FileInfo" }""", "unknown component type \"System.IO.FileInfo\"")]
    [InlineData("""{ "$type": "Engine2D.Tests.Scenes.Json.Settable", "Missing": 1 }""", "Settable has no field \"Missing\"")]
    [InlineData("""{ "$type": "Engine2D.Tests.Scenes.Json.Settable", "hidden": "x" }""", "Settable has no field \"hidden\"")]
    [InlineData("""{ "$type": "Engine2D.Tests.Scenes.Json.Settable", "Count": "many" }""", "\"Count\":")]
    [InlineData("""{ "$type": "Engine2D.Tests.Scenes.Json.Linker", "Target": { "$ref": "ghost" } }""", "dangling reference: no object \"ghost\"")]
    [InlineData("""{ "$type": "Engine2D.Tests.Scenes.Json.Linker", "TargetSettable": { "$ref": "me#nope" } }""", "dangling reference: no component \"nope\" on \"me\"")]
    [InlineData("""{ "$type": {} }""", "\"$type\" must be a string, not an object")]
    [InlineData("""{ "$type": "Engine2D.Tests.Scenes.Json.Settable", "$id": [] }""", "\"$id\" must be a string, not an array")]
    [InlineData("""{ "$type": "Engine2D.Tests.Scenes.Json.Settable", "Shape": { "$type": {} } }""", "\"Shape\": needs a string naming a game type, not an object")]
    public void A_bad_component_is_logged_with_its_line_and_the_rest_still_builds(string component, string expected)
    {
        // The inserted component stands alone on the third line, which is where the error is
        // expected; keep it there when editing this text.
        using var content = new ContentFixture().Scene("Bad", $$"""
            [ { "id": "me", "name": "Broken",
                "components": [
                  {{component}} ] },
              { "name": "Fine", "components": [ { "$type": "{{SettableType}}", "Count": 5 } ] } ]
            """);
        using var host = content.Host();

        host.LoadScene("Bad");

        // One fault must give one message, and the object after it must still be built with its
        // Count of 5.
        var error = Assert.Single(host.LogCapture.Errors);
        Assert.Contains(expected, error);
        Assert.StartsWith("scenes/Bad.scene.json:3:", error);
        Assert.Equal(5, GameObject.Find("Fine")!.GetComponent<Settable>()!.Count);
    }

    [Fact]
    public void Prefab_instances_take_overrides_and_keep_their_references_inside()
    {
        // Overrides are keyed by the object's id inside the prefab, then by component. The left
        // instance names the component by its "$id" ("text"), the right one by its type name; both
        // must work. Name and position written directly on the instance apply to its root.
        using var content = new ContentFixture()
            .Prefab("ui/Panel", $$"""
                { "id": "panel", "name": "Panel", "components": [ { "$type": "{{LinkerType}}", "$id": "link", "TargetSettable": { "$ref": "label" } } ],
                  "children": [ { "id": "label", "name": "Label", "components": [ { "$type": "{{SettableType}}", "$id": "text", "Count": 1 } ] } ] }
                """)
            .Scene("Menu", $$"""
                [ { "id": "left", "prefab": "ui/Panel", "name": "Left", "position": [-1, 0],
                    "overrides": { "label": { "name": "LeftLabel", "components": { "text": { "Count": 10 } } } } },
                  { "id": "right", "prefab": "ui/Panel", "name": "Right",
                    "overrides": { "label": { "components": { "{{SettableType}}": { "Label": "r" } } } } },
                  { "components": [ { "$type": "{{LinkerType}}", "Target": { "$ref": "right/label" } } ], "name": "Outside" } ]
                """);
        using var host = content.Host();
        host.LoadScene("Menu");

        var left = GameObject.Find("Left")!;
        var right = GameObject.Find("Right")!;
        Assert.Equal(new Vector3(-1, 0, 0), left.Transform.LocalPosition);
        // The link was written inside the prefab as "label", and must lead to the label of this
        // instance, where Count was overridden to 10.
        Assert.Equal(10, left.GetComponent<Linker>()!.TargetSettable!.Count);
        Assert.Equal("LeftLabel", left.GetComponent<Linker>()!.TargetSettable!.Name);
        var rightLabel = right.GetComponent<Linker>()!.TargetSettable!;
        // Only Label is overridden here, so Count keeps the prefab's 1. A 10 would mean that the
        // left instance's override had leaked into the shared prefab.
        Assert.Equal((1, "r"), (rightLabel.Count, rightLabel.Label));
        // From outside, an object within an instance is addressed as instance id, slash, inner id:
        // "right/label".
        Assert.Same(rightLabel.GameObject, GameObject.Find("Outside")!.GetComponent<Linker>()!.Target);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Runtime_instantiation_sets_fields_before_creation_and_reports_a_missing_prefab()
    {
        using var content = new ContentFixture().Prefab("Thing", $$"""{ "name": "Thing", "components": [ { "$type": "{{SettableType}}", "Count": 4 } ] }""");
        using var host = content.Host();
        var parent = new GameObject("Parent");

        var thing = Prefabs.Instantiate("Thing", parent.Transform)!;

        Assert.Same(parent.Transform, thing.Transform.Parent);
        // Instantiation from code keeps the same promise as a scene load: Awake already sees the
        // 4.
        Assert.Equal(4, thing.GetComponent<Settable>()!.CountAtAwake);
        // A missing prefab gives null and a logged error, so callers have to handle null.
        Assert.Null(Prefabs.Instantiate("Nothing"));
        Assert.Contains(host.LogCapture.Errors, e => e.Contains("missing prefab \"Nothing\""));
        // A path that climbs out of the prefabs folder also gives null.
        Assert.Null(Prefabs.Instantiate("../scenes/Thing"));
    }

    [Fact]
    public void Action_lists_call_only_scene_callable_methods_with_their_argument()
    {
        // An action's target may be a component ("r#rx") or a bare object ("r"), where the method
        // is looked for on the object's components. The third action names a public method without
        // the attribute. "Steps" has an empty list in the middle, to be kept as an event that does
        // nothing.
        using var content = new ContentFixture().Scene("Calls", $$"""
            [ { "id": "r", "components": [ { "$type": "{{ReceiverType}}", "$id": "rx" } ] },
              { "name": "Source", "components": [ { "$type": "{{LinkerType}}", "OnFire": [
                  { "target": { "$ref": "r#rx" }, "method": "Hear", "argument": "hello" },
                  { "target": { "$ref": "r" }, "method": "Ping" },
                  { "target": { "$ref": "r" }, "method": "NotCallable" } ],
                "Steps": [ [ { "target": { "$ref": "r" }, "method": "Hear", "argument": "one" } ], [], [ { "target": { "$ref": "r" }, "method": "Ping" } ] ] } ] } ]
            """);
        using var host = content.Host();
        host.LoadScene("Calls");

        var source = GameObject.Find("Source")!.GetComponent<Linker>()!;
        source.OnFire.Invoke();
        foreach (var step in source.Steps) step.Invoke();

        // OnFire adds "hello" and "ping" and its refused third action adds nothing; the steps then
        // add "one", nothing, and "ping". Each event runs its actions in the order written.
        Assert.Equal(["hello", "ping", "one", "ping"], SceneQueries.FindFirst<Receiver>()!.Heard);
        Assert.Equal(3, source.Steps.Count);
        Assert.Contains(host.LogCapture.Errors, e => e.Contains("no public [SceneCallable] method \"NotCallable\""));
    }

    [Fact]
    public void Unreadable_scene_file_fails_the_load_cleanly()
    {
        // The text stops right after a colon, as in a file that was only partly written.
        using var content = new ContentFixture().Write("scenes/Torn.scene.json", "{ \"format\": 1, \"objects\": [ { \"name\": ");
        using var host = content.Host();

        var op = host.LoadScene("Torn");

        // The operation must finish even though nothing could be read, or code waiting for it
        // would wait forever.
        Assert.True(op.IsDone);
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith("scenes/Torn.scene.json") && e.Contains("not valid JSON"));
    }
}
