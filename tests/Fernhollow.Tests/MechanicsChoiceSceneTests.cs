using System.Numerics;
using Engine2D;
using Fernhollow.Shell;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace Fernhollow.Tests;

/// <summary>The developer scene of the trading post and the coin purses, opened as "--scene MechanicsChoice" opens it, and played with the pointer.</summary>
public sealed class MechanicsChoiceSceneTests : IDisposable
{
    private const string Scene = "MechanicsChoice";

    private readonly HeadlessHost host;

    public MechanicsChoiceSceneTests()
    {
        host = ShippedGame.BootLevel(Scene, play: false);
        host.RunSeconds(0.5f);
    }

    public void Dispose()
    {
        StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        host.Dispose();
    }

    private static string Stock => string.Join(",", ResourceSystem.Resources.Select(p => $"{p.Key}:{p.Value}"));

    private static ObjectControl TradingPost => SceneQueries.FindAll<ObjectControl>().Single(o => o.ObjectId == "exchange_trading_post");

    private static RadialMenuControl Menu => TradingPost.GetComponentInChildren<RadialMenuControl>(includeInactive: true)!;

    /// <summary>The middle of the object's clickable box, in the world.</summary>
    private static Vector2 Middle(ObjectControl control)
    {
        var box = control.Template!.GetComponent<BoxCollider2D>()!;
        var middle = control.Template.Transform.TransformPoint(new Vector3(box.Offset, 0));
        return new Vector2(middle.X, middle.Y);
    }

    private static Vector2 At(Vector3 world) => new(world.X, world.Y);

    private void PointAt(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        host.PointerMove(new Vector2(screen.X, screen.Y));
        host.RunSeconds(0.1f);
    }

    /// <summary>Opens the post's menu and presses the trade's button, as a player does.</summary>
    private void Trade(int index)
    {
        host.ClickWorld(Middle(TradingPost));
        host.Step();
        Assert.True(Menu.IsEnabled);
        host.ClickWorld(At(Menu.Buttons[index].Transform.Position));
        host.Step();
    }

    /// <summary>Waits for the trade's end and the recharge after it; returns the recharge look 3 s in: the state playing and the frame shown.</summary>
    private (string State, string? Frame) WaitForTheRecharge(ExchangeWithChoice post)
    {
        host.RunUntil("the trade to start", () => post.State == InteractableMechanic.States.Use, maxSeconds: 10);
        host.RunUntil("the post to recharge", () => post.IsCooldown, maxSeconds: 5);
        host.RunSeconds(3f);
        var animator = TradingPost.Template!.GetComponentsInChildren<Animator>().Single();
        var look = (animator.GetCurrentStateInfo().Name, animator.GetComponent<SpriteRenderer>()!.Sprite?.Name);
        host.RunUntil("the post to be ready", () => !post.IsCooldown, maxSeconds: 10);
        return look;
    }

    [Fact]
    public void The_trading_post_offers_its_three_trades_each_showing_its_cost()
    {
        host.ClickWorld(Middle(TradingPost));
        host.Step();
        var icons = string.Join(",", Menu.Buttons.Select(b => b.GetIconName()));
        var faces = string.Join(",", Menu.Buttons.Select(b => b.spriteRenderer!.Sprite?.Name));
        PointAt(At(Menu.Buttons[1].Transform.Position));

        Assert.Equal("trade_food,trade_planks,trade_bread", icons);
        Assert.Equal("trade_food_normal,trade_planks_normal,trade_bread_normal", faces);
        Assert.True(TooltipInfo.IsTooltipActive());
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>A villager walks out for the chosen trade, the post plays its recharge over its 6 s; the bread trade, limited to two uses, leaves the menu after its second.</summary>
    [Fact]
    public void A_villager_carries_out_the_chosen_trade_and_the_bread_trade_leaves_the_menu_after_two_uses()
    {
        var post = TradingPost.GetComponent<ExchangeWithChoice>()!;

        Trade(0);
        var paid = Stock;
        var recharging = WaitForTheRecharge(post);
        var traded = Stock;
        Trade(2);
        WaitForTheRecharge(post);
        var breadShownAfterOne = Menu.Buttons[2].GameObject.ActiveSelf;
        Trade(2);
        WaitForTheRecharge(post);

        Assert.Equal("wood:2,planks:0,food:2,bread:0,gold:3", paid);
        Assert.Equal("wood:2,planks:0,food:5,bread:0,gold:3", traded);
        Assert.Equal(("Recharge", "trading_post_recharge_4"), recharging);
        Assert.True(breadShownAfterOne);
        Assert.False(Menu.Buttons[2].GameObject.ActiveSelf);
        Assert.Equal("wood:2,planks:0,food:1,bread:2,gold:3", Stock);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Pointing_at_a_coin_purse_flies_it_to_the_gold_counter_and_counts_it_when_it_lands()
    {
        var purse = SceneQueries.FindAll<ObjectControl>().First(o => o.ObjectId == "resource_coin_purse");
        var start = purse.Transform.Position;

        PointAt(Middle(purse));
        host.RunSeconds(0.4f);
        var flying = (purse.Transform.Position.Y > start.Y + 0.5f, Stock);
        host.RunSeconds(0.7f);

        Assert.Equal((true, "wood:4,planks:0,food:2,bread:0,gold:3"), flying);
        Assert.Equal("wood:4,planks:0,food:2,bread:0,gold:5", Stock);
        Assert.True(purse.IsDestroyed);
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>Pointing at the post names it, unless the text over it says that no worker can get there.</summary>
    [Theory]
    [InlineData(false, "Trading post")]
    [InlineData(true, "No worker can get there.")]
    public void Pointing_at_the_post_names_it_unless_it_says_no_worker_can_get_there(bool noPathShown, string text)
    {
        if (noPathShown)
        {
            var above = TradingPost.Transform.Position;
            TooltipText.ShowByWorld(new TooltipText.Data(Localization.Get(CharacterActivationProcessor.NoPathKey), new TooltipTransformData(above, above)));
        }

        PointAt(Middle(TradingPost));

        Assert.Equal((true, text), (TooltipText.IsTooltipActive(), TooltipText.GetTooltipText()));
    }
}
