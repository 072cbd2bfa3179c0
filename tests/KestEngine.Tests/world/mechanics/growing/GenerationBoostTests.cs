/*
 * Checks the boost of a field from the menu to the reward, and its withdrawal while it waits for a
 * worker. Load places the field with its radial menu, OpenMenu and PressBoost act through pointer
 * clicks as a player would, and the tests then move the worker by hand. They must run in that
 * order, since the button is looked up in the opened menu.
 */
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using static FernhollowEngine.Gameplay.ObjectSystem.Mechanics.InteractableMechanic;
using static KestEngine.Tests.World.Mechanics.Growing.GrowingLevel;

namespace KestEngine.Tests.World.Mechanics.Growing;

/// <summary>A field with a "boost" in its radial menu: a villager works there 3 s for 2 grain, at no cost.</summary>
public sealed class GenerationBoostTests : IDisposable
{
    /// <summary>
    /// The field's row names the row field_boost, which holds the time and the reward. That row
    /// lists no resources to take, so the food in the stock must stay untouched.
    /// </summary>
    private readonly GrowingLevel level = new GrowingLevel().WithRadialMenus().Rows(
        ("resource_field", [(ObjectParameters.SpecialId, "field_boost"), (ObjectParameters.Workers, new List<string> { "villager" })]),
        ("field_boost", [(ObjectParameters.UsingTime, 3f), (ObjectParameters.GiveResources, TestRows.Set(("grain", 2)))]));

    public void Dispose() => level.Dispose();

    private GenerationBoost Boost => level.Mechanic<GenerationBoost>("field");

    private RadialMenuControl Menu => Boost.RadialMenu!;

    private void Load() => level.StartStock("food:1").Placed("field", "resource_field", Component("FernhollowEngine.Gameplay.ObjectSystem.Mechanics.GenerationBoost"),
        MechanicLevel.Worker, children: """{ "id": "field-menu", "prefab": "ui/radial/RadialMenu" }""").Load();

    private void OpenMenu()
    {
        level.Click("field");
        level.Host.Step();
    }

    private void PressBoost()
    {
        var button = Menu.Buttons.Single();
        var at = button.Transform.Position;
        // The click is aimed at the button's own position, which lies apart from the field's.
        level.Host.ClickWorld(new System.Numerics.Vector2(at.X, at.Y));
        level.Host.Step();
    }

    [Fact]
    public void The_boost_is_chosen_in_the_menu_and_the_worker_brings_its_reward_for_nothing()
    {
        Load();
        OpenMenu();
        var opened = (Menu.IsEnabled, Menu.Buttons.Single().iconName, Boost.State);

        PressBoost();
        var chosen = (Menu.IsEnabled, Boost.State, Stock);
        level.Strategy("field").Take();
        level.Strategy("field").Arrive();
        // The stock is read 2.9 s and 3.1 s after the arrival, on either side of the 3 s of work.
        level.Host.RunSeconds(2.9f);
        var working = Stock;
        level.Host.RunSeconds(0.2f);

        Assert.Equal((true, "boost", States.Normal), opened);
        Assert.Equal((false, States.WaitingQueue, "food:1"), chosen);
        Assert.Equal(("food:1", "food:1,grain:2", States.Normal), (working, Stock, Boost.State));
    }

    [Fact]
    public void A_click_while_the_boost_waits_for_its_worker_withdraws_it_and_gives_nothing_back()
    {
        Load();
        OpenMenu();
        PressBoost();

        // The same click that opened the menu now cancels the waiting request, and the menu stays
        // closed.
        level.Click("field");
        level.Host.Step();

        Assert.Equal((1, States.Normal, false, "food:1"), (level.Strategy("field").Cancels, Boost.State, Menu.IsEnabled, Stock));
    }
}
