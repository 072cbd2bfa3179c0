/*
 * Drives the magic panel through MagicPanelStage and checks what a player would see: the wave bar,
 * the offer buttons, the flight of a picked button to the slot and back, and the tooltip. Tests
 * raise waits and offers as events, click at screen positions and step the host in frames of an
 * eighth of a second, so flights and drains can be checked at exact moments. A click itself plays
 * one frame, which counts towards the times that follow it. The stage answers a pick as the
 * schedule would, by starting the magic and its end timer.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Gameplay.MagicSystem;
using static KestEngine.Tests.World.Magic.UI.MagicPanelStage;

namespace KestEngine.Tests.World.Magic.UI;

public sealed class MagicPanelTests : IDisposable
{
    /// <summary>
    /// Size of a button resting in the slot; at home it is 1, so half way through the flight it is
    /// 1.05.
    /// </summary>
    private static readonly Vector2 targetScale = new(1.1f, 1.1f);

    /// <summary>
    /// xUnit makes a new test instance for each case, so each gets its own content folder, host and
    /// recorded picks.
    /// </summary>
    private readonly MagicPanelStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_is_hidden_until_the_first_wait_or_offer(bool waitFirst)
    {
        Assert.False(stage.Panel.GameObject.ActiveSelf);

        if (waitFirst) stage.Wait(30f);
        else stage.Offer("MagicSpeedUp");

        Assert.True(stage.Panel.GameObject.ActiveSelf);
        Assert.Empty(stage.Host.LogCapture.Errors);
    }

    [Fact]
    public void The_wave_bar_fills_over_the_wait_and_a_new_wait_takes_it_over()
    {
        stage.Wait(30f);
        stage.Seconds(15f);
        Assert.Equal(0.5f, WaveBar, 2);
        stage.Seconds(15f);
        Assert.Equal(1f, WaveBar);

        stage.Wait(60f);
        stage.Seconds(10f);
        // Replaces the 60 second wait after 10 seconds. Five seconds later the bar must be at 5/10
        // = 0.5; had the old wait gone on, it would show 15/60 = 0.25.
        stage.Wait(10f);
        stage.Seconds(5f);
        Assert.Equal(0.5f, WaveBar, 2);
        // Runs five seconds past the end of the wait, so the bar must stop at 1.
        stage.Seconds(10f);
        Assert.Equal(1f, WaveBar);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offer_of_two_opens_the_first_two_buttons_and_leaves_the_third_as_it_was(bool thirdWasOpen)
    {
        // Opens the third button with a magic the next offer does not contain, so a leftover can
        // be told from a fresh opening.
        if (thirdWasOpen) stage.Offer("MagicTimeFreeze", "MagicTimeFreeze", "MagicTimeFreeze");
        stage.Seconds(1f);

        stage.Offer("MagicSpeedUp", "MagicUpGives");
        stage.Seconds(1f);

        // The tuple reads magic id, ready, clickable, picture fill and shutters, where 1 is open.
        Assert.Equal(("MagicSpeedUp", true, true, 1f, 1f), State(stage.Buttons[0]));
        Assert.Equal(("MagicUpGives", true, true, 1f, 1f), State(stage.Buttons[1]));
        Assert.Equal(thirdWasOpen ? ("MagicTimeFreeze", true, true, 1f, 1f) : ("", false, false, 0f, 0f), State(stage.Buttons[2]));
        Assert.Equal(thirdWasOpen ? 2 : 1, stage.Renewals);
        Assert.True(stage.Panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_sparkles_play_at_every_offer()
    {
        var sparkles = SceneQueries.FindAll<ParticleSystem>(includeInactive: true).Single();
        Assert.False(sparkles.IsPlaying);

        stage.Offer("MagicSpeedUp", "MagicUpGives", "MagicTimeFreeze");
        stage.Host.Step(1, Frame);

        Assert.True(sparkles.IsPlaying);
        Assert.True(sparkles.ParticleCount > 0);
    }

    [Fact]
    public void An_offered_id_the_table_lacks_is_skipped_with_a_warning_and_the_rest_of_the_offer_opens()
    {
        stage.Offer("MagicSpeedUp", "MagicNobodyKnows", "MagicUpGives");
        stage.Seconds(1f);

        Assert.Equal(("MagicSpeedUp", true, true, 1f, 1f), State(stage.Buttons[0]));
        // The unknown id still uses up its place: the second button stays shut and the next id
        // opens the third, not the second.
        Assert.Equal(("", false, false, 0f, 0f), State(stage.Buttons[1]));
        Assert.Equal(("MagicUpGives", true, true, 1f, 1f), State(stage.Buttons[2]));
        Assert.Contains(stage.Host.LogCapture.Warnings, w => w.Contains("Не удалось найти магию c id:MagicNobodyKnows"));
        Assert.Empty(stage.Host.LogCapture.Errors);

        stage.Click(2);
        Assert.Equal(["MagicUpGives"], stage.Picks);
    }

    [Fact]
    public void An_offer_longer_than_the_panel_fills_its_buttons_and_leaves_the_rest_out()
    {
        stage.Offer("MagicSpeedUp", "MagicUpGives", "MagicTimeFreeze", "MagicAddResources");
        stage.Seconds(1f);

        Assert.Equal(["MagicSpeedUp", "MagicUpGives", "MagicTimeFreeze"], stage.Buttons.Select(b => State(b).Id));
        Assert.All(stage.Buttons, b => Assert.True(b.IsClickable));
        Assert.Empty(stage.Host.LogCapture.Errors);
    }

    [Fact]
    public void Picking_a_magic_that_acts_once_closes_every_button_at_once_and_nothing_flies()
    {
        // MagicAddResources has a time of 0 in the stage's table, which makes it a magic that acts
        // once and has nothing to drain.
        stage.Offer("MagicSpeedUp", "MagicAddResources", "MagicUpGives");
        stage.Seconds(1f);

        stage.Click(1);

        Assert.Equal(["MagicAddResources"], stage.Picks);
        Assert.Equal(1, stage.Selections);
        Assert.All(stage.Buttons, b => Assert.False(b.IsReady || b.IsClickable));
        Assert.All(stage.Buttons, b => Assert.Equal("Offer Buttons", ParentOf(b)));
        // Two seconds would be enough for a flight there and back, so a late start would show up
        // in the positions below.
        stage.Seconds(2f);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(("Offer Buttons", stage.Homes[i]), (ParentOf(stage.Buttons[i]), Rect(stage.Buttons[i]).AnchoredPosition));
            Assert.Equal(0f, Shutters(stage.Buttons[i]));
        }
        Assert.Null(stage.Panel.SelectedAbility);
        Assert.Empty(stage.Host.LogCapture.Errors);
    }

    [Fact]
    public void A_picked_magic_flies_to_the_slot_drains_while_it_acts_then_closes_and_flies_back()
    {
        stage.Offer("MagicSpeedUp", "MagicUpGives", "MagicTimeFreeze");
        stage.Seconds(1f);
        var picked = stage.Buttons[1];
        // Taken before the click, because the centre is a screen position that moves with the
        // button.
        var home = Centre(picked);

        stage.Click(1);

        Assert.Equal(["MagicUpGives"], stage.Picks);
        Assert.All([stage.Buttons[0], stage.Buttons[2]], b => Assert.False(b.IsReady || b.IsClickable));
        Assert.Equal("Selected Slot", ParentOf(picked));
        Assert.False(picked.IsClickable);
        // It sets off from where it stood: one frame of its second on the way.
        Assert.Equal(home.X + (Centre(stage.Slot).X - home.X) * Frame, Centre(picked).X, 2);

        // Half a second into the flight it is half way, in place and in size.
        stage.Host.Step(3, Frame);
        Assert.Equal((home.X + Centre(stage.Slot).X) / 2f, Centre(picked).X, 2);
        Assert.Equal(1.05f, Scale(picked).X, 3);
        // Completes eight frames since the pick, the full second of the flight.
        stage.Host.Step(4, Frame);
        Assert.Equal((Vector2.Zero, targetScale), (Rect(picked).AnchoredPosition, Scale(picked)));
        Assert.Equal(Centre(stage.Slot), Centre(picked));

        // The picture drains from 0.9 to 0.1 over the magic's 20 seconds.
        Assert.Equal(1f - (0.1f + 0.8f * 1f / 20f), Fill(picked), 3);
        // Ten seconds have now passed since the pick: 1 - (0.1 + 0.8 * 10 / 20) = 0.5.
        stage.Seconds(9f);
        Assert.Equal(0.5f, Fill(picked), 3);
        // Stops at 19.75 seconds, a quarter of a second before the end, where the fill is 0.11 and
        // the button must still be ready.
        stage.Seconds(9.75f);
        Assert.Equal(0.1f + 0.8f * 0.25f / 20f, Fill(picked), 3);
        Assert.True(picked.IsReady);

        // The magic ends: the button closes and is back home a second later.
        stage.Seconds(0.25f);
        Assert.False(picked.IsReady || picked.IsClickable);
        // Seven frames are 0.875 seconds, so the button is still under the slot; it changes parent
        // only when the eighth frame completes the way home.
        stage.Host.Step(7, Frame);
        Assert.Equal("Selected Slot", ParentOf(picked));
        stage.Host.Step(1, Frame);
        Assert.Equal(("Offer Buttons", stage.Homes[1], Vector2.One), (ParentOf(picked), Rect(picked).AnchoredPosition, Scale(picked)));
        Assert.Equal(0f, Shutters(picked));
        Assert.Null(stage.Panel.SelectedAbility);
        Assert.Empty(stage.Host.LogCapture.Errors);
    }

    [Theory]
    [InlineData(1, "MagicUpGives")]
    [InlineData(0, "MagicSpeedUp")]
    public void A_pick_made_while_the_last_picked_button_flies_back_is_kept_and_every_button_ends_at_home(int slot, string magic)
    {
        stage.Offer("MagicSpeedUp", "MagicUpGives", "MagicTimeFreeze");
        stage.Seconds(1f);
        stage.Click(0);
        // Kept by the stage and raised right after the magic's end, so the new offer meets a
        // button that has not yet left for home.
        stage.OfferAtEnd("MagicSpeedUp", "MagicUpGives", "MagicTimeFreeze");
        // With the click's own frame this makes 20.125 seconds, just past the magic's 20.
        stage.Seconds(20f);
        var first = stage.Buttons[0];
        Assert.Equal(("Selected Slot", true), (ParentOf(first), first.IsReady));

        // The magic ended with the next offer: the first button heads home and opens on its way,
        // a quarter of the way back, clear of the second button.
        stage.Seconds(0.25f);
        Assert.All(stage.Buttons, b => Assert.True(b.IsClickable));
        stage.Click(slot);
        var second = stage.Buttons[slot];

        // The click's frame plus this second outlasts the one second flight, so the new pick has
        // landed and the earlier button is home.
        stage.Seconds(1f);
        Assert.Equal(["MagicSpeedUp", magic], stage.Picks);
        Assert.Same(second, stage.Panel.SelectedAbility);
        Assert.Equal(("Selected Slot", Vector2.Zero, targetScale), (ParentOf(second), Rect(second).AnchoredPosition, Scale(second)));
        // For slot 0 both picks are the same button, which is now in the slot and not at home.
        if (slot != 0) Assert.Equal(("Offer Buttons", stage.Homes[0], Vector2.One), (ParentOf(first), Rect(first).AnchoredPosition, Scale(first)));

        // Brings the second magic to 19.625 seconds, where the fill is about 0.115. A drain still
        // timed from the first pick, or started late, would not match.
        stage.Seconds(18.5f);
        Assert.True(Fill(second) < 0.2f);
        // Passes the end at 20 seconds and the second of flight after it; no further offer was
        // kept, so the buttons stay closed.
        stage.Seconds(2f);
        Assert.Null(stage.Panel.SelectedAbility);
        for (var i = 0; i < 3; i++)
            Assert.Equal(("Offer Buttons", stage.Homes[i], Vector2.One), (ParentOf(stage.Buttons[i]), Rect(stage.Buttons[i]).AnchoredPosition, Scale(stage.Buttons[i])));
        Assert.Empty(stage.Host.LogCapture.Errors);
    }

    /// <summary>
    /// At 5 seconds the button rests in the slot while its magic acts; at 20.5 the magic has ended
    /// and the button is on its way home.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(20.5f)]
    public void Loading_a_level_puts_every_button_back_home_closed_and_empty(float after)
    {
        stage.Offer("MagicSpeedUp", "MagicUpGives", "MagicTimeFreeze");
        stage.Seconds(1f);
        stage.Click(1);
        stage.Seconds(after);

        EM.Trigger(EventTypes.LevelLoaded, "LVL-02");
        stage.Seconds(1f);

        Assert.Null(stage.Panel.SelectedAbility);
        for (var i = 0; i < 3; i++)
        {
            var button = stage.Buttons[i];
            Assert.Equal(("Offer Buttons", stage.Homes[i], Vector2.One), (ParentOf(button), Rect(button).AnchoredPosition, Scale(button)));
            Assert.Equal(("", false, false, 0f, 0f), State(button));
        }
        // Runs past the 20 seconds the picked magic would have lasted, so a leftover flight or
        // ending would move the button away from home.
        stage.Seconds(30f);
        Assert.Equal(stage.Homes[1], Rect(stage.Buttons[1]).AnchoredPosition);
    }

    [Fact]
    public void A_magic_called_off_sends_its_button_home_closed()
    {
        stage.Offer("MagicSpeedUp", "MagicUpGives", "MagicTimeFreeze");
        stage.Seconds(1f);
        stage.Click(2);
        stage.Seconds(5f);
        // Read before the cancel, to show below that the drain stops there and the picture is not
        // refilled.
        var fill = Fill(stage.Buttons[2]);

        stage.CancelMagic();
        stage.Seconds(1f);

        Assert.Null(stage.Panel.SelectedAbility);
        Assert.Equal(("Offer Buttons", stage.Homes[2]), (ParentOf(stage.Buttons[2]), Rect(stage.Buttons[2]).AnchoredPosition));
        Assert.False(stage.Buttons[2].IsReady);
        // Six seconds have passed since the cancel; a drain still running would have changed the
        // fill visibly.
        stage.Seconds(5f);
        Assert.Equal(fill, Fill(stage.Buttons[2]), 2);
    }

    [Theory]
    [InlineData("closed", false)]
    [InlineData("open", true)]
    [InlineData("picked", false)]
    public void Only_an_open_button_shows_its_magic_tooltip_at_the_tooltip_point(string state, bool shown)
    {
        if (state != "closed") stage.Offer("MagicSpeedUp", "MagicUpGives", "MagicTimeFreeze");
        else stage.Wait(30f);
        stage.Seconds(1f);
        if (state == "picked")
        {
            stage.Click(0);
            stage.Seconds(1f);
        }
        // Moves the pointer off the buttons first, so that the next move enters the button from
        // outside, even after a click left it there.
        stage.PointAt(new Vector2(5, 5));

        // The centre is read now, so for a picked button the pointer goes to the slot and not to
        // its old place.
        stage.PointAt(Centre(stage.Buttons[0]));

        Assert.Equal(shown, TooltipText.IsTooltipActive());
        if (!shown) return;
        Assert.Equal(Tooltip("MagicSpeedUp"), TooltipText.GetTooltipText());
        var point = SceneQueries.FindAll<Engine2D.UI.RectTransform>(includeInactive: true).Single(r => r.Name == "Tooltip Point").Transform.Position;
        // The point's position has a depth as well, which is dropped for the comparison.
        Assert.Equal(new Vector2(point.X, point.Y), stage.Buttons[0].TooltipPos);

        stage.PointAt(new Vector2(5, 5));
        Assert.False(TooltipText.IsTooltipActive());
    }

    /// <summary>
    /// Drops the Z scale so that the result can be compared with Vector2 values inside the tuples.
    /// </summary>
    private static Vector2 Scale(Component button)
    {
        var scale = button.Transform.LocalScale;
        return new Vector2(scale.X, scale.Y);
    }
}
