/*
 * Opens the MechanicsBuild scene afresh for each test, plays it with simulated clicks and checks
 * chain states, visible objects, sprites and the stock. Object finds a scene object by its id, and
 * Chain and Mechanic start from it to reach the chain above it or a component on it. A build or
 * upgrade is a Click on the object, then a Press on a button of its radial menu, then a wait until
 * the chain reports the new state. The scene to open is static, so Dispose has to put it back.
 */
using System.Numerics;
using Engine2D;
using Fernhollow.Shell;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace Fernhollow.Tests;

/// <summary>The developer scene of growing objects as shipped, opened the way "--scene MechanicsBuild" opens it, and played with the pointer.</summary>
public sealed class MechanicsBuildTests : IDisposable
{
    private const string Scene = "MechanicsBuild";

    private readonly HeadlessHost host;

    public MechanicsBuildTests()
    {
        host = ShippedGame.BootLevel(Scene, play: false);
        host.RunSeconds(1f);
    }

    public void Dispose()
    {
        // This static value outlives the host, so it is reset for whatever boots next in the same
        // process.
        StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        host.Dispose();
    }

    /// <summary>
    /// Gives text such as "wood:5,planks:2", in the order the resources are enumerated, so the
    /// expected strings below depend on that order too.
    /// </summary>
    private static string Stock => string.Join(",", ResourceSystem.Resources.Select(p => $"{p.Key}:{p.Value}"));

    /// <summary>
    /// Inactive objects are searched as well, because a later stage such as factory_windmill is
    /// inactive when the scene opens.
    /// </summary>
    private static ObjectControl Object(string objectId) => SceneQueries.FindAll<ObjectControl>(includeInactive: true).First(o => o.ObjectId == objectId);

    private static ChainControl Chain(string objectId) => Object(objectId).GetComponentInParent<ChainControl>(includeInactive: true)!;

    private static T Mechanic<T>(string objectId) where T : class => Object(objectId).GetComponent<T>()!;

    [Fact]
    public void The_scene_opens_without_errors_with_the_plot_the_hut_and_the_ripe_field_showing()
    {
        Assert.Empty(host.LogCapture.Errors);
        Assert.True(Object("factory_site").GameObject.ActiveInHierarchy);
        Assert.True(Object("base_cottage_1").GameObject.ActiveInHierarchy);
        Assert.True(Object("resource_wheat_field").GameObject.ActiveInHierarchy);
        Assert.False(Object("factory_windmill").GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_windmill_is_built_on_the_plot_upgraded_and_demolished_for_everything_paid()
    {
        var before = Stock;
        Click(Object("factory_site"));
        Press(Mechanic<Construction>("factory_site").RadialMenu!, "build_windmill");
        host.RunUntil("the builder starts", () => Mechanic<Construction>("factory_site").State == InteractableMechanic.States.Use, maxSeconds: 20);
        var building = Object("factory_site").Template!.GetComponent<SpriteRenderer>()!;
        host.RunSeconds(3f);
        // The sprite is read while the work is still going on, three seconds in, because the plot
        // shows a building stage only until the windmill stands.
        var stage = building.Sprite!.Name;
        host.RunUntil("the windmill stands", () => Chain("factory_site").CurrentState == 1, maxSeconds: 10);
        host.RunSeconds(0.5f);
        var built = Stock;

        Click(Object("factory_windmill"));
        Press(Mechanic<RadialUpgrade>("factory_windmill").RadialMenu!, "upgrade");
        host.RunUntil("the windmill grows", () => Chain("factory_windmill").CurrentState == 2, maxSeconds: 30);
        host.RunSeconds(0.5f);
        Click(Object("factory_windmill_2"));
        Press(Mechanic<ConstructionDestroy>("factory_windmill_2").RadialMenu!, "destroy");

        Assert.StartsWith("building_site_build_", stage, StringComparison.Ordinal);
        Assert.Equal("wood:5,planks:2,stone:2,food:3,grain:0,gold:4", built);
        // The plot and the windmill belong to different chains: after the demolition the plot's is
        // back at 0, while the windmill's has dropped from 2 to 1.
        Assert.Equal(0, Chain("factory_site").CurrentState);
        Assert.Equal(1, Chain("factory_windmill").CurrentState);
        // The stock must equal the starting one, except that a starting gold:4 has to end as
        // gold:5.
        Assert.Equal(before.Replace("gold:4", "gold:5", StringComparison.Ordinal), Stock);
        Assert.Equal("building_site_normal", Object("factory_site").Template!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void The_hut_grows_into_a_cottage_and_its_marker_follows_the_stock()
    {
        Click(Object("base_cottage_1"));
        // The click alone starts this upgrade; no radial menu button is pressed in between.
        host.RunUntil("the cottage stands", () => Chain("base_cottage_1").CurrentState == 1, maxSeconds: 30);

        Assert.True(Object("base_cottage_2").GameObject.ActiveInHierarchy);
        Assert.Equal("wood:6,planks:2,stone:3,food:3,grain:0,gold:5", Stock);
        Assert.Equal("upgrade_marker_on", Marker("base_cottage_2"));
    }

    [Fact]
    public void An_unharvested_field_withers_and_a_harvest_starts_its_time_over()
    {
        var timeout = Mechanic<TimeoutUpgrade>("resource_wheat_field");
        // These 12 seconds show that the harvest resets the clock. With 15 more the field has
        // stood for over 27 seconds and is still ripe, yet it withers within about 21 seconds of
        // the harvest.
        host.RunSeconds(12f);
        Click(Object("resource_wheat_field"));
        host.RunUntil("the worker starts the harvest", () => Mechanic<Exchange>("resource_wheat_field").State == InteractableMechanic.States.Use, maxSeconds: 20);
        host.RunUntil("the harvest ends", () => Mechanic<Exchange>("resource_wheat_field").State == InteractableMechanic.States.Normal, maxSeconds: 10);
        // Read at once, before more time runs, so a value near zero means that the clock started
        // over when the harvest ended.
        var sinceHarvest = timeout.TimeoutAction!.CurrentTime;
        host.RunSeconds(15f);
        var afterFifteen = Chain("resource_wheat_field").CurrentState;
        host.RunSeconds(6f);

        Assert.InRange(sinceHarvest, 0f, 0.5f);
        Assert.Equal(0, afterFifteen);
        Assert.Equal(1, Chain("resource_wheat_field").CurrentState);
        Assert.True(Object("resource_wheat_withered").GameObject.ActiveInHierarchy);
    }

    private static string Marker(string objectId) =>
        Object(objectId).GetComponentInChildren<FernhollowEngine.Gameplay.Indicators.UpgradeIndicator>()!.GetComponent<SpriteRenderer>()!.Sprite!.Name;

    private void Click(ObjectControl control)
    {
        // The box offset is local to the template, so it goes through the template's transform to
        // give the world point to click. The short run afterwards lets the click take effect
        // before the caller looks at the result.
        var look = control.Template!;
        var box = look.GetComponent<BoxCollider2D>()!;
        var middle = look.Transform.TransformPoint(new Vector3(box.Offset, 0));
        host.ClickWorld(new Vector2(middle.X, middle.Y));
        host.RunSeconds(0.1f);
    }

    private void Press(RadialMenuControl menu, string icon)
    {
        // Single makes the test fail if the menu has no button with this icon, or more than one.
        var button = menu.Buttons.Single(b => b.iconName == icon);
        host.ClickWorld(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
        host.RunSeconds(0.1f);
    }
}
