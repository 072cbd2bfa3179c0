using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using static FernhollowEngine.Gameplay.ObjectSystem.Mechanics.InteractableMechanic;

namespace KestEngine.Tests.World.Mechanics;

public sealed class ExchangeWithChoiceTests : IDisposable
{
    private readonly ChoiceLevel level = new(ChoiceRows.Market, ChoiceRows.QuickMarket, ChoiceRows.BrokenMarket, ChoiceRows.Food, ChoiceRows.Planks, ChoiceRows.Bread);

    public void Dispose() => level.Dispose();

    private ChoiceLevel AddMarket(string strategy, string fields = "", string objectId = "exchange_market", string name = "market") =>
        level.Object(name, objectId, ChoiceLevel.ChoiceType, strategy, fields);

    /// <summary>
    /// The click opens the menu, the choice pays and runs its own use time, its reward comes at
    /// the end of the use, and the object recharges; the next choice runs with its own values.
    /// </summary>
    [Fact]
    public void A_choice_pays_its_cost_works_its_time_gives_its_reward_and_the_market_recharges()
    {
        AddMarket(MechanicLevel.Player).StartStock("wood:2, gold:2").Load();
        var market = level.Market("market");
        var bar = level.Probe<ProgressProbe>("market");

        level.Click("market");
        var opened = (level.Menu("market").IsEnabled, string.Join(",", level.Menu("market").Buttons.Select(b => b.GetIconName())));
        level.Press("market", 1);
        var chosen = (level.Menu("market").IsEnabled, market.State, MechanicLevel.Stock, string.Join(",", level.Heard));
        level.Host.RunSeconds(2.9f);
        var working = (MechanicLevel.Stock, bar.Fill > 0.9f);
        level.Host.RunSeconds(0.2f);
        var recharging = (market.State, market.IsCooldown, market.CanUse, MechanicLevel.Stock);
        level.Host.RunSeconds(6f);
        var ready = (market.IsCooldown, bar.Fill, level.Heard.Last());
        level.Choose("market", 0);
        level.Host.RunSeconds(1.9f);
        var shorter = MechanicLevel.Stock;
        level.Host.RunSeconds(0.2f);

        Assert.Equal((true, "trade_food,trade_planks,trade_bread"), opened);
        Assert.Equal((false, States.Use, "wood:2,gold:0", "Confirm"), chosen);
        Assert.Equal(("wood:2,gold:0", true), working);
        Assert.Equal((States.Normal, true, false, "wood:2,gold:0,planks:2"), recharging);
        Assert.Equal((false, (float?)null, "RechargeDone"), ready);
        Assert.Equal(("wood:0,gold:0,planks:2", "wood:0,gold:0,planks:2,food:3"), (shorter, MechanicLevel.Stock));
    }

    /// <summary>Only the second trade is affordable: the object is usable, the first trade is refused with its missing cost, the second is queued.</summary>
    [Fact]
    public void An_unaffordable_choice_is_refused_and_leaves_the_menu_open_and_an_affordable_one_is_queued()
    {
        AddMarket(MechanicLevel.Worker).StartStock("gold:2").Load();
        var market = level.Market("market");
        var tooltip = level.Probe<TooltipProbe>("market");
        var usable = market.CanUse;

        level.Click("market");
        level.Press("market", 0);
        var refused = (level.Menu("market").IsEnabled, string.Join(",", level.Heard), tooltip.Shown?.IsMissing, MechanicLevel.Show(tooltip.Shown!.Value.Takes!));
        level.Heard.Clear();
        level.Press("market", 1);

        Assert.True(usable);
        Assert.Equal((true, "ErrorClick", (bool?)true, "wood:2"), refused);
        Assert.Equal((false, States.WaitingQueue, "Confirm"), (level.Menu("market").IsEnabled, market.State, string.Join(",", level.Heard)));
        Assert.Equal(("gold:0", "gold:0"), (level.Strategy("market").StockWhenQueued, MechanicLevel.Stock));
    }

