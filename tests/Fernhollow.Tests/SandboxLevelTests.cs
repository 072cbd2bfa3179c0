/*
 * Boots the level on a headless host, moves or clicks a simulated pointer, runs game time forward
 * and reads the outcome back from the scene and from static game state such as the cursor, the
 * stock and the tooltips. xUnit builds a new instance per test case, so the constructor starts a
 * fresh level and Dispose tears it down. Much of the game state is static, which is why
 * short-lived values are copied into locals before the pointer moves or time runs on. The waits
 * are tuned to the level's timings, so changing a use or recharge time there means changing the
 * seconds here.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using Fernhollow.Shell;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Gameplay.Indicators;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ResourceSystem;
using FernhollowEngine.Gameplay.ResourceSystem.UI;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace Fernhollow.Tests;

/// <summary>The sandbox level as shipped, opened the way "--scene LVL_G-0" opens it, and played with the pointer.</summary>
public sealed class SandboxLevelTests : IDisposable
{
    private const string Level = "LVL_G-0";

    private readonly HeadlessHost host;
    /// <summary>
    /// Filled by the listener set up in the constructor, one entry per event, in the form Show
    /// gives, such as "grain:1".
    /// </summary>
    private readonly List<string> missing = new();

    public SandboxLevelTests()
    {
        host = ShippedGame.BootLevel(Level);
        host.RunSeconds(1f);
        // Registered after the boot and the first second, so shortages reported during start-up
        // would not be collected. The cast means the event has to carry an ObjectResources.
        EM.StartListening(ResourceEventTypes.MissingResources, data => missing.Add(Show((ObjectResources)data!)));
    }

    public void Dispose()
    {
        // This setting is static and outlives the test instance, so it goes back to the main menu
        // lest a later boot in the same process inherit another scene.
        StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        host.Dispose();
    }

    /// <summary>
    /// Keeps the order in which the pairs are enumerated and keeps zero amounts, so the expected
    /// stock strings below depend on resource order and list "planks:0" too.
    /// </summary>
    private static string Show(IEnumerable<KeyValuePair<string, int>> pairs) => string.Join(",", pairs.Select(p => $"{p.Key}:{p.Value}"));

    private static string Stock => Show(ResourceSystem.Resources);

    /// <summary>The first object of that id placed in the level (the worker hut and the porters' lodge share one).</summary>
    private static ObjectControl Object(string objectId) => SceneQueries.FindAll<ObjectControl>().First(o => o.ObjectId == objectId);

    /// <summary>
    /// Single makes this throw unless exactly one active slot carries the resource, so an id shown
    /// in both bars fails here instead of yielding an arbitrary slot.
    /// </summary>
    private static UIResourceItemBarView Slot(string resourceId) =>
        SceneQueries.FindAll<UIResourceItemBarView>().Single(s => s.ResourceName == resourceId && s.GameObject.ActiveSelf);

    /// <summary>The middle of the object's clickable box, in the world.</summary>
    private static Vector2 Middle(ObjectControl control)
    {
        var look = control.Template!;
        var box = look.GetComponent<BoxCollider2D>()!;
        // The box offset is local to the look, so it goes through the look's transform to take in
        // its position and scale in the level.
        var middle = look.Transform.TransformPoint(new Vector3(box.Offset, 0));
        return new Vector2(middle.X, middle.Y);
    }

    /// <summary>The cells shown, as "icon count".</summary>
    private static string[] Row(UIResourceItemView[] cells) =>
        cells.Where(c => c.GameObject.ActiveSelf).Select(c => $"{c.icon!.Sprite?.Name} {c.count!.Text}").ToArray();

    private void PointAt(ObjectControl control)
    {
        // PointerMove takes screen coordinates while Middle gives world ones, hence the trip
        // through the camera. ClickWorld takes the world point directly.
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(Middle(control), 0));
        host.PointerMove(new Vector2(screen.X, screen.Y));
        // Hovering is noticed as frames run, so a moment passes before the caller reads cursor,
        // highlight or tooltip.
        host.RunSeconds(0.1f);
    }

    [Theory]
    [InlineData("exchange_sawmill", "villager")]
    [InlineData("resource_fallen_tree", "porter")]
    [InlineData("resource_berry_bush", null)]
    public void Pointing_at_an_object_worked_by_one_worker_kind_shows_its_cursor_and_leaving_restores_the_default(string objectId, string? kind)
    {
        // Without this starting check, a cursor left over from elsewhere could make the later
        // comparisons misleading.
        Assert.Same(ImageBuffer.GetTexture(CursorManager.DefaultCursorId), Cursor.Texture);

        PointAt(Object(objectId));
        // Cursor.Texture holds just the present cursor, so it is kept here before the pointer
        // moves away and replaces it.
        var over = Cursor.Texture;
        host.PointerMove(new Vector2(5, 5));
        host.RunSeconds(0.1f);

        Assert.NotNull(over);
        Assert.Same(ImageBuffer.GetTexture(kind is null ? CursorManager.DefaultCursorId : CursorManager.CursorGroup + kind), over);
        Assert.Same(ImageBuffer.GetTexture(CursorManager.DefaultCursorId), Cursor.Texture);
    }

    [Fact]
    public void The_level_shows_its_row_of_objects_and_the_start_stock_in_the_two_bars()
    {
        // The comparison is ordered and keeps repeats, so the expected list has 18 entries with
        // base_worker_hut twice. Later chain steps, such as the rubble under the rockfall heap,
        // are not in it.
        var objects = SceneQueries.FindAll<ObjectControl>().Select(o => o.ObjectId).ToList();
        // There are two bars, told apart by IsSpecialResources; inactive slots are dropped so that
        // the names are those on show, in slot order.
        var normal = SceneQueries.FindAll<UIResourcesView>().Single(b => !b.IsSpecialResources).Slots.Where(s => s.GameObject.ActiveSelf).Select(s => s.ResourceName);
        var special = SceneQueries.FindAll<UIResourcesView>().Single(b => b.IsSpecialResources).Slots.Where(s => s.GameObject.ActiveSelf).Select(s => s.ResourceName);

        Assert.Equal(
        [
            "resource_berry_bush", "resource_fallen_tree", "exchange_sawmill", "exchange_market_stall", "factory_bakery", "base_worker_hut",
            "obstacle_boulder", "base_worker_hut", "resource_stone_pile", "factory_site", "base_cottage_1", "exchange_trading_post",
            "resource_berry_shrub", "resource_barley_field", "exchange_garden_fence", "resource_wheat_field", "obstacle_rockfall_heap",
            "exchange_hourglass",
        ], objects);
        Assert.All(SceneQueries.FindAll<ObjectControl>(), o => Assert.NotNull(o.Template!.GetComponent<SpriteRenderer>()!.Sprite));
        Assert.Equal(["wood", "planks", "stone", "food", "grain", "bread"], normal);
        Assert.Equal(["gold"], special);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Pointing_at_an_exchanger_highlights_it_and_shows_its_cost_and_reward()
    {
        var stall = Object("exchange_market_stall");
        var selection = stall.GetComponentInChildren<SelectionIndicatorSpriteSwap>()!.GetComponent<SpriteRenderer>()!;
        // Looked up before anything is pointed at, when the tooltip may still be hidden, so
        // inactive objects are searched as well.
        var info = SceneQueries.FindFirst<TooltipInfo>(includeInactive: true)!;

        PointAt(stall);

        Assert.Equal((true, "market_stall_selected"), (selection.Enabled, selection.Sprite!.Name));
        Assert.True(TooltipInfo.IsTooltipActive());
        // These amounts are the ones the click test sees move: gold 3 to 1, food 3 to 2, then
        // grain 1 to 4.
        Assert.Equal(["gold 2", "food 1"], Row(info.needs_items));
        Assert.Equal(["grain 3"], Row(info.gives_items));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Pointing_at_the_worker_hut_highlights_it_and_shows_its_name_alone()
    {
        var hut = Object("base_worker_hut");
        var selection = hut.GetComponentInChildren<SelectionIndicatorSpriteSwap>()!.GetComponent<SpriteRenderer>()!;

        PointAt(hut);
        // Read together while the pointer is still on the hut, since the move below hides both the
        // highlight and the tooltip.
        var shown = (selection.Enabled, TooltipText.IsTooltipActive(), TooltipText.GetTooltipText() == Localization.Get("base_worker_hut"));
        host.PointerMove(Vector2.Zero);
        host.Step();

        Assert.Equal((true, true, true), shown);
        Assert.Equal((false, false), (selection.Enabled, TooltipText.IsTooltipActive()));
    }

    [Fact]
    public void Clicking_an_affordable_exchanger_takes_the_cost_fills_its_bar_pays_out_with_a_popup_and_recharges()
    {
        var stall = Object("exchange_market_stall");
        var exchange = stall.GetComponent<Exchange>()!;
        var bar = stall.GetComponentInChildren<ProgressBarIndicator>(includeInactive: true)!;
        var recharged = new List<object?>();
        EM.StartListening(EventTypes.ExchangeProcessingDone, id => recharged.Add(id));

        host.ClickWorld(Middle(stall));
        // Taken before any worker can arrive, which shows that the price is paid on the click:
        // gold 3 - 2 = 1 and food 3 - 1 = 2, with grain still at 1.
        var paid = Stock;
        // The walk takes a varying time, so the waits below are counted from the moment the use
        // begins, not from the click.
        host.RunUntil("a worker to reach the stall", () => exchange.State == InteractableMechanic.States.Use, maxSeconds: 5);
        // The use lasts about 3 s, so 1.5 s in the bar should stand near 0.5; the range 0.4 to 0.6
        // leaves room for frame steps.
        host.RunSeconds(1.5f);
        var halfway = (exchange.IsBusy, bar.GameObject.ActiveSelf, bar.Value);
        // Now 3.1 s into the use, just past its end: the reward is in, the popup is still up, and
        // the recharge has begun, so the bar shows again or still.
        host.RunSeconds(1.6f);
        var popups = SceneQueries.FindAll<ObjectTooltip>().Select(p => p.GetComponentInChildren<TextRenderer>()!.Text).ToList();
        var afterUse = (Stock, exchange.State, recharged.Count, bar.GameObject.ActiveSelf);
        host.RunSeconds(1.2f);
        var grainShown = Slot("grain").GetComponentsInChildren<Label>()[0].Text;
        // With the 1.2 s above this makes 8.5 s, enough to outlast the 8 s recharge and let the
        // bar hide.
        host.RunSeconds(7.3f);

        Assert.Equal("wood:3,planks:0,stone:0,food:2,grain:1,bread:0,gold:1", paid);
        Assert.True(halfway.IsBusy && halfway.ActiveSelf);
        Assert.InRange(halfway.Value, 0.4f, 0.6f);
        Assert.Equal(["+3"], popups);
        // The zero is the count of recharge events: ExchangeProcessingDone marks the end of the
        // recharge, not of the use, so it arrives after this snapshot.
        Assert.Equal(("wood:3,planks:0,stone:0,food:2,grain:4,bread:0,gold:1", InteractableMechanic.States.Normal, 0, true), afterUse);
        Assert.Equal("4", grainShown);
        Assert.Equal(["exchange_market_stall"], recharged);
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>The recharge look: its own child over the face, the state it plays and the frame it shows.</summary>
    private static (string State, string? Frame) RechargeLook(ObjectControl control)
    {
        // Single requires one active animator in the look and throws otherwise. The frame comes
        // from the animator's own renderer, not from the renderer of the face.
        var animator = control.Template!.GetComponentsInChildren<Animator>().Single();
        return (animator.GetCurrentStateInfo().Name, animator.GetComponent<SpriteRenderer>()!.Sprite?.Name);
    }

    /// <summary>The stall recharges for 8 s: its one-second recharge clip is stretched over them.</summary>
    [Fact]
    public void A_used_exchanger_plays_its_recharge_frames_over_its_face_stretched_over_the_recharge_and_shows_its_face_when_ready_again()
    {
        var stall = Object("exchange_market_stall");
        var face = stall.Template!.GetComponent<SpriteRenderer>()!;
        var before = RechargeLook(stall);

        host.ClickWorld(Middle(stall));
        host.RunUntil("a worker to reach the stall", () => stall.GetComponent<Exchange>()!.State == InteractableMechanic.States.Use, maxSeconds: 5);
        // About 3 s of use plus 0.2 s, so the recharge has just started and its first frame shows.
        host.RunSeconds(3.2f);
        var started = RechargeLook(stall);
        // About 4.2 s into the 8 s recharge, a little over half. Played at its own one-second
        // length the clip would not be at its middle frame here.
        host.RunSeconds(4f);
        var halfway = RechargeLook(stall);
        // Brings the recharge to about 8.4 s, past its end, so the animator should be back in
        // Idle.
        host.RunSeconds(4.2f);
        var ready = RechargeLook(stall);

        Assert.Equal(("Idle", "market_stall_normal"), before);
        Assert.Equal(("Recharge", "market_stall_recharge_0"), started);
        Assert.Equal(("Recharge", "market_stall_recharge_4"), halfway);
        Assert.Equal(("Idle", "market_stall_normal"), ready);
        // The face keeps its sprite throughout, because the recharge frames are drawn by the child
        // over it.
        Assert.Equal("market_stall_normal", face.Sprite!.Name);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Every_recharging_object_of_the_level_has_a_recharge_animation_of_its_own_and_the_others_none()
    {
        // The two worker huts share an id, and ToDictionary throws on a repeated key, so one
        // object per id is kept. A look without an animator gives null, and one with two animators
        // throws.
        var looks = SceneQueries.FindAll<ObjectControl>().DistinctBy(o => o.ObjectId).ToDictionary(
            o => o.ObjectId,
            o => o.Template!.GetComponentsInChildren<Animator>(includeInactive: true).SingleOrDefault()?.Controller?.Name);

        Assert.Equal(new Dictionary<string, string?>
        {
            ["resource_berry_bush"] = "berry_bush", ["resource_fallen_tree"] = "fallen_tree", ["exchange_sawmill"] = "sawmill",
            ["exchange_market_stall"] = "market_stall", ["factory_bakery"] = "bakery", ["base_worker_hut"] = null, ["obstacle_boulder"] = null,
            ["resource_stone_pile"] = "stone_pile",
            // The plot's animator plays its building stages; a plant's growth animator is beside its product's look, not in it.
            ["factory_site"] = "building_site", ["base_cottage_1"] = null, ["exchange_trading_post"] = "trading_post",
            ["resource_berry_shrub"] = null, ["resource_barley_field"] = null, ["exchange_garden_fence"] = null, ["resource_wheat_field"] = null,
            ["obstacle_rockfall_heap"] = null, ["exchange_hourglass"] = null,
        }, looks);
    }

    [Fact]
    public void The_bakery_chimney_keeps_smoking_rising_puffs()
    {
        var smoke = Object("factory_bakery").GetComponentInChildren<ParticleSystem>()!;
        var counts = new List<int>();
        // Four samples over 8 s tell a steady stream from a single burst, which would thin out
        // before the last of them.
        for (var i = 0; i < 4; i++)
        {
            host.RunSeconds(2f);
            counts.Add(smoke.ParticleCount);
        }

        Assert.True(smoke.IsEmitting);
        Assert.All(counts, c => Assert.InRange(c, 6, smoke.Main.MaxParticles));
        Assert.Equal("smoke_puff", smoke.GetComponent<ParticleRenderer>()!.Sprite!.Name);
        Assert.True(smoke.Transform.Position.Y > Middle(Object("factory_bakery")).Y, "the smoke leaves from the roof, not the door");
    }

    [Fact]
    public void The_trees_sway_through_the_sway_shader_and_every_firefly_blinks()
    {
        var trees = SceneQueries.FindAll<SpriteSkew>().Select(s => s.GetComponent<SpriteRenderer>()!).ToList();
        var fireflies = SceneQueries.FindAll<BlinkingAnimation>().Select(b => b.GetComponent<SpriteRenderer>()!).ToList();
        var leans = new List<float>();
        var blinked = new HashSet<SpriteRenderer>();
        // Forty samples 0.1 s apart cover 4 s, long enough for the lean to swing and for each
        // firefly to be caught dark at least once.
        for (var i = 0; i < 40; i++)
        {
            host.RunSeconds(0.1f);
            leans.Add(trees[0].Material!.GetFloat(SpriteSkew.Skew));
            // A set, so a firefly seen dark many times counts once and the final count can be
            // compared with the number of fireflies.
            blinked.UnionWith(fireflies.Where(f => !f.Enabled));
        }

        Assert.Equal(2, trees.Count);
        Assert.All(trees, t => Assert.Equal(("oak", Shaders.SpriteSway), (t.Sprite!.Name, t.Material!.Shader)));
        Assert.True(leans.Max() - leans.Min() > 1f, "the trees lean to and fro");
        Assert.InRange(fireflies.Count, 3, 10);
        Assert.Equal(fireflies.Count, blinked.Count);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Clearing_the_boulder_removes_it_in_a_puff_where_it_stood()
    {
        var boulder = Object("obstacle_boulder");
        // Kept before the click, because the boulder is gone by the time the puff's position is
        // compared with it.
        var stood = boulder.Template!.Transform.Position;

        host.ClickWorld(Middle(boulder));
        host.RunUntil("a worker to clear the boulder", () => boulder.IsDestroyed, maxSeconds: 8);
        host.RunSeconds(0.2f);
        var puff = SceneQueries.FindByName("Disappeared Effect", includeInactive: false);
        // Counted now, while the puff is in the scene; a second later the lookup by name is
        // expected to find nothing.
        var smoke = puff?.GetComponentsInChildren<ParticleSystem>().Sum(p => p.ParticleCount);
        host.RunSeconds(1f);

        Assert.True(boulder.IsDestroyed);
        Assert.Equal(stood, puff!.Transform.Position);
        Assert.InRange(smoke!.Value, 10, 40);
        Assert.Null(SceneQueries.FindByName("Disappeared Effect", includeInactive: false));
        // Against the starting stock this is food 3 - 2 = 1 spent and stone 0 + 1 = 1 gained.
        Assert.Equal("wood:3,planks:0,stone:1,food:1,grain:1,bread:0,gold:3", Stock);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Clicking_an_exchanger_that_is_too_dear_takes_nothing_and_blinks_what_is_missing_in_the_bar()
    {
        var bakery = Object("factory_bakery");
        PointAt(bakery);

        host.ClickWorld(Middle(bakery));
        host.RunSeconds(0.3f);

        // One grain is held and one is reported, so the event carries the shortfall and not the
        // full price.
        Assert.Equal(["grain:1"], missing);
        Assert.Equal("wood:3,planks:0,stone:0,food:3,grain:1,bread:0,gold:3", Stock);
        Assert.Equal(InteractableMechanic.States.Normal, bakery.GetComponent<Exchange>()!.State);
        // Sampled 0.3 s after the click, while the blink is tinting the slot. The food slot serves
        // as the control: it stays white because food is not short.
        Assert.NotEqual(Color.White, Slot("grain").GetColor());
        Assert.Equal(Color.White, Slot("food").GetColor());
        Assert.Equal(Localization.Get(TooltipInfo.NeedMoreKey), TooltipInfo.GetTooltipText());
        Assert.Empty(host.LogCapture.Errors);
    }
}
