using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.Gameplay.LoseSystem.UI;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;
using Timer = FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem;

namespace Fernhollow.Tests;

/// <summary>The trading, building and growing objects of the shipped sandbox level, each worked with the pointer as a player works it.</summary>
public sealed class SandboxMechanicsTests : IDisposable
{
    private const string Level = "LVL_G-0";

    private HeadlessHost host = null!;

    public void Dispose() => host?.Dispose();

    /// <summary>The level opened from the main menu for a new player on <paramref name="complexity"/>, play pressed.</summary>
    private void Open(LevelComplexity complexity)
    {
        host = ShippedGame.BootMainMenuWithProfile();
        ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = complexity;
        LoadManager.Load(Level);
        host.RunUntil("the sandbox level to load", () => SceneManager.GetSceneByName(Level) is { IsLoaded: true }, maxSeconds: 5);
        ShippedGame.PressPlay(host);
    }

    private static ObjectControl Object(string objectId) => SceneQueries.FindAll<ObjectControl>(includeInactive: true).First(o => o.ObjectId == objectId);

    private static BoxCollider2D Box(ObjectControl control) => control.Template!.GetComponent<BoxCollider2D>()!;

    /// <summary>What a case watches: a resource held, the step of the object's chain, or its health.</summary>
    private static int Read(string watched, string objectId) => watched switch
    {
        "state" => Object(objectId).GetComponentInParent<ChainControl>(includeInactive: true)!.CurrentState,
        "health" => Object(objectId).GetComponent<MaintainingState>()!.Percent,
        _ => ResourceSystem.Resources.GetValueOrDefault(watched),
    };

    private void Click(string objectId)
    {
        var look = Object(objectId).Template!;
        var middle = look.Transform.TransformPoint(new Vector3(Box(Object(objectId)).Offset, 0));
        host.ClickWorld(new Vector2(middle.X, middle.Y));
        host.Step();
    }

    private void Pick(string objectId, string icon)
    {
        var menu = Object(objectId).GetComponentInChildren<RadialMenuControl>(includeInactive: true)!;
        Assert.True(menu.IsEnabled, $"the menu of {objectId} opens on the click");
        var button = menu.Buttons.Single(b => b.iconName == icon);
        host.ClickWorld(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
        host.Step();
    }

    /// <summary>
    /// Once the object is out and can be pointed at (a product when it has grown), and after
    /// <paramref name="waitFirst"/> seconds, a click on it (and the pick from its menu) sends a villager,
    /// or picks it up, until what the case watches has gone up by <paramref name="change"/>.
    /// </summary>
    [Theory]
    [InlineData("exchange_trading_post", "trade_food", null, 0f, "food", 3)]
    [InlineData("factory_site", "build_windmill", "stone", 0f, "state", 1)]
    [InlineData("base_cottage_1", null, null, 0f, "state", 1)]
    [InlineData("resource_wheat_field", null, null, 0f, "grain", 2)]
    [InlineData("resource_barley_crop", null, null, 0f, "grain", 2)]
    [InlineData("resource_berry_cluster", null, null, 0f, "food", 1)]
    // The fence, worn to half, is mended by its 40 points.
    [InlineData("exchange_garden_fence", null, null, 30f, "health", 40)]
    public void A_click_and_a_pick_work_the_object_along_its_main_path(string objectId, string? pick, string? oneMore, float waitFirst, string watched, int change)
    {
        Open(LevelComplexity.Normal);
        if (oneMore is not null) ResourceSystem.PutResources(new ObjectResources { { oneMore, 1 } });
        host.RunSeconds(waitFirst);
        host.RunUntil($"{objectId} to be out", () => Object(objectId).GameObject.ActiveInHierarchy && Box(Object(objectId)).Enabled, maxSeconds: 20);
        var before = Read(watched, objectId);

        Click(objectId);
        if (pick is not null) Pick(objectId, pick);
        host.RunUntil($"{watched} of {objectId} to go up by {change}", () => Read(watched, objectId) - before >= change, maxSeconds: 30);

        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>On Hard the hourglass behind the rockfall is out of reach until both steps are cleared; its turn then puts the time-out 30 s later.</summary>
    [Fact]
    public void Clearing_the_rockfall_opens_the_way_to_the_hourglass_which_puts_the_time_out_later()
    {
        Open(LevelComplexity.Hard);
        var hourglass = Object("exchange_hourglass").GetComponent<IncreaseTime>()!;
        var timeout = LevelTimesHelper.GetTimesByComplexity(Level, LevelComplexity.Hard).timeout;
        var reachableAtStart = hourglass.CheckActivationPossibility();

        Click("obstacle_rockfall_heap");
        host.RunUntil("the heap to be cleared", () => Object("obstacle_rockfall_rubble").GameObject.ActiveInHierarchy, maxSeconds: 20);
        host.Step();
        Click("obstacle_rockfall_rubble");
        host.RunUntil("the rubble to be cleared", () => Object("obstacle_rockfall_cleared").GameObject.ActiveInHierarchy, maxSeconds: 20);
        host.Step();
        Click("exchange_hourglass");
        host.RunUntil("a villager to turn the hourglass", () => hourglass.State == InteractableMechanic.States.Use, maxSeconds: 10);
        host.RunUntil("the turn to end", () => hourglass.State == InteractableMechanic.States.Normal, maxSeconds: 10);
        var turnedAt = Timer.Time;
        var lose = (LoseDialog)UIManager.GetDialog(LoseDialog.Id)!;
        host.RunUntil("the time to run out", () => lose.IsShown, maxSeconds: timeout + 40, dt: 0.5f);

        Assert.False(reachableAtStart);
        Assert.True(turnedAt < timeout, $"turned at {turnedAt} s");
        Assert.InRange(Timer.Time, timeout + 29, timeout + 31);
    }

    /// <summary>Every object of the level, whatever step its chain shows, keeps its clickable box clear of every other object's.</summary>
    [Fact]
    public void No_two_objects_of_the_level_overlap_in_any_of_their_looks()
    {
        Open(LevelComplexity.Normal);
        var objects = SceneQueries.FindAll<BoxCollider2D>(includeInactive: true)
            .Where(box => box.GetComponent<ObjectTemplate>() is not null)
            .GroupBy(box => box.Transform.Root)
            .Select(g => (Name: g.Key.GameObject.Name + " at " + g.Key.Position, Boxes: g.Select(WorldRect).ToArray()))
            .ToArray();

        var overlaps = from i in Enumerable.Range(0, objects.Length)
                       from j in Enumerable.Range(i + 1, objects.Length - i - 1)
                       where objects[i].Boxes.Any(a => objects[j].Boxes.Any(b => a.Overlaps(b)))
                       select $"{objects[i].Name} and {objects[j].Name}";

        var found = overlaps.ToList();
        Assert.True(found.Count == 0, "overlapping: " + string.Join("; ", found));
    }

    private static Rect WorldRect(BoxCollider2D box)
    {
        var low = box.Transform.TransformPoint(new Vector3(box.Offset - box.Size / 2, 0));
        var high = box.Transform.TransformPoint(new Vector3(box.Offset + box.Size / 2, 0));
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