    /// <summary>
    /// A withdrawn choice gets back what it paid, whatever an effect did to its cost meanwhile and
    /// whatever the other trades cost; the refund is no income, so it is not announced as received.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(1, 5)]
    public void A_cancel_gives_back_exactly_what_the_chosen_trade_paid(int index, int costAfterwards)
    {
        AddMarket(MechanicLevel.Worker).StartStock("wood:4, gold:4").Load();
        var market = level.Market("market");
        level.Choose("market", index);
        var paid = MechanicLevel.Stock;
        var cost = market.ExchangeOptions[index].takeResources!;
        foreach (var (id, _) in cost.ToArray()) cost[id] = costAfterwards;

        level.Click("market");

        Assert.Equal(index == 0 ? "wood:2,gold:4" : "wood:4,gold:2", paid);
        Assert.Equal((States.Normal, "wood:4,gold:4", 1), (market.State, MechanicLevel.Stock, level.Strategy("market").Cancels));
        Assert.DoesNotContain("Recieve", level.Level.EventNames);
    }

    /// <summary>Each market reads its trades into its own copies: an effect on one market's trade changes neither the other market nor the table.</summary>
    [Fact]
    public void Each_market_works_on_its_own_copy_of_the_trade_rows()
    {
        AddMarket(MechanicLevel.Player, name: "east").Object("west", "exchange_market", ChoiceLevel.ChoiceType, MechanicLevel.Player).StartStock("gold:9").Load();

        level.Market("east").ExchangeOptions[1].giveResources!["planks"] = 7;
        level.Choose("west", 1);
        level.Host.RunSeconds(3.1f);

        Assert.Equal(2, level.Market("west").ExchangeOptions[1].giveResources!["planks"]);
        Assert.Equal(2, level.Row("trade_planks", ObjectParameters.GiveResources)["planks"]);
        Assert.Equal("gold:7,planks:2", MechanicLevel.Stock);
    }

    /// <summary>
    /// A limit of 1 or more takes a trade out of the menu once that many uses have started; 0 is
    /// no limit, and a withdrawn choice never counts. The other trades keep their places.
    /// </summary>
    [Theory]
    [InlineData(0, false, "+ + + +")]
    [InlineData(0, true, "+ + + +")]
    [InlineData(1, false, "+ - - -")]
    [InlineData(1, true, "+ - - -")]
    [InlineData(2, false, "+ + - -")]
    [InlineData(2, true, "+ + - -")]
    public void A_limited_trade_leaves_the_menu_once_its_uses_reach_the_limit(int maxNumber, bool cancelFirst, string shownAfterEachUse)
    {
        AddMarket(MechanicLevel.Worker, $$"""
            "limits": [ { "id": "trade_bread", "maxNumber": {{maxNumber}} }, { "id": "trade_bread", "maxNumber": 9 } ]
            """).StartStock("food:20").Load();
        var market = level.Market("market");
        var worker = level.Strategy("market");
        var places = level.Menu("market").Buttons.Select(b => b.Transform.LocalPosition).ToArray();
        var shown = new List<string> { level.Shown("market")[2..] };
        if (cancelFirst)
        {
            level.Choose("market", 2);
            level.Click("market");
            Assert.Equal("+", level.Shown("market")[2..]);
        }

        for (var use = 0; use < 3; use++)
        {
            if (!level.Menu("market").Buttons[2].GameObject.ActiveSelf)
            {
                shown.Add("-");
                continue;
            }
            level.Choose("market", 2);
            worker.Take();
            worker.Arrive();
            level.Host.RunSeconds(9.2f);
            shown.Add(level.Shown("market")[2..]);
        }

        Assert.Equal(shownAfterEachUse, string.Join(" ", shown));
        Assert.Equal("++", level.Shown("market")[..2]);
        Assert.Equal(places, level.Menu("market").Buttons.Select(b => b.Transform.LocalPosition));
        Assert.Equal(maxNumber == 0 ? 3 : maxNumber, market.UsedDatas[2].usedCount);
        Assert.Equal([0, 0], market.UsedDatas.Take(2).Select(u => u.usedCount));
    }

    /// <summary>Once every trade still in the menu is used up or unaffordable, the market is no longer usable.</summary>
    [Fact]
    public void A_market_whose_affordable_trade_is_used_up_is_not_usable()
    {
        AddMarket(MechanicLevel.Player, """ "limits": [ { "id": "trade_bread", "maxNumber": 1 } ] """, objectId: "exchange_quick_market").StartStock("food:9").Load();
        var market = level.Market("market");

        level.Choose("market", 2);
        level.Host.RunSeconds(3.1f);

        Assert.Equal((false, "food:7,bread:1"), (market.CanUse, MechanicLevel.Stock));
    }

