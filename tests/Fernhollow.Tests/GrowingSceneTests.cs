/*
 * Plays the growing scene through real pointer input and waits on object visibility, resource
 * counts and component state instead of fixed times where it can. The constructor boots the scene
 * anew for each test, and the small helpers look objects up by id on each call, so they see the
 * current state. Objects that stand for a later stage, such as ripe berries or cleared rubble,
 * exist from the start and are switched on when their stage is reached.
 */
using System.Numerics;
using Engine2D;
using Fernhollow.Shell;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace Fernhollow.Tests;

/// <summary>The developer scene of the growing mechanics as shipped, opened the way "--scene MechanicsGrow" opens it, and played with the pointer.</summary>
public sealed class GrowingSceneTests : IDisposable
{
    private const string Scene = "MechanicsGrow";

    private readonly HeadlessHost host;

    public GrowingSceneTests()
    {
        host = ShippedGame.BootLevel(Scene, play: false);
        host.RunSeconds(0.5f);
    }

    public void Dispose()
    {
        // The scene to open is static and outlives this host, so it is set back for whatever boots
        // next.
        StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        host.Dispose();
    }

    /// <summary>
    /// A resource without an entry counts as zero, so callers need not care whether it was ever
    /// gained.
    /// </summary>
    private static int Held(string resource) => ResourceSystem.Resources.TryGetValue(resource, out var amount) ? amount : 0;

    /// <summary>
    /// Searches inactive objects too, because products and later stages are hidden until their
    /// turn. An unknown id throws.
    /// </summary>
    private static ObjectControl Object(string objectId) => SceneQueries.FindAll<ObjectControl>(includeInactive: true).First(o => o.ObjectId == objectId);

    private static bool Out(string objectId) => Object(objectId).GameObject.ActiveInHierarchy;

    /// <summary>The middle of the object's clickable box, in the world.</summary>
    private static Vector2 Middle(ObjectControl control)
    {
        // The collider sits on the template, not on the control, and its offset is local, so it
        // has to go through the template's transform to become a world position.
        var look = control.Template!;
        var box = look.GetComponent<BoxCollider2D>()!;
        var middle = look.Transform.TransformPoint(new Vector3(box.Offset, 0));
        return new Vector2(middle.X, middle.Y);
    }

    private void Click(string objectId)
    {
        host.ClickWorld(Middle(Object(objectId)));
        host.Step();
    }

    [Fact]
    public void The_scene_opens_without_errors_and_its_plants_grow_their_products()
    {
        Assert.Equal("", string.Join("\n", host.LogCapture.Errors));
        // Both products must be hidden at first, or the waits below would end at once and prove
        // nothing.
        Assert.False(Out("resource_berry_cluster") || Out("resource_barley_crop"));

        host.RunUntil("the ripe berries", () => Out("resource_berry_cluster"), maxSeconds: 11);
        // Taken before the pointer reaches the berries, so the later check measures the gain of
        // one and not the scene's starting stock.
        var food = Held("food");
        host.RunSeconds(1.1f);
        // The pointer moves in screen pixels, so the world point is projected through the main
        // camera. No click follows: resting the pointer on the berries is enough to pick them.
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(Middle(Object("resource_berry_cluster")), 0));
        host.PointerMove(new Vector2(screen.X, screen.Y));
        host.RunUntil("the berries to be picked", () => !Out("resource_berry_cluster"), maxSeconds: 3);
        host.RunSeconds(0.2f);

        Assert.Equal(food + 1, Held("food"));
        host.RunUntil("the ripe wheat", () => Out("resource_barley_crop"), maxSeconds: 6);
        host.Step();
        Click("resource_barley_crop");
        host.RunUntil("a villager to bring the grain home", () => Held("grain") == 2, maxSeconds: 30);
        Assert.False(Out("resource_barley_crop"));
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>The hourglass stands behind the rockfall: only once both of its steps are cleared can a villager get there.</summary>
    [Fact]
    public void Clearing_the_rockfall_opens_the_way_to_the_hourglass()
    {
        var hourglass = Object("exchange_hourglass").GetComponent<CharacterActivationProcessor>()!;
        // CheckBlock answers true when the way is open: the assertions below expect false behind
        // the heap and behind the rubble, and true once both are gone.
        var blockedAtStart = hourglass.CheckBlock(false);

        Click("obstacle_rockfall_heap");
        host.RunUntil("the heap to be cleared", () => Out("obstacle_rockfall_rubble"), maxSeconds: 30);
        var blockedByRubble = hourglass.CheckBlock(false);
        host.Step();
        Click("obstacle_rockfall_rubble");
        host.RunUntil("the rubble to be cleared", () => Out("obstacle_rockfall_cleared"), maxSeconds: 30);

        Assert.Equal((false, false), (blockedAtStart, blockedByRubble));
        Assert.True(hourglass.CheckBlock(false));
        Assert.False(SceneQueries.FindFirst<ChainControl>()!.GetComponent<NeighborObject>()!.Enabled);
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>The fence wears out in 60 s and the wheat behind it is blocked until a villager mends the fence.</summary>
    [Fact]
    public void A_worn_out_fence_blocks_the_wheat_until_it_is_mended()
    {
        var fence = Object("exchange_garden_fence").GetComponent<MaintainingState>()!;
        var wheat = Object("resource_barley_crop").GetComponent<BlockActivation>()!;

        // A null RechargeAction marks the worn-out fence, and a non-null one shows that it is
        // running again. The limit leaves one second beyond the fence's 60.
        host.RunUntil("the fence to wear out", () => fence.RechargeAction is null, maxSeconds: 61);
        // Gives the wheat a frame to take up the fence's state before IsBlocked is read.
        host.Step();
        var blocked = wheat.IsBlocked;
        Click("exchange_garden_fence");
        host.RunUntil("a villager to mend the fence", () => fence.RechargeAction is not null, maxSeconds: 30);

        Assert.True(blocked);
        Assert.False(wheat.IsBlocked);
        // Mending restores the fence only in part: the percentage must lie from 35 to 40 as soon
        // as the recharge is running again.
        Assert.InRange(fence.Percent, 35, 40);
        Assert.Equal(2, Held("wood"));
    }
}
