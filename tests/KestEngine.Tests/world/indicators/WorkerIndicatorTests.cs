/*
 * Checks what a home's icons and a blocked worker's arrow show as workers come, go and are
 * refused. Tests build a WorkerLevel by chained calls, load it, change the workers or call the
 * indicator, and compare the icon row as short words made by Icons. That helper reads the sprite
 * renderers rather than the indicator's own state, so the tests see what a player would see.
 */
using Engine2D;
using FernhollowEngine.Gameplay.Indicators;
using FernhollowEngine.Gameplay.MagicSystem;
using KestEngine.Tests.World.Characters;
using static KestEngine.Tests.World.Characters.WorkerLevel;
using static KestEngine.Tests.World.PathFind.WaypointLevel;

namespace KestEngine.Tests.World.Indicators;

public sealed class WorkerIndicatorTests : IDisposable
{
    private const string Off = "off";

    private readonly WorkerLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>What each icon under <paramref name="parent"/> shows: its picture without "worker_slot_", "+" with the bonus mark, or "off".</summary>
    private static string[] Icons(string parent) =>
        GameObject.Find(parent)!.Transform.Children.Select(icon =>
        {
            // A disabled face counts as off whatever sprite it still holds, so this is tested
            // before the name is read.
            var face = icon.GameObject.GetComponent<SpriteRenderer>()!;
            if (!face.Enabled) return Off;
            var shown = face.Sprite!.Name.Replace("worker_slot_", "");
            // The bonus mark is the icon's first child. An icon with no child, or with a child
            // lacking a renderer, simply gets no plus.
            var mark = icon.ChildCount > 0 ? icon.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;
            return mark is { Enabled: true } ? shown + "+" : shown;
        }).ToArray();

    [Fact]
    public void Four_icons_over_three_slots_show_two_at_home_one_of_them_out_of_service_an_empty_slot_and_the_away_bonus_worker_marked()
    {
        level.Chain("a", 6).Home("hut", "a0", "a1")
            .Crew("villagers", Member("w1", 1), Member("w2", 1, "\"index\": 2"), Member("w3", 1, "\"index\": 3"), Member("bonus", 1, bonus: true))
            .Load();
        // The bonus worker is not active yet, so the three ordinary workers fill three icons and
        // the fourth stays hidden.
        Assert.Equal(["home", "home", "home", Off], Icons("hut-home"));

        EM.Trigger(MagicEventTypes.StartUsingByInvoker, ActionQueue.BonusWorkerMagic);
        HomeOf("hut").ActivateBonus();
        level.Host.Step();
        Assert.Equal(["home", "home", "home", "home+"], Icons("hut-home"));

        Worker("bonus").LeaveBase();
        Worker("w3").LeaveBase();
        Worker("w1").ActivateDebuff(30);

        // Of the two still at home, w1 carries the debuff and reads out, while w2 reads home. The
        // places of w3 and the bonus worker are empty, and the bonus icon keeps its mark while its
        // worker is away.
        Assert.Equal(["out", "home", "empty", "empty+"], Icons("hut-home"));
    }

    /// <summary>
    /// The home has three slots, so three icons show even with nobody in. With 2 at home there are
    /// two filled and one empty; with 4 the count exceeds the slots and all four icons show as
    /// filled.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "empty", "empty", "empty", Off })]
    [InlineData(2, new[] { "home", "home", "empty", Off })]
    [InlineData(4, new[] { "home", "home", "home", "home" })]
    public void Plain_icons_show_the_workers_at_home_then_the_empty_slots_of_the_home_and_no_more(int atHome, string[] expected)
    {
        // The order of the sprites matters: the first is the empty slot and the second the worker
        // at home.
        const string swap = """
            { "$type": "FernhollowEngine.Gameplay.Indicators.SpriteSwap", "sprites": [ "art/ui/world/worker_slot_empty.png", "art/ui/world/worker_slot_home.png" ] }
            """;
        var icons = Enumerable.Range(0, 4).Select(i => $$"""{ "id": "i{{i}}", "components": [ { "$type": "Engine2D.SpriteRenderer" }, {{swap}} ] }""");
        level.Raw($$"""
            { "id": "home", "components": [ { "$type": "FernhollowEngine.Gameplay.CharacterSystem.CharacterBase", "characterId": "villager" } ],
              "children": [ { "id": "plain", "name": "plain", "components": [
                  { "$type": "FernhollowEngine.Gameplay.Indicators.CharacterIconsIndicator", "icons": [ { "$ref": "i0" }, { "$ref": "i1" }, { "$ref": "i2" }, { "$ref": "i3" } ] } ],
                "children": [ {{string.Join(", ", icons)}} ] } ] }
            """).Load();

        Get<CharacterIconsIndicator>("plain").UpdateCharacters(atHome);

        Assert.Equal(expected, Icons("plain"));
    }

    [Fact]
    public void An_icon_without_its_pictures_warns_and_the_rest_goes_on()
    {
        level.Raw("""{ "id": "bare", "name": "bare", "components": [ { "$type": "CharacterIconItem" } ] }""").Load();
        var icon = Get<CharacterIconItem>("bare");

        icon.Show(CharacterIconItem.IconType.Enabled, true);
        icon.SetEnabled(false);

        // The whole list is compared, so each of the two calls must warn exactly once and neither
        // may throw.
        Assert.Equal(["Couldn't update character icons!", "Couldn't update character icons!"], level.Host.LogCapture.Warnings);
    }

    [Fact]
    public void A_second_refusal_within_three_seconds_keeps_the_arrow_until_three_seconds_after_it()
    {
        level.Chain("a", 3).Home("hut", "a0", "a1").Worker("w1", 1).Load();
        var worker = GameObject.Find("w1")!;
        var arrow = worker.Transform.Find("Blocked Arrow")!.GameObject;
        Assert.False(arrow.ActiveSelf);

        worker.BroadcastMessage("OnBlocked");
        level.Host.RunSeconds(2);
        worker.BroadcastMessage("OnBlocked");
        // This is 4.9 seconds after the first refusal and 2.9 after the second. A timer left
        // running from the first would have hidden the arrow at 3 seconds.
        level.Host.RunSeconds(2.9f);
        Assert.True(arrow.ActiveSelf);

        // Now 3.1 seconds have passed since the second refusal, so the arrow must be gone.
        level.Host.RunSeconds(0.2f);
        Assert.False(arrow.ActiveSelf);
    }
}
