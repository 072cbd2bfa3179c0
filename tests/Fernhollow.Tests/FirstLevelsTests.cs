using System.Numerics;
using Engine2D;
using Fernhollow.Shell;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.PathFind;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace Fernhollow.Tests;

/// <summary>
/// The first levels as shipped, each opened the way "--scene KEY" opens it: their world is whole,
/// on screen, walked on the painted paths, reachable once cleared, and worked by their workers.
/// An object is named as in its scene: its blocked waypoint is "spot-" and its name.
/// </summary>
public sealed class FirstLevelsTests : IDisposable
{
    private const string SpotPrefix = "spot-";
    private const string SecondPart = "Part2";

    private readonly HeadlessHost host;

    // The run starts here, where the test's disposal can still see it; each test opens its level.
    public FirstLevelsTests()
    {
        GameBoot.RegisterGameTypes();
        host = new HeadlessHost(ShippedContent.Root);
    }

    public void Dispose()
    {
        StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        host.Dispose();
    }

    public static TheoryData<string> Levels => new() { "LVL-01", "LVL-02", "LVL-03", "LVL_G-1" };

    private HeadlessHost Open(string level)
    {
        GameBoot.Boot(level);
        host.RunUntil($"the level {level} to load", () => SceneManager.GetSceneByName(level) is { IsLoaded: true }, maxSeconds: 5);
        ShippedGame.PressPlay(host);
        host.RunSeconds(1f);
        return host;
    }

    /// <summary>The level with the second half of a two-part level shown too (as its switch shows it), so both halves can be looked at together.</summary>
    private HeadlessHost OpenWholly(string level)
    {
        Open(level);
        if (SceneQueries.FindFirst<DoubleLevelSystem>() is { part2: { } second })
        {
            second.GameObject.SetActive(true);
            host.Step();
        }
        return host;
    }

    private static string Stock => string.Join(",", ResourceSystem.Resources.Select(p => $"{p.Key}:{p.Value}"));

    private static IEnumerable<ObjectControl> MapObjects => SceneQueries.FindAll<ObjectControl>();

    private static string NameOf(ObjectControl control) => control.GetComponent<PathApproaches>()!.BlockedWaypoint!.Name[SpotPrefix.Length..];

    private static ObjectControl Named(string name) => MapObjects.Single(o => NameOf(o) == name);

    private static bool IsHome(ObjectControl control) => control.GetComponentInChildren<CharacterBase>(includeInactive: true) is not null;

    private static bool IsObstacle(ObjectControl control) => control.GetObjectType() == ObjectType.OBSTACLE;

