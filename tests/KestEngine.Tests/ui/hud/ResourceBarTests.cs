/*
 * Checks the resource bars of the HUD, the blinking of missing resources, the flight of a pick-up
 * to its slot and the popups for incomes. Each test describes a level through the Load helper or
 * directly on the MechanicLevel: start stock, a HUD with a number of normal and special slots, and
 * sometimes more objects. It then changes the stock or triggers a resource event, runs the host
 * for measured times and reads slots, colours and positions from the scene. The stock and HUD must
 * be set before the level is loaded.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Gameplay.Indicators;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ResourceSystem;
using FernhollowEngine.Gameplay.ResourceSystem.UI;
using KestEngine.Tests.World.Indicators;
using KestEngine.Tests.World.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.UI.Hud;

public sealed class ResourceBarTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so the level and
    /// its content are not shared between tests.
    /// </summary>
    private readonly MechanicLevel level = new MechanicLevel().Rows(TestRows.Coin);

    public ResourceBarTests()
    {
        level.Content.WriteArtAndResources();
    }

    public void Dispose()
    {
        level.Dispose();
    }

    /// <summary>
    /// Single fails the test if the scene has no such bar or more than one.
    /// </summary>
    private static UIResourcesView Bar(bool special) => SceneQueries.FindAll<UIResourcesView>(includeInactive: true).Single(b => b.IsSpecialResources == special);

    /// <summary>Each slot as "id count" when shown, "-" when hidden; the count is the text on screen.</summary>
    private static string[] Shown(UIResourcesView bar) =>
        bar.Slots.Select(s => s.GameObject.ActiveSelf ? $"{s.ResourceName} {s.GetComponentsInChildren<Label>()[0].Text}" : "-").ToArray();

    /// <summary>
    /// A slot's first label is the count and its second the "+n" text, so both helpers depend on
    /// the order of the labels in the slot.
    /// </summary>
    private static Label Plus(UIResourceItemBarView slot) => slot.GetComponentsInChildren<Label>()[1];

    private HeadlessHost Load(string stock, int slots = 4, int specialSlots = 2, string more = "")
    {
        level.StartStock(stock).Object(IndicatorContent.Hud(slots, specialSlots));
        if (more.Length > 0) level.Object(more);
        var host = level.Load();
        // The HUD gets a second to draw the start stock, so later changes are measured from a
        // settled bar.
        host.RunSeconds(1f);
        return host;
    }

    [Fact]
    public void Each_bar_shows_its_own_resources_in_stock_order_and_the_normal_bar_narrows_to_the_slots_in_use()
    {
        Load("wood:5, gold:1, stone:3");

        // Gold is a special resource, so the normal bar passes over it without leaving a gap
        // between wood and stone.
        Assert.Equal(["wood 5", "stone 3", "-", "-"], Shown(Bar(special: false)));
        Assert.Equal(["gold 1", "-"], Shown(Bar(special: true)));
        // A bar is 20 wide plus 100 for each slot: 420 for four slots, less 100 for each of the
        // two unused ones.
        Assert.Equal(420f - 2 * 100f, Bar(special: false).GetComponent<RectTransform>()!.SizeDelta.X);
        // The special bar keeps its full 20 + 2 * 100 although one of its slots is empty.
        Assert.Equal(220f, Bar(special: true).GetComponent<RectTransform>()!.SizeDelta.X);
    }

    [Fact]
    public void A_rise_shows_plus_the_difference_before_the_new_total_and_a_fall_shows_the_total_at_once()
    {
        var host = Load("wood:5");
        var wood = Bar(special: false).Slots[0];

        ResourceSystem.PutResources(new ObjectResources { { "wood", 2 } });
        host.Step();
        // The stock already holds 7, but while "+2" is showing the slot still reads 5.
        var rising = (Shown(Bar(false))[0], Plus(wood).Enabled, Plus(wood).Text);
        // The wait outlasts the "+2", after which the new total takes its place.
        host.RunSeconds(1.1f);
        var risen = (Shown(Bar(false))[0], Plus(wood).Enabled);
        ResourceSystem.GetResources(new ObjectResources { { "wood", 3 } });
        // Read with no frame in between: 7 - 3 = 4 must be on the slot as soon as GetResources
        // returns.
        var fallen = (Shown(Bar(false))[0], Plus(wood).Enabled);

        Assert.Equal(("wood 5", true, "+2"), rising);
        Assert.Equal(("wood 7", false), risen);
        Assert.Equal(("wood 4", false), fallen);
        Assert.Equal(4, UIResourcesView.GetResourceValue("wood"));
    }

    [Fact]
    public void An_announcement_without_the_stock_redraws_from_the_stock_as_it_is()
    {
        Load("wood:5, stone:1");
        ResourceSystem.RemoveResourceById("wood");
        // This makes the bar show planks, which the stock does not hold, so the update below has
        // something wrong to replace.
        Bar(special: false).SetResources(new ObjectResources { { "planks", 9 } });

        // With null as its data the event carries no stock, so the bar has to read the current
        // one, where only stone is left.
        EM.Trigger(ResourceEventTypes.Update, null);

        Assert.Equal(["stone 1", "-", "-", "-"], Shown(Bar(special: false)));
    }

    /// <summary>The blink lasts 1 s, then the icon fades back to white in 0.5 / 3 s; the other slots stay white.</summary>
    [Fact]
    public void The_slots_of_missing_resources_blink_red_then_fade_back_to_white()
    {
        var host = Load("wood:5, stone:1");
        var (wood, stone) = (Bar(false).Slots[0], Bar(false).Slots[1]);

        EM.Trigger(ResourceEventTypes.MissingResources, new ObjectResources { { "stone", 2 }, { "gold", 1 } });
        // Samples are taken at 0.5 s, inside the blink; at 1.1 s, inside the fade of about 0.17 s;
        // and at 1.25 s, after its end at about 1.17 s.
        host.RunSeconds(0.5f);
        var blinking = (stone.GetColor(), wood.GetColor());
        host.RunSeconds(0.6f);
        var fading = stone.GetColor();
        host.RunSeconds(0.15f);

        Assert.True(blinking.Item1.R > 0.7f && blinking.Item1.G < 0.36f && blinking.Item1.B < 0.36f, blinking.Item1.ToString());
        // Wood is not in the report, so its slot must not change colour.
        Assert.Equal(Color.White, blinking.Item2);
        Assert.True(fading.G > 0.5f && fading.G < 1f, fading.ToString());
        Assert.Equal(Color.White, stone.GetColor());
    }

    [Fact]
    public void A_new_report_stops_every_blink_still_running()
    {
        var host = Load("wood:5, stone:1");
        var (wood, stone) = (Bar(false).Slots[0], Bar(false).Slots[1]);
        EM.Trigger(ResourceEventTypes.MissingResources, new ObjectResources { { "wood", 1 }, { "stone", 2 } });
        host.RunSeconds(0.5f);

        // The second report names only stone. Wood's blink is half over and would still be red at
        // 0.8 s if the new report did not stop it.
        EM.Trigger(ResourceEventTypes.MissingResources, new ObjectResources { { "stone", 2 } });
        host.RunSeconds(0.3f);

        Assert.Equal(Color.White, wood.GetColor());
        // Stone is in both reports, so it is 0.3 s into a new blink.
        Assert.NotEqual(Color.White, stone.GetColor());
    }

    /// <summary>
    /// In the first case three resources do not fit two slots. In the second there is room enough,
    /// but the id salt has no data.
    /// </summary>
    [Theory]
    [InlineData("wood:1, stone:1, planks:1", 2, "Мест под ресурсы недостаточно!")]
    [InlineData("wood:1, salt:1", 4, "Не найдена Data для ресурса salt")]
    public void A_stock_the_bar_cannot_show_is_reported_and_the_bar_keeps_its_size(string stock, int slots, string error)
    {
        level.StartStock(stock).Object(IndicatorContent.Hud(slots, 1));
        // The Load helper is not used here because it does not pass errorsExpected.
        level.Load(errorsExpected: true);

        Assert.Contains(error, level.Host.LogCapture.Errors);
        // The full size is 220 for two slots and 420 for four. In the second case a bar that had
        // been laid out for its two resources would be narrower than that.
        Assert.Equal(20f + 100 * slots, Bar(special: false).GetComponent<RectTransform>()!.SizeDelta.X);
    }

    [Fact]
    public void A_special_resource_after_a_full_normal_bar_is_no_shortage()
    {
        // Wood and stone fill both normal slots and gold comes third. It must not be counted
        // against the normal bar, or the shortage error would be logged.
        Load("wood:1, stone:1, gold:2", slots: 2);

        Assert.Empty(level.Host.LogCapture.Errors);
        Assert.Equal(["gold 2", "-"], Shown(Bar(special: true)));
    }

    [Fact]
    public void A_slot_is_found_in_the_normal_bar_first_then_in_the_special_one()
    {
        Load("wood:1, gold:1");
        // Wood is now in a slot of each bar, so the lookup has to show which bar it searches
        // first.
        Bar(special: true).Slots[1].SetInfo(1, null, "wood");

        var wood = UIResourcesManager.GetResourcePosition("wood", out var woodSpecial);
        var gold = UIResourcesManager.GetResourcePosition("gold", out var goldSpecial);
        var planks = UIResourcesManager.GetResourcePosition("planks", out _);

        Assert.Equal((new Vector3(Bar(special: false).Slots[0].IconScreenCenter, 0), false), (wood, woodSpecial));
        Assert.Equal((new Vector3(Bar(special: true).Slots[0].IconScreenCenter, 0), true), (gold, goldSpecial));
        // An id that is in neither bar gives null rather than a position.
        Assert.Null(planks);
    }

    /// <summary>A special resource's pick-up ends 1 unit right of its slot, in front of everything (z -10), and is back 1.1 s after it left.</summary>
    [Fact]
    public void A_pick_up_flies_to_its_slot_in_the_bar_while_it_is_used_and_comes_back()
    {
        var host = Load("wood:1", more: IndicatorContent.Exchanger("coin", "resource_coin", -3, IndicatorContent.Hover,
            extra: """{ "$type": "FernhollowEngine.Gameplay.Indicators.PickUpFlight" }"""));
        var coin = level.Control("coin").Transform;
        var slot = Camera.Main!.ScreenToWorldPoint(new Vector3(Bar(special: true).Slots[0].IconScreenCenter, 0));
        var end = new Vector3(slot.X + 1f, slot.Y, -10f);

        // The pointer works in screen points, so the coin's place in the world is converted before
        // the hover.
        var screen = Camera.Main.WorldToScreenPoint(new Vector3(-3, 0, 0));
        host.PointerMove(new Vector2(screen.X, screen.Y));
        host.Step();
        // The pointer leaves straight away, so the coin is not hovered again when it returns to
        // its place.
        host.PointerMove(Vector2.Zero);
        host.RunSeconds(0.5f);
        var midway = coin.Position;
        // A little over 1 s after the start the coin is at its end point and the gold is in the
        // stock; 0.1 s later it is back at -3.
        host.RunSeconds(0.52f);
        var arrived = (coin.Position, MechanicLevel.Stock);
        host.RunSeconds(0.1f);

        // Halfway in time should be about halfway along the path; the 0.2 units allow for the
        // frames around the half second.
        Assert.InRange(Vector3.Distance(midway, Vector3.Lerp(new Vector3(-3, 0, 0), end, 0.5f)), 0f, 0.2f);
        Assert.InRange(Vector3.Distance(arrived.Position, end), 0f, 0.01f);
        Assert.Equal("wood:1,gold:1", arrived.Stock);
        Assert.Equal(new Vector3(-3, 0, 0), coin.Position);
    }

    /// <summary>Gold 0 and an id the table lacks are dropped; candy, which has no picture, shows without one.</summary>
    [Fact]
    public void Incomes_pop_up_one_a_second_in_the_order_they_came_and_each_popup_goes_after_two_seconds()
    {
        // The file name matches the "Popup" that the indicator below names as its template. Its
        // label and image are the two parts Look reads.
        level.Content.Write("prefabs/Popup.prefab.json", """
            { "format": 1, "root": { "id": "popup", "components": [ { "$type": "Engine2D.UI.RectTransform" } ], "children": [
                { "id": "icon", "components": [ { "$type": "Engine2D.UI.Image" } ] }, { "id": "label", "components": [ { "$type": "Engine2D.UI.Label" } ] } ] } }
            """);
        var host = Load("wood:1", more: """
            { "id": "interface", "components": [ { "$type": "Engine2D.UI.Canvas" }, { "$type": "FernhollowEngine.Common.UI.UIManager" } ], "children": [
                { "id": "popups", "components": [ { "$type": "ResourceReciveIndicatorUIController", "addResourceTemplate": "Popup" },
                    { "$type": "FernhollowEngine.Gameplay.Indicators.ResourceReciveIndicator" } ] } ] }
            """);
        var popups = SceneQueries.FindAll<ResourceReciveIndicatorUIController>().Single().Transform;
        var shown = new List<string>();
        // One entry per call, with each live popup written as "text:picture", so an empty entry
        // means that no popup is left.
        void Look() => shown.Add(string.Join(" ", popups.Children.Select(p => $"{p.GameObject.GetComponentInChildren<Label>()!.Text}:{p.GameObject.GetComponentInChildren<Image>()!.Sprite?.Name ?? "none"}")));
        // Three seconds outlast a popup's two, so nothing left over from loading gets into the
        // first entry.
        host.RunSeconds(3f);

        ResourceSystem.PutResources(new ObjectResources { { "wood", 2 }, { "gold", 0 }, { "salt", 5 }, { "candy", 1 } });
        Look();
        host.RunSeconds(0.9f);
        Look();
        host.RunSeconds(0.2f);
        Look();
        host.RunSeconds(2f);
        Look();

        // The entries are taken at 0, 0.9, 1.1 and 3.1 s. Wood is up from 0 to 2 s and candy from
        // 1 to 3 s, so both are seen only at 1.1 s.
        Assert.Equal(["+2:wood", "+2:wood", "+2:wood +1:none", ""], shown);
    }
}
