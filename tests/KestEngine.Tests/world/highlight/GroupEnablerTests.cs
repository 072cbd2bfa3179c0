/*
 * Checks two components that switch a whole group of scene objects at once: one turns selection
 * looks and colliders off and on, the other reveals hidden objects and bounces the pick-up in.
 * Each test writes a group as JSON, loads it through MechanicLevel, calls the enabler directly and
 * reads the children back. xUnit builds a new instance for every test, so each one works on its
 * own level and disposes it afterwards.
 */
using Engine2D;
using FernhollowEngine.Gameplay.Indicators;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using KestEngine.Tests.World.Mechanics;

namespace KestEngine.Tests.World.Highlight;

public sealed class GroupEnablerTests : IDisposable
{
    private readonly MechanicLevel level = new MechanicLevel().Rows(TestRows.Coin);

    public void Dispose() => level.Dispose();

    /// <summary>A shown and a hidden object of one group lose their selection look and their pick, and get both back.</summary>
    [Fact]
    public void The_selection_and_collider_switch_reaches_every_object_of_the_group()
    {
        // The second child starts inactive, so the test fails if the enabler reaches only active
        // objects.
        level.Object($$"""
            { "id": "group", "name": "group", "components": [ { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.MultipleSelectionAndColliderEnabler" } ],
              "children": [ {{Selectable("shown", true)}}, {{Selectable("hidden", false)}} ] }
            """).Load();
        var enabler = SceneQueries.FindAll<MultipleSelectionAndColliderEnabler>().Single();

        // Looks returns plain values, so the state after Disable has to be read before Enable
        // changes it.
        enabler.Disable();
        var off = Looks();
        enabler.Enable();
        var on = Looks();

        Assert.Equal([(0f, false), (0f, false)], off);
        Assert.Equal([(1f, true), (1f, true)], on);
    }

    /// <summary>Both hidden objects come out; the pick-up bounces in with its collider off, the still object just appears.</summary>
    [Fact]
    public void The_hover_group_switch_shows_every_object_and_bounces_the_pick_ups()
    {
        // Only the coin has an Exchange and a look with a collider; the stone carries just its
        // ObjectControl.
        level.Object("""
            { "id": "group", "name": "group", "components": [ { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.HoverMultipleObjectEnabler" } ],
              "children": [
                { "id": "coin", "name": "coin", "active": false, "position": [2, 0, 0], "components": [
                    { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "resource_coin" },
                    { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Exchange" }, { "$type": "HoverActivationProcessor" } ],
                  "children": [ { "id": "coin-look", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D" } ] } ] },
                { "id": "stone", "name": "stone", "active": false, "components": [
                    { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "resource_coin" } ] } ] }
            """).Load();
        // The coin is still inactive here, so the search must include inactive objects; the stone
        // has no collider, which keeps Single valid.
        var collider = SceneQueries.FindAll<BoxCollider2D>(includeInactive: true).Single();

        SceneQueries.FindAll<HoverMultipleObjectEnabler>().Single().Enable();
        // One step catches the bounce under way; the 1.1 seconds after it must be enough for the
        // bounce to finish.
        level.Host.Step();
        var bouncing = (level.Control("coin").GameObject.ActiveSelf, level.Control("stone").GameObject.ActiveSelf, collider.Enabled);
        level.Host.RunSeconds(1.1f);

        Assert.Equal((true, true, false), bouncing);
        Assert.True(collider.Enabled);
        // The coin was placed at (2, 0), so the bounce must leave no offset on either axis.
        Assert.Equal(2f, level.Control("coin").Transform.Position.X);
        Assert.Equal(0f, level.Control("coin").Transform.Position.Y);
    }

    /// <summary>
    /// The name also builds the ids of the look and the selection, so objects in one scene need
    /// different names.
    /// </summary>
    private static string Selectable(string name, bool active) => $$"""
        { "id": "{{name}}", "name": "{{name}}", "active": {{(active ? "true" : "false")}}, "components": [
            { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "resource_coin" } ],
          "children": [ { "id": "{{name}}-look", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D" } ],
            "children": [ { "id": "{{name}}-selection", "components": [
                { "$type": "Engine2D.SpriteRenderer" }, { "$type": "FernhollowEngine.Gameplay.Indicators.SelectionIndicator" } ] } ] } ] }
        """;

    /// <summary>Per object of the group, in scene order: the alpha its selection shows and whether its look can be picked.</summary>
    private List<(float Alpha, bool Pickable)> Looks() =>
        new[] { "shown", "hidden" }.Select(name =>
        {
            var control = level.Control(name);
            // For the hidden object the indicator is found only because inactive children are
            // included.
            var selection = control.GetComponentInChildren<SelectionIndicator>(includeInactive: true)!;
            var renderer = selection.GetComponent<SpriteRenderer>()!;
            return (renderer.Color.A, control.Template!.GetComponent<BoxCollider2D>()!.Enabled);
        }).ToList();
}