    /// <summary>Without a recharge the end of the use announces the recharge's end at once and the market is ready; the announcement can be switched off.</summary>
    [Theory]
    [InlineData("exchange_quick_market", false, "Confirm,Upgrade,RechargeDone", true)]
    [InlineData("exchange_quick_market", true, "Confirm,Upgrade", true)]
    [InlineData("exchange_market", false, "Confirm,Upgrade", false)]
    public void The_end_of_a_use_announces_itself_and_the_recharge_s_end_as_set(string objectId, bool silentRecharge, string heard, bool readyAtOnce)
    {
        AddMarket(MechanicLevel.Player, $"\"playEndActionSound\": true, \"disableProccesingDoneSound\": {(silentRecharge ? "true" : "false")}", objectId).StartStock("wood:9").Load();

        level.Choose("market", 0);
        level.Host.RunSeconds(2.1f);

        Assert.Equal((heard, readyAtOnce), (string.Join(",", level.Heard), level.Market("market").CanUse));
    }

    [Fact]
    public void A_click_during_the_recharge_does_nothing()
    {
        AddMarket(MechanicLevel.Player).StartStock("wood:9").Load();
        level.Choose("market", 0);
        level.Host.RunSeconds(2.1f);
        level.Heard.Clear();
        level.Level.Events.Clear();

        level.Click("market");

        Assert.False(level.Menu("market").IsEnabled);
        Assert.Empty(level.Heard);
        Assert.Empty(level.Level.Events);
    }

    /// <summary>Halving the use factor 1 s into a 3 s use makes it 1.5 s long; doubling the recharge factor makes 6 s into 12.</summary>
    [Fact]
    public void Writing_a_multiplier_re_times_the_running_use_and_recharge()
    {
        AddMarket(MechanicLevel.Player).StartStock("gold:2").Load();
        var market = level.Market("market");

        level.Choose("market", 1);
        level.Host.RunSeconds(1f);
        market.UsingTimeMultiplier *= 0.5f;
        level.Host.RunSeconds(0.4f);
        var beforeShortEnd = MechanicLevel.Stock;
        level.Host.RunSeconds(0.2f);
        var afterShortEnd = MechanicLevel.Stock;
        market.RechargeTimeMultiplier *= 2f;
        level.Host.RunSeconds(11.7f);
        var stillRecharging = market.IsCooldown;
        level.Host.RunSeconds(0.4f);

        Assert.Equal(("gold:0", "gold:0,planks:2", true, false), (beforeShortEnd, afterShortEnd, stillRecharging, market.IsCooldown));
    }

    [Fact]
    public void A_market_switched_off_during_its_recharge_is_ready_when_switched_on()
    {
        AddMarket(MechanicLevel.Player).StartStock("wood:9").Load();
        var market = level.Market("market");
        level.Choose("market", 0);
        level.Host.RunSeconds(3f);

        market.Enabled = false;
        market.Enabled = true;
        level.Host.Step();

        Assert.Equal((false, (float?)null), (market.IsCooldown, level.Probe<ProgressProbe>("market").Fill));
        level.Choose("market", 0);
        Assert.Equal((States.Use, "wood:5,food:3"), (market.State, MechanicLevel.Stock));
    }

    /// <summary>A switched-off market neither opens its menu nor takes a choice, and its open menu closes.</summary>
    [Fact]
    public void A_switched_off_market_closes_its_menu_and_ignores_the_pointer()
    {
        AddMarket(MechanicLevel.Player).StartStock("wood:9").Load();
        var market = level.Market("market");
        level.Click("market");

        market.Enabled = false;
        var closed = !level.Menu("market").IsEnabled;
        level.Click("market");

        Assert.Equal((true, false, "wood:9"), (closed, level.Menu("market").IsEnabled, MechanicLevel.Stock));
    }

    [Fact]
    public void A_trade_without_a_row_switches_the_market_off_with_an_error_and_the_level_goes_on()
    {
        AddMarket(MechanicLevel.Player, objectId: "exchange_broken_market").Object("other", "exchange_market", ChoiceLevel.ChoiceType, MechanicLevel.Player).StartStock("wood:9").Load(errorsExpected: true);

        Assert.Contains(level.Host.LogCapture.Errors, e => e.Contains("Данные для объекта с id:trade_lost не найдены, объект market будет отключен!", StringComparison.Ordinal));
        Assert.False(level.Market("market").Enabled);
        level.Click("market");
        Assert.False(level.Menu("market").IsEnabled);
        level.Choose("other", 0);
        Assert.Equal("wood:7", MechanicLevel.Stock);
    }

