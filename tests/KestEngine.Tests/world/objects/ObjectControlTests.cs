/*
 * Checks what an ObjectControl offers its object: its own copy of the table row, typed reading of
 * parameters, the mechanics it collects, its template and its busy state. Further tests cover a
 * mechanic's remembered position, the pointer events of the visual and the content check for
 * unknown ids. The content field writes a table with one row; each test then adds a scene, mostly
 * from Sawmill snippets, and loads it before looking anything up. ProbeMechanic opens the
 * parameter lookup to the tests and has a busy flag that the scene can set.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectSystem;

namespace KestEngine.Tests.World.Objects;

/// <summary>A mechanic that is busy when told so and reads parameters like the real ones.</summary>
public sealed class ProbeMechanic : ObjectMechanic
{
    public bool busy;

    public override bool IsBusy => busy;

    /// <summary>
    /// Returns the found flag along with the value, so a failed read is not mistaken for a
    /// parameter that holds the default.
    /// </summary>
    public (bool Found, T? Value) Read<T>(string name) => TryGetParameter<T>(name, out var value) ? (true, value) : (false, default);
}

public sealed class ObjectControlTests : IDisposable
{
    private const string Control = "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl";
    private const string Probe = "KestEngine.Tests.World.Objects.ProbeMechanic";
    /// <summary>
    /// Without this object in the scene the behaviours get no start phases, so a test adds it when
    /// it needs them.
    /// </summary>
    private const string System = """{ "id": "systems", "components": [ { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" } ] }""";

    /// <summary>
    /// The row holds a float, a resource table and a list of strings, which gives the typed reads
    /// something to match and to miss. SpecialId is left out so that there is an absent column to
    /// ask for.
    /// </summary>
    private readonly LevelContent content = new LevelContent().Table(
        ("exchange_sawmill", [(ObjectParameters.UsingTime, 4f), (ObjectParameters.TakeResources, new ObjectResources { { "wood", 2 } }), (ObjectParameters.Workers, new List<string> { "villager" })]));

    public void Dispose() => content.Dispose();

    /// <summary>A sawmill with two mechanics on itself, one on a child, and its visual on a hidden child.</summary>
    private static string Sawmill(string id, float x = 0) => $$"""
        { "id": "{{id}}", "position": [{{x}}, 0, 0], "components": [
            { "$type": "{{Control}}", "objectId": "exchange_sawmill" },
            { "$type": "{{Probe}}" },
            { "$type": "{{Probe}}", "busy": true } ],
          "children": [
            { "id": "{{id}}-look", "active": false, "components": [ { "$type": "ObjectTemplate" } ] },
            { "id": "{{id}}-part", "components": [ { "$type": "{{Probe}}" } ] } ] }
        """;

    /// <summary>
    /// Sawmill writes no name, so this relies on the id serving as the object's name. Single throws
    /// if no control, or more than one, has it.
    /// </summary>
    private static ObjectControl Find(string name) => SceneQueries.FindAll<ObjectControl>().Single(o => o.Name == name);

    [Fact]
    public void Each_object_works_on_its_own_copy_of_its_row_shared_by_its_own_mechanics()
    {
        content.Scene("Level", $"{Sawmill("first")}, {Sawmill("second")}, {System}").Load("Level");
        var first = Find("first");
        var mechanics = first.GetComponents<ProbeMechanic>();

        var cost = mechanics[0].Read<ObjectResources>(ObjectParameters.TakeResources).Value!;
        // Changes the dictionary in place. The same instance must then show up through the second
        // mechanic, while the second sawmill and the table row keep their 2; a shared row would
        // make them 9 as well.
        cost["wood"] = 9;

        Assert.Same(first.Params, first.Params);
        Assert.Same(cost, mechanics[1].Read<ObjectResources>(ObjectParameters.TakeResources).Value);
        Assert.Equal(2, ((ObjectResources)Find("second").Params[ObjectParameters.TakeResources]!)["wood"]);
        Assert.Equal(2, ((ObjectResources)NVContainer.Get<ObjectSettings>().Get("exchange_sawmill")![ObjectParameters.TakeResources]!)["wood"]);
    }

    [Fact]
    public void A_parameter_is_found_only_with_the_type_of_its_column()
    {
        content.Scene("Level", Sawmill("first")).Load("Level");
        var probe = Find("first").GetComponent<ProbeMechanic>()!;

        Assert.Equal((true, 4f), probe.Read<float>(ObjectParameters.UsingTime));
        // Nothing is converted: a stored 4f is found as float but not as int.
        Assert.False(probe.Read<int>(ObjectParameters.UsingTime).Found);
        Assert.False(probe.Read<ObjectResources>(ObjectParameters.Workers).Found);
        Assert.False(probe.Read<string>(ObjectParameters.SpecialId).Found);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_phase_collects_the_objects_own_mechanics_and_busy_asks_them(bool withSystem)
    {
        content.Scene("Level", withSystem ? $"{Sawmill("first")}, {System}" : Sawmill("first")).Load("Level");
        var sawmill = Find("first");

        // The object carries two mechanics itself and a third sits on its child, which is not
        // counted. Without the system the first phase does not run, so the list stays empty and
        // IsBusy is false even though one mechanic is busy.
        Assert.Equal(withSystem ? sawmill.GetComponents<ProbeMechanic>() : [], sawmill.Mechanics);
        Assert.Equal(withSystem, sawmill.IsBusy);
        // The template is found on an inactive child, and in both cases, so it does not depend on
        // the first phase.
        Assert.Same(sawmill.Transform.Children[0].GameObject.GetComponent<ObjectTemplate>(), sawmill.Template);
        Assert.Equal(ObjectType.EXCHANGER, sawmill.GetObjectType());
    }

    [Fact]
    public void A_mechanic_keeps_its_position_once_read_unless_it_is_at_the_origin()
    {
        content.Scene("Level", $"{Sawmill("origin")}, {Sawmill("away", x: 3)}").Load("Level");
        var atOrigin = Find("origin").GetComponent<ProbeMechanic>()!;
        var away = Find("away").GetComponent<ProbeMechanic>()!;

        // This first read is what fixes the position, so it must come before the move. Afterwards
        // the object read at (3, 0) still reports that, while the one read at (0, 0) is read anew
        // and gives (1, 2).
        Assert.Equal((Vector2.Zero, new Vector2(3, 0)), (atOrigin.Position, away.Position));
        atOrigin.Transform.Position = new Vector3(1, 2, 0);
        away.Transform.Position = new Vector3(5, 5, 0);

        Assert.Equal((new Vector2(1, 2), new Vector2(3, 0)), (atOrigin.Position, away.Position));
    }

    [Fact]
    public void The_visual_turns_pointer_enter_primary_press_and_exit_into_its_events()
    {
        content.Scene("Level", """
            { "id": "camera", "position": [0, 0, -10], "components": [ { "$type": "Engine2D.Camera" } ] },
            { "id": "look", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D" } ] }
            """);
        var host = content.Load("Level");
        var template = SceneQueries.FindFirst<ObjectTemplate>()!;
        var calls = new List<string>();
        template.onMouseEnter += () => calls.Add("enter");
        template.onMouseDown += () => calls.Add("down");
        template.onMouseExit += () => calls.Add("exit");
        var centre = Camera.Main!.WorldToScreenPoint(Vector3.Zero);

        host.Click(new Vector2(centre.X, centre.Y));
        // The pointer is already over the collider and the button is not the primary one, so this
        // click must add neither a second "enter" nor a second "down".
        host.Click(new Vector2(centre.X, centre.Y), PointerButton.Right);
        host.PointerMove(new Vector2(centre.X + 300, centre.Y));
        host.Step();

        Assert.Equal(["enter", "down", "exit"], calls);
    }

    [Fact]
    public void The_content_check_reports_an_object_id_the_table_lacks()
    {
        content.Scene("Level", $$"""
            { "id": "known", "components": [ { "$type": "{{Control}}", "objectId": "exchange_sawmill" } ] },
            { "id": "typo", "components": [ { "$type": "{{Control}}",
              "objectId": "exchange_sawmil" } ] }
            """);

        // Keeps only messages about object ids, so other findings on this bare content folder do
        // not affect the result.
        var errors = ContentChecker.Check(content.Root).Where(e => e.Message.Contains("object id", StringComparison.Ordinal));

        Assert.Equal([new ContentError("scenes/Level.scene.json", 3, "unknown object id \"exchange_sawmil\"")], errors);
    }
}
