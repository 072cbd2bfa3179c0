/*
 * Boots the sandbox level headless for each test, clicks its objects through the simulated pointer
 * and runs simulated time until stock, worker positions or events show the outcome. The
 * constructor leaves the level in play with its start window gone; Click then turns an object id
 * into a world point, and the tests read results from scene queries, the static resource
 * collection and the static event hub. Listeners have to be registered before the clicks whose
 * events they count.
 */
using System.Numerics;
using Engine2D;
using Fernhollow.Shell;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace Fernhollow.Tests;

/// <summary>The sandbox level as shipped, worked by its villagers and porters through the pointer.</summary>
public sealed class SandboxWorkersTests : IDisposable
{
    private const string Level = "LVL_G-0";

    private readonly HeadlessHost host;

    public SandboxWorkersTests()
    {
        host = ShippedGame.BootLevel(Level);
        host.RunSeconds(1f);
    }

    public void Dispose()
    {
        // Static state that outlives the host, so it is set to the main menu again before the next
        // test boots.
        StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        host.Dispose();
    }

    /// <summary>
    /// Joins id and amount in the collection's own order, so one comparison checks the amounts, the
    /// set of resources and their order together.
    /// </summary>
    private static string Stock => string.Join(",", ResourceSystem.Resources.Select(p => $"{p.Key}:{p.Value}"));

    /// <summary>
    /// Throws when no object carries the id, so a misspelt id fails here and not as a click on
    /// nothing.
    /// </summary>
    private static ObjectControl Object(string objectId) => SceneQueries.FindAll<ObjectControl>().First(o => o.ObjectId == objectId);

    /// <summary>
    /// The collider sits on the object's template and its offset is local, so the template's
    /// transform turns it into the world point to click. The step afterwards puts successive clicks
    /// in different frames.
    /// </summary>
    private void Click(string objectId)
    {
        var look = Object(objectId).Template!;
        var box = look.GetComponent<BoxCollider2D>()!;
        var middle = look.Transform.TransformPoint(new Vector3(box.Offset, 0));
        host.ClickWorld(new Vector2(middle.X, middle.Y));
        host.Step();
    }

    /// <summary>Four workers, five requests: one waits its turn; each worker walks, works, carries home where it must, and every use pays.</summary>
    [Fact]
    public void Five_queued_clicks_are_all_worked_and_paid()
    {
        string[] clicked = ["resource_berry_bush", "resource_fallen_tree", "exchange_sawmill", "exchange_market_stall", "obstacle_boulder"];
        var reachedHome = 0;
        EM.StartListening(CharacterEventTypes.ReachBase, _ => reachedHome++);
        foreach (var objectId in clicked) Click(objectId);
        // Turned into an array at once: a lazy query would run at the assertion, when the work is
        // done and the waiting state has passed.
        var queued = clicked.Select(id => Object(id).GetComponent<Exchange>()!.State).ToArray();

        host.RunUntil("every use to be paid", () => Stock == "wood:4,planks:1,stone:1,food:2,grain:4,bread:0,gold:1", maxSeconds: 40);
        host.RunUntil("every worker to be home", () => SceneQueries.FindAll<Character>().All(c => c.IsOnBase), maxSeconds: 20);

        Assert.Contains(InteractableMechanic.States.WaitingQueue, queued);
        // A worker walking home free may be given the waiting request on the way, so four homecomings can serve five uses.
        Assert.True(reachedHome >= 4, $"{reachedHome} arrivals home");
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void The_porters_alone_work_the_fallen_tree_and_the_villagers_alone_the_sawmill()
    {
        Click("resource_fallen_tree");
        Click("exchange_sawmill");
        host.RunSeconds(0.3f);

        // Sorted, so scene order does not matter; a second porter sent out would appear as a
        // duplicate and fail the comparison.
        var away = SceneQueries.FindAll<Character>().Where(c => !c.IsOnBase).Select(c => c.ObjectId).Order();
        Assert.Equal(["porter", "villager"], away);
    }

    [Fact]
    public void A_worker_sent_to_the_far_end_takes_the_teleport()
    {
        var jumps = 0;
        EM.StartListening(EventTypes.OnTeleportEnter, () => jumps++);

        Click("resource_berry_bush");
        // Stops while the bush is being worked, so the count covers the way out and not the way
        // home.
        host.RunUntil("a worker at the berry bush", () => Object("resource_berry_bush").GetComponent<Exchange>()!.State == InteractableMechanic.States.Use, maxSeconds: 3);

        Assert.Equal(1, jumps);
    }

    /// <summary>The stone pile lies behind the boulder: refused with the route drawn red from the boulder on, then worked once the boulder is cleared.</summary>
    [Fact]
    public void The_stone_pile_behind_the_boulder_is_refused_with_a_red_route_until_the_boulder_is_cleared()
    {
        var refusals = 0;
        EM.StartListening(EventTypes.ErrorObjectClick, () => refusals++);

        Click("resource_stone_pile");
        var route = SceneQueries.FindAll<LineRenderer>().Where(l => l.GameObject.Name.StartsWith("Path Line") && l.PositionCount > 0).ToList();
        // Evaluated at 1, the far end of the gradient, and read into a list now, before the
        // following clicks can redraw the lines.
        var redAtEnd = route.Select(l => l.ColorGradient.Evaluate(1f)).ToList();
        // The reference is kept because the wait polls IsDestroyed on it; a fresh lookup by id
        // could not find an object that has left the scene.
        var boulder = Object("obstacle_boulder");
        Click("obstacle_boulder");
        host.RunUntil("the boulder to be cleared", () => boulder.IsDestroyed, maxSeconds: 8);
        Click("resource_stone_pile");
        host.RunUntil("stone from the pile", () => ResourceSystem.Resources["stone"] == 3, maxSeconds: 20);

        // Counted over both clicks on the pile: the first is refused, the second is not.
        Assert.Equal(1, refusals);
        Assert.NotEmpty(route);
        Assert.All(redAtEnd, c => Assert.True(c.R > 0.9f && c.G < 0.2f, $"the blocked end is red, not {c}"));
        Assert.Empty(host.LogCapture.Errors);
    }
}
