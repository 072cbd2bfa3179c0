/*
 * Checks what the player sees on and around an exchanger: the selection sprite, the tooltip with
 * costs and rewards, the progress bar and the colour outline. The constructor prepares pictures,
 * tables, texts and the tooltip canvas; each test then adds its stock and objects and calls Load,
 * after which scene queries and pointer input work. Pointer tests go through PointAt and
 * ClickWorld, while the bar's limits and the outline are driven by direct calls. States are copied
 * into tuples between steps, because later steps change the same live objects.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.Indicators;
using FernhollowEngine.Gameplay.ResourceSystem;
using FernhollowEngine.Gameplay.ResourceSystem.UI;
using KestEngine.Tests.World.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.World.Indicators;

public sealed class IndicatorTests : IDisposable
{
    private readonly MechanicLevel level = new MechanicLevel().Rows(TestRows.Sawmill);

    /// <summary>
    /// Only prepares content and leaves Load to the test, since each test still has to add its own
    /// objects.
    /// </summary>
    public IndicatorTests()
    {
        level.Content.WriteArtAndResources();
        level.Object(IndicatorContent.Interface);
    }

    public void Dispose()
    {
        level.Dispose();
    }

    /// <summary>
    /// Looked up anew on each use, and among inactive objects too, because the panel may be hidden
    /// at that moment.
    /// </summary>
    private static TooltipInfo Info => SceneQueries.FindFirst<TooltipInfo>(includeInactive: true)!;

    /// <summary>The cells shown, as "icon count", with " red" for an amount the stock lacks.</summary>
    private static string[] Row(UIResourceItemView[] cells) =>
        cells.Where(c => c.GameObject.ActiveSelf).Select(c => $"{c.icon!.Sprite?.Name} {c.count!.Text}{(c.count.Color == Color.Red ? " red" : "")}").ToArray();

    /// <summary>
    /// Finds the swap component on an active child; its renderer may be disabled, which is how an
    /// unselected object looks.
    /// </summary>
    private SpriteRenderer Selection => level.Control("sawmill").GetComponentInChildren<SelectionIndicatorSpriteSwap>()!.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Needs a loaded level with a main camera, which turns the world point into the screen point
    /// the pointer uses. The 0.1 seconds give the hover time to take effect before the caller reads
    /// anything.
    /// </summary>
    private void PointAt(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        level.Host.PointerMove(new Vector2(screen.X, screen.Y));
        level.Host.RunSeconds(0.1f);
    }

    /// <summary>The anchor sits at (0, 1) with the offset (0, 0.5): the panel's lower edge is 150 points above the canvas middle.</summary>
    [Fact]
    public void Pointing_at_an_affordable_exchanger_highlights_it_and_hangs_its_cost_and_reward_above_it_until_the_pointer_leaves()
    {
        level.StartStock("wood:5").Object(IndicatorContent.Exchanger("sawmill", "exchange_sawmill", 0)).Load();

        PointAt(Vector2.Zero);
        var face = (Selection.Enabled, Selection.Sprite?.Name);
        var shown = (TooltipInfo.IsTooltipActive(), TooltipInfo.GetTooltipText(), Info.arrowObj!.ActiveSelf);
        var (takes, gives) = (Row(Info.needs_items), Row(Info.gives_items));
        var panel = Info.GetComponent<RectTransform>()!;
        // Taking half the height from the anchored position gives the lower edge for a panel whose
        // pivot is at its middle.
        var lowerEdge = panel.AnchoredPosition.Y - panel.Rect.Height / 2f;
        // The point (5, 3) is well clear of the 2 by 2 collider around the origin, so this counts
        // as leaving.
        PointAt(new Vector2(5, 3));

        Assert.Equal((true, "sawmill_selected"), face);
        Assert.Equal((true, IndicatorContent.SawmillName, true), shown);
        Assert.Equal(["wood 2"], takes);
        Assert.Equal(["planks 1"], gives);
        // The anchor's 1 unit plus the 0.5 offset makes 1.5 units, or 150 points at 100 points a
        // unit; the last argument is a tolerance of one point.
        Assert.Equal(150f, lowerEdge, 1f);
        Assert.Equal((false, false), (Selection.Enabled, TooltipInfo.IsTooltipActive()));
    }

    /// <summary>
    /// The use costs 2 wood and the stock holds 1, so exactly 1 is lacking. Pointing alone gives
    /// the blocked face; the click swaps the tooltip to the missing amount.
    /// </summary>
    [Fact]
    public void A_click_the_stock_cannot_cover_shows_the_blocked_face_and_only_what_is_lacking_until_the_stock_covers_it()
    {
        var announced = new List<string>();
        level.StartStock("wood:1").Object(IndicatorContent.Exchanger("sawmill", "exchange_sawmill", 0)).Load();
        // Listening starts before the pointer arrives, so the single entry expected below covers
        // hover and click together.
        EM.StartListening(ResourceEventTypes.MissingResources, data => announced.Add(MechanicLevel.Show((ObjectResources)data!)));

        PointAt(Vector2.Zero);
        var face = Selection.Sprite?.Name;
        level.Host.ClickWorld(Vector2.Zero);
        var missing = (TooltipInfo.GetTooltipText(), Info.arrowObj!.ActiveSelf, Row(Info.gives_items).Length);
        var lacking = Row(Info.needs_items);
        // This brings the stock to the 2 wood needed. No step follows, so the tooltip must return
        // to the normal cost within this call.
        ResourceSystem.PutResources(new ObjectResources { { "wood", 1 } });

        Assert.Equal("sawmill_blocked", face);
        Assert.Equal((IndicatorContent.NeedMore, false, 0), missing);
        Assert.Equal(["wood_off 1 red"], lacking);
        Assert.Equal(["wood:1"], announced);
        Assert.Equal(IndicatorContent.SawmillName, TooltipInfo.GetTooltipText());
        Assert.Equal(["wood 2"], Row(Info.needs_items));
    }

    /// <summary>
    /// With hideResources the caption appears in the TooltipText panel, and the TooltipInfo panel
    /// with its cost rows stays off.
    /// </summary>
    [Fact]
    public void An_object_that_hides_its_resources_shows_its_caption_alone()
    {
        level.StartStock("wood:5").Object(IndicatorContent.Exchanger("sawmill", "exchange_sawmill", 0, tooltip: "\"hideResources\": true")).Load();

        PointAt(Vector2.Zero);

        Assert.Equal((true, IndicatorContent.SawmillName, false), (TooltipText.IsTooltipActive(), TooltipText.GetTooltipText(), TooltipInfo.IsTooltipActive()));
    }

    /// <summary>The fill keeps its left edge where the full bar's is and is as wide as the progress says.</summary>
    [Fact]
    public void The_progress_bar_is_off_until_a_use_fills_it_from_the_left_and_the_recharge_fills_it_again()
    {
        level.StartStock("wood:5").Object(IndicatorContent.Exchanger("sawmill", "exchange_sawmill", 0)).Load();
        var bar = level.Control("sawmill").GetComponentInChildren<ProgressBarIndicator>(includeInactive: true)!;
        var fill = bar.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;
        var full = fill.Sprite!.WorldSize.X;
        var offAtStart = bar.GameObject.ActiveSelf;

        level.Host.ClickWorld(Vector2.Zero);
        // One second of a 4 second use fills a quarter of the bar.
        level.Host.RunSeconds(1f);
        var quarter = (bar.GameObject.ActiveSelf, Left: fill.Bounds.Min.X, Shown: fill.Bounds.Size.X / full);
        // This reaches 9.1 seconds after the click: the use ends at 4, so 5.1 of the 10 seconds of
        // recharge have passed, about half.
        level.Host.RunSeconds(3.1f + 5f);
        var halfRecharged = (bar.GameObject.ActiveSelf, Shown: fill.Bounds.Size.X / full);
        // At 14.2 seconds the recharge, due at 14, is over and the bar must be off again.
        level.Host.RunSeconds(5.1f);

        Assert.False(offAtStart);
        Assert.True(quarter.ActiveSelf);
        // The object stands at x = 0, so a full bar centred on it starts at minus half its width;
        // the 3 means decimal places, not a tolerance.
        Assert.Equal(-full / 2f, quarter.Left, 3);
        Assert.InRange(quarter.Shown, 0.22f, 0.28f);
        Assert.True(halfRecharged.ActiveSelf);
        Assert.InRange(halfRecharged.Shown, 0.45f, 0.55f);
        Assert.False(bar.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Progress is clamped: 1.5 gives 1, -2 gives 0 and 0.3 stays. At 0 the fill's renderer is
    /// switched off as well as shrunk to no width.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void A_progress_outside_0_to_1_shows_a_full_or_an_empty_bar(float progress, float shown)
    {
        level.StartStock("wood:5").Object(IndicatorContent.Exchanger("sawmill", "exchange_sawmill", 0)).Load();
        var bar = level.Control("sawmill").GetComponentInChildren<ProgressBarIndicator>(includeInactive: true)!;
        var fill = bar.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;

        // Starting from 0.6 makes sure each case has to change a bar that already shows something.
        bar.ShowProgressBar(0.6f);
        bar.ShowProgressBar(progress);

        Assert.Equal(shown, bar.Value);
        Assert.Equal(shown > 0f, fill.Enabled);
        Assert.Equal(shown, fill.Bounds.Size.X / fill.Sprite!.WorldSize.X, 3);
    }

    /// <summary>
    /// Counts UpdateSelection events: a blocked outline raises none, a usable one raises one, and
    /// the sprite swap adds none even when usable.
    /// </summary>
    [Fact]
    public void Only_the_colour_outline_announces_a_usable_selection_and_switching_an_outline_on_hides_it()
    {
        level.StartStock("wood:5").Object(IndicatorContent.Exchanger("sawmill", "exchange_sawmill", 0)).Object("""
            { "id": "outline", "components": [ { "$type": "Engine2D.SpriteRenderer" },
              { "$type": "FernhollowEngine.Gameplay.Indicators.SelectionIndicator", "normalColor": "#00FF00FF", "blockedColor": "#FF0000FF" } ] }
            """).Load();
        var announced = 0;
        EM.StartListening(EventTypes.UpdateSelection, () => announced++);
        // The filter drops the sawmill's sprite-swap selection, leaving the separate outline as
        // the single match.
        var outline = SceneQueries.FindAll<SelectionIndicator>().Single(s => s is not SelectionIndicatorSpriteSwap);
        var renderer = outline.GetComponent<SpriteRenderer>()!;

        outline.ShowSelection(canActivate: false);
        var blocked = (renderer.Enabled, renderer.Color, outline.ShownUsable, announced);
        outline.ShowSelection(canActivate: true);
        var usable = (renderer.Color, outline.ShownUsable, announced);
        level.Control("sawmill").GetComponentInChildren<SelectionIndicatorSpriteSwap>()!.ShowSelection(canActivate: true);
        // The outline was last shown as usable, so its renderer is on here; switching the
        // component off and on must leave it hidden without another event.
        outline.Enabled = false;
        outline.Enabled = true;

        Assert.Equal((true, Color.Red, false, 0), blocked);
        Assert.Equal((Color.Green, true, 1), usable);
        Assert.Equal((1, false), (announced, renderer.Enabled));
    }
}