    /// <summary>The part root ("Part1", "Part2") the object stands under; none in a level of one part.</summary>
    private static string? PartOf(Component component)
    {
        for (var t = component.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name.StartsWith("Part", StringComparison.Ordinal)) return t.GameObject.Name;
        }
        return null;
    }

    /// <summary>The camera's view over the part: the second part lies one camera width to the right of the first view.</summary>
    private static Rect ViewOf(string? part)
    {
        var view = Camera.Main!.ViewRect;
        var shift = part == SecondPart ? view.Width : 0f;
        return new Rect(view.X + shift, view.Y, view.Width, view.Height);
    }

    private static (Vector2 Min, Vector2 Max) ClickBox(ObjectControl control)
    {
        var look = control.Template!;
        var box = look.GetComponent<BoxCollider2D>()!;
        var a = look.Transform.TransformPoint(new Vector3(box.Offset - box.Size / 2, 0));
        var b = look.Transform.TransformPoint(new Vector3(box.Offset + box.Size / 2, 0));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private void Click(string name)
    {
        var (min, max) = ClickBox(Named(name));
        host.ClickWorld((min + max) / 2);
        host.Step();
    }

    [Theory]
    [InlineData("LVL-01", "lvl_01")]
    [InlineData("LVL-02", "lvl_02")]
    [InlineData("LVL-03", "lvl_03")]
    [InlineData("LVL_G-1", "lvl_g_1")]
    public void A_level_loads_without_errors_on_its_own_ground_with_every_worker_at_home_in_the_first_view_drawn_before_it(string level, string ground)
    {
        var game = Open(level);
        var view = Camera.Main!.ViewRect;
        var workers = SceneQueries.FindAll<Character>().ToList();

        Assert.Empty(game.LogCapture.Errors);
        Assert.Equal(ground, SceneQueries.FindByName("Ground", includeInactive: false)!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.NotEmpty(workers);
        Assert.All(workers, w =>
        {
            Assert.True(w.IsOnBase, $"{w.Name} {w.Index} is at home");
            Assert.Equal(w.ObjectId, w.characterBase!.CharacterId);
            Assert.True(view.Contains(w.Position), $"{w.Name} {w.Index} stands at {w.Position}, outside the first view");
            var home = w.characterBase.GetComponentInParent<ObjectControl>()!.Template!.GetComponent<SpriteRenderer>()!;
            Assert.True(w.GetComponentInChildren<SpriteRenderer>()!.Bounds.Center.Z < home.Bounds.Center.Z, $"{w.Name} {w.Index} is drawn behind its home");
        });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_object_stands_whole_in_the_view_of_its_part_and_no_two_can_be_clicked_at_one_point(string level)
    {
        Open(level);
        var objects = MapObjects.ToList();

        Assert.All(objects, o =>
        {
            var view = ViewOf(PartOf(o));
            var drawn = o.Template!.GetComponent<SpriteRenderer>()!.Bounds;
            Assert.True(view.Contains(new Vector2(drawn.Min.X, drawn.Min.Y)) && view.Contains(new Vector2(drawn.Max.X, drawn.Max.Y)),
                $"{NameOf(o)} is drawn over {drawn.Min}..{drawn.Max}, not inside the view {view}");
        });
        var boxes = objects.Select(ClickBox).ToList();
        var overlapping =
            from i in Enumerable.Range(0, objects.Count)
            from k in Enumerable.Range(i + 1, objects.Count - i - 1)
            let a = boxes[i]
            let b = boxes[k]
            where a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y
            select $"{NameOf(objects[i])} and {NameOf(objects[k])}";
        Assert.Empty(overlapping);
    }

    /// <summary>
    /// Every waypoint a worker walks over (all but the blocked waypoints under buildings and gatherables)
    /// lies on dirt: most of the ground's pixels around it are the warm brown of the paths, not green.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_waypoint_workers_walk_over_lies_on_a_painted_dirt_path(string level)
    {
        Open(level);
        var ground = SceneQueries.FindByName("Ground", includeInactive: false)!.GetComponent<SpriteRenderer>()!;
        var picture = ground.Sprite!.Texture;
        var area = ground.Bounds;
        var underObjects = MapObjects.Where(o => !IsObstacle(o)).Select(o => o.GetComponent<PathApproaches>()!.BlockedWaypoint).ToHashSet();
        var walked = SceneQueries.FindAll<Waypoint>().Where(w => !underObjects.Contains(w)).ToList();

        bool IsDirt(Vector2 world)
        {
            var x = (int)((world.X - area.Min.X) / area.Size.X * picture.Width);
            var y = (int)((area.Max.Y - world.Y) / area.Size.Y * picture.Height);
            var dirt = 0;
            for (var dy = -8; dy <= 8; dy += 4)
                for (var dx = -8; dx <= 8; dx += 4)
                {
                    var p = picture.GetPixel(Math.Clamp(x + dx, 0, picture.Width - 1), Math.Clamp(y + dy, 0, picture.Height - 1));
                    if (p.R > p.G) dirt++;
                }
            return dirt > 20;
        }

        Assert.True(walked.Count > 10);
        Assert.All(walked, w => Assert.True(IsDirt(w.Position), $"{w.Name} at {w.Position} is on the grass"));
    }

    /// <summary>
    /// An object is reached when a home of a worker kind it allows, in its own part, has a worker of
    /// that kind, reaches it on the neighbour graph and has a waypoint route to it that crosses no
    /// blocked waypoint. Obstacles are cleared as their own use ends them, those in reach first.
    /// </summary>
    [Theory]
    [InlineData("LVL-01", "")]
    [InlineData("LVL-02", "stone-pile well")]
    [InlineData("LVL-03", "bakery market-stall-2 stone-pile stone-pile-2 well wood-pile")]
    [InlineData("LVL_G-1", "stone-pile")]
    public void Every_object_is_reached_by_an_allowed_worker_once_the_obstacles_before_it_are_cleared(string level, string behindObstacles)
    {
        var game = OpenWholly(level);
        var unreachedAtStart = Unreached();
        while (MapObjects.Where(IsObstacle).ToList() is { Count: > 0 } standing)
        {
            var inReach = standing.Where(Reached).ToArray();
            Assert.True(inReach.Length > 0, $"no worker reaches any of {string.Join(", ", standing.Select(NameOf))}");
            foreach (var obstacle in inReach)
            {
                obstacle.GetComponent<NeighborObject>()!.ForceDisable();
                obstacle.GetComponent<Exchange>()!.RemoveObjectImmediately();
            }
            game.Step();
        }

        Assert.Equal(behindObstacles.Split(' ', StringSplitOptions.RemoveEmptyEntries), unreachedAtStart);
        Assert.Empty(Unreached());
        Assert.Empty(game.LogCapture.Errors);
    }

    private static string[] Unreached() =>
        MapObjects.Where(o => !IsHome(o) && !IsObstacle(o) && !Reached(o)).Select(NameOf).Order(StringComparer.Ordinal).ToArray();

    private static bool Reached(ObjectControl target)
    {
        var allowed = target.GetComponent<CharacterActivationProcessor>()!.Workers!;
        var node = target.GetComponent<NeighborObject>();
        var approaches = target.GetComponent<PathApproaches>()!;
        var kinds = SceneQueries.FindAll<Character>().Select(c => c.ObjectId).ToHashSet();
        return SceneQueries.FindAll<CharacterBase>().Any(home =>
            PartOf(home) == PartOf(target) && allowed.Contains(home.CharacterId) && kinds.Contains(home.CharacterId)
            && !NeighborManager.CheckBlock(home.GetComponentInParent<NeighborObject>(), node)
            && PathFinder.GetPathLength(home.GetComponentInParent<PathApproaches>()!.Approaches![0].Position, approaches) < PathFinder.BlockedCost);
    }

    /// <summary>
    /// Each step clicks objects one after another and waits for the stock every use pays out to;
    /// the next step's objects may need what the last one earned or cleared.
    /// </summary>
    [Theory]
    [InlineData("LVL-01", "wood-pile berry-bush => wood:4,planks:0,food:2,gold:0; sawmill => wood:2,planks:1,food:2,gold:0")]
    [InlineData("LVL-02",
        "fallen-log fallen-tree berry-bush => wood:4,planks:0,stone:0,food:3,gold:0; " +
        "sawmill stone-pile well => wood:2,planks:1,stone:2,food:2,gold:1")]
    [InlineData("LVL-03",
        "thicket fallen-tree berry-bush => wood:4,planks:0,stone:0,food:4,grain:0,bread:0,gold:1; " +
        "well sawmill stone-pile => wood:2,planks:1,stone:2,food:3,grain:0,bread:0,gold:2; " +
        "market-stall => wood:2,planks:1,stone:2,food:2,grain:3,bread:0,gold:0")]
    [InlineData("LVL_G-1",
        "thicket market-stall wood-pile fallen-tree berry-bush => wood:8,planks:0,stone:0,food:2,grain:3,gold:0; " +
        "sawmill stone-pile well => wood:6,planks:1,stone:2,food:1,grain:3,gold:1")]
    public void Clicked_objects_are_worked_and_every_use_pays_out(string level, string steps)
    {
        var game = Open(level);
        var refusals = 0;
        EM.StartListening(EventTypes.ErrorObjectClick, () => refusals++);

        foreach (var step in steps.Split("; "))
        {
            var (clicks, paid) = (step.Split(" => ")[0].Split(' '), step.Split(" => ")[1]);
            foreach (var name in clicks) Click(name);
            game.RunUntil($"{string.Join(", ", clicks)} to pay out {paid}", () => Stock == paid, maxSeconds: 60);
            game.RunSeconds(0.5f);
        }

        Assert.Equal(0, refusals);
        Assert.Empty(game.LogCapture.Errors);
    }

    [Fact]
    public void In_the_second_sandbox_the_workers_reach_the_east_meadow_only_through_the_teleport()
    {
        var game = Open("LVL_G-1");
        var jumps = 0;
        EM.StartListening(EventTypes.OnTeleportEnter, () => jumps++);
        var well = Named("well").GetComponent<Exchange>()!;

        Click("well");
        game.RunUntil("a villager at the well", () => well.State == InteractableMechanic.States.Use, maxSeconds: 10);

        Assert.Equal(1, jumps);
    }

    [Fact]
    public void The_two_part_level_keeps_each_part_under_its_root_the_second_one_camera_width_to_the_right_with_homes_of_both_kinds()
    {
        OpenWholly("LVL-03");
        var width = Camera.Main!.ViewRect.Width;
        var parts = MapObjects.GroupBy(PartOf).ToDictionary(g => g.Key ?? "", g => g.ToList());

        Assert.Equal(["Part1", "Part2"], parts.Keys.Order());
        Assert.All(SceneQueries.FindAll<Waypoint>(), w => Assert.NotNull(PartOf(w)));
        Assert.All(SceneQueries.FindAll<Character>(), c => Assert.Null(PartOf(c)));
        Assert.All(parts.Values, objects => Assert.Equal(["porter", "villager"],
            objects.SelectMany(o => o.GetComponentsInChildren<CharacterBase>()).Select(h => h.CharacterId).Order()));
        Assert.True(parts["Part1"].Max(o => o.Transform.Position.X) < width / 2);
        Assert.True(parts["Part2"].Min(o => o.Transform.Position.X) > width / 2);
        Assert.All(SceneQueries.FindAll<Character>(), c => Assert.Equal("Part1", PartOf(c.characterBase!)));
    }
}