    /// <summary>The pointer over the idle market names it; over its menu's buttons each trade shows its cost, and leaving the menu closes that tooltip.</summary>
    [Fact]
    public void Pointing_at_the_market_names_it_and_pointing_at_a_trade_shows_its_cost()
    {
        AddMarket(MechanicLevel.Player).StartStock("wood:9").Load();
        var tooltip = level.Probe<TooltipProbe>("market");

        level.PointAt("market");
        var named = (tooltip.Text, tooltip.Shown);
        level.Click("market");
        level.PointAtButton("market", 1);

        Assert.False(string.IsNullOrEmpty(named.Text));
        Assert.Null(named.Shown);
        Assert.Equal(("gold:2", false), (MechanicLevel.Show(tooltip.Shown!.Value.Takes!), tooltip.Shown.Value.IsMissing));
    }

    /// <summary>With its recharge clip of 2 s stretched over the 6 s recharge, the market's animator plays "State" 8 at a third of its speed, and idles after it.</summary>
    [Fact]
    public void The_recharge_drives_the_animator_s_state_and_stretched_speed()
    {
        var picture = Path.Combine(level.Level.Content.Root, "art", "frame.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.WriteAllBytes(picture, Engine2D.Texture2D.FromPixels(2, 2, new byte[16]).EncodeToPng());
        level.Level.Content
            .Write("animation/idle.clip.json", """{ "format": 1, "loop": false, "frames": [ "art/frame.png" ] }""")
            .Write("animation/exchange_market_recharge.clip.json", """{ "format": 1, "frameRate": 2, "loop": false, "frames": [ "art/frame.png", "art/frame.png", "art/frame.png", "art/frame.png" ] }""")
            .Write("animation/market.controller.json", """
                { "format": 1,
                  "parameters": [ { "name": "State", "type": "Int" }, { "name": "RechargeSpeed", "type": "Float" } ],
                  "states": [
                    { "name": "Idle", "clip": "animation/idle.clip.json" },
                    { "name": "Recharge", "clip": "animation/exchange_market_recharge.clip.json", "speedParameter": "RechargeSpeed",
                      "transitions": [ { "to": "Idle", "exitTime": 1, "conditions": [ { "parameter": "State", "mode": "Equal", "value": 0 } ] } ] } ],
                  "anyState": [ { "to": "Recharge", "conditions": [ { "parameter": "State", "mode": "Equal", "value": 8 } ] } ] }
                """);
        level.Object("market", "exchange_market", ChoiceLevel.ChoiceType, MechanicLevel.Player, "\"stretchRechargeAnimation\": true",
            """{ "$type": "Engine2D.Animator", "Controller": "animation/market.controller.json" }""").StartStock("wood:2").Load();
        var animator = level.Control("market").GetComponent<Engine2D.Animator>()!;
        (int, float, string) Look() => (animator.GetInteger("State"), MathF.Round(animator.GetFloat("RechargeSpeed"), 3), animator.GetCurrentStateInfo().Name);

        level.Choose("market", 0);
        level.Host.RunSeconds(5f);
        var recharging = Look();
        level.Host.RunSeconds(3.2f);

        Assert.Equal((8, 0.333f, "Recharge"), recharging);
        Assert.Equal((0, 0.333f, "Idle"), Look());
    }

    /// <summary>Effects can leave negative amounts in a trade: a negative cost adds nothing and a negative reward drains nothing.</summary>
    [Fact]
    public void Negative_amounts_in_a_trade_never_drive_the_stock_below_zero()
    {
        AddMarket(MechanicLevel.Player).StartStock("wood:1, food:2").Load();
        var trade = level.Market("market").ExchangeOptions[0];
        trade.takeResources!["wood"] = -3;
        trade.giveResources!["food"] = -5;

        level.Choose("market", 0);
        level.Host.RunSeconds(2.1f);

        Assert.Equal("wood:1,food:2", MechanicLevel.Stock);
    }
}
