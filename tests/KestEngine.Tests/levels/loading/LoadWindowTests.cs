/*
 * Drives the fixture's LoadWindow directly, without starting a load. InitProgress opens the
 * window, SetProgress gives a target that the bar approaches as the host steps frames, and Hide
 * closes and empties it. UpdateProgress draws a given progress at once, so the tests of layers and
 * brightness need no frames. Settings of the window are passed to the fixture by field name,
 * before the first call.
 */
using System.Globalization;
using Engine2D;

namespace KestEngine.Tests.Levels.Loading;

public sealed class LoadWindowTests
{
    /// <summary>Each layer as its alpha when it is on, "-" when it is off.</summary>
    private static string LayerState(LoadingFixture fixture) =>
        string.Join(" ", fixture.Layers.Select(l => l.GameObject.ActiveSelf ? l.Color.A.ToString("0.##", CultureInfo.InvariantCulture) : "-"));

    [Fact]
    public void The_window_opens_at_zero_and_the_bar_eases_towards_its_target_closing_the_last_gap_without_drawing()
    {
        using var fixture = new LoadingFixture();
        var window = fixture.Window;

        window.InitProgress();
        fixture.Host.Step();
        Assert.True(fixture.Picture.ActiveSelf);
        Assert.Equal(0f, fixture.Bar.FillAmount);
        // The target lies 0.1 above the value passed in, so -0.06 aims at 0.04. That gap is small
        // enough to be closed in CurrentProgress alone, and the drawn bar stays at 0.
        window.SetProgress(-0.06f);
        fixture.Host.Step();
        Assert.Equal(0f, fixture.Bar.FillAmount);
        Assert.Equal(0.04f, window.CurrentProgress, 4);

        window.SetProgress(0.5f);
        var shown = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            fixture.Host.Step();
            shown.Add(fixture.Bar.FillAmount);
        }

        // Equality with the sorted copy means that the bar never moves backwards.
        Assert.Equal(shown.Order(), shown);
        Assert.InRange(shown[0], 0.04f, 0.2f);
        // The target is 0.5 + 0.1 = 0.6. The drawn fill may stop just short of it, while
        // CurrentProgress arrives exactly.
        Assert.InRange(shown[^1], 0.55f, 0.6f);
        Assert.Equal(0.6f, window.CurrentProgress, 4);
    }

    [Fact]
    public void The_finished_callback_runs_once_and_only_after_the_target_has_reached_one()
    {
        using var fixture = new LoadingFixture();
        var window = fixture.Window;
        var finished = 0;
        window.InitProgress();
        window.onProgressFinished = () => finished++;

        // With the 0.1 added, 0.8 aims at 0.9 and must not finish however long it runs, while 0.9
        // aims at 1 and does. The later 1 must not call back again.
        window.SetProgress(0.8f);
        fixture.Host.RunSeconds(3);
        Assert.Equal(0, finished);
        window.SetProgress(0.9f);
        fixture.Host.RunSeconds(3);
        Assert.Equal(1, finished);
        window.SetProgress(1f);
        fixture.Host.RunSeconds(3);

        Assert.Equal(1, finished);
    }

    [Fact]
    public void Hiding_empties_the_bar_and_a_new_load_starts_from_the_empty_bar()
    {
        using var fixture = new LoadingFixture();
        var window = fixture.Window;
        window.InitProgress();
        window.SetProgress(1f);
        fixture.Host.RunSeconds(3);

        window.Hide();
        Assert.False(fixture.Picture.ActiveSelf);
        Assert.Equal(0f, fixture.Bar.FillAmount);
        window.InitProgress();
        fixture.Host.Step();
        Assert.Equal(0f, fixture.Bar.FillAmount);
        window.SetProgress(0.1f);
        fixture.Host.Step();

        // A bar that kept its old fill would still be near 1 here; a small value after one frame
        // shows that easing restarted from 0.
        Assert.InRange(fixture.Bar.FillAmount, 0.001f, 0.1f);
    }

    /// <summary>
    /// Progress times four gives the layer and its alpha: 0.6 * 4 = 2.4, so layers 0 and 1 are full
    /// and layer 2 stands at 0.4. With disablePreviousLayer the earlier ones go off, and without
    /// changeAlpha a reached layer is at 1 at once.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 0f, "0 - - -")]
    [InlineData(false, false, true, 0.6f, "1 1 0.4 -")]
    [InlineData(false, false, true, 1f, "1 1 1 1")]
    [InlineData(false, false, false, 0.3f, "1 1 - -")]
    [InlineData(false, true, true, 0.6f, "- - 0.4 -")]
    [InlineData(false, true, true, 1.04f, "- - - 1")]
    [InlineData(true, false, true, 0.1f, "0.4 - - -")]
    public void Each_layer_covers_a_quarter_of_the_bar_and_fades_in_across_it(bool firstLayer, bool disablePrevious, bool changeAlpha, float progress, string layers)
    {
        using var fixture = new LoadingFixture(4, [("enableFirstLayer", firstLayer), ("disablePreviousLayer", disablePrevious), ("changeAlpha", changeAlpha)]);
        fixture.Window.InitProgress();

        fixture.Window.UpdateProgress(progress);

        Assert.Equal(layers, LayerState(fixture));
        // The cast cuts off the fraction, so 1 and 1.04 both give 4, one past the last layer; the
        // last picture must stay on there.
        Assert.Equal((int)(progress * 4), fixture.Window.CurrentOpacityLayer);
    }

    [Theory]
    [InlineData(true, "1 - - -")]
    [InlineData(false, "- - - -")]
    public void Opening_and_hiding_show_only_the_first_layer_and_only_when_it_shows_from_the_start(bool firstLayer, string layers)
    {
        using var fixture = new LoadingFixture(4, [("enableFirstLayer", firstLayer)]);

        fixture.Window.InitProgress();
        Assert.Equal(layers, LayerState(fixture));
        // Progress 0.8 reaches layer 3, so Hide has something to undo before the state is compared
        // again.
        fixture.Window.UpdateProgress(0.8f);
        fixture.Window.Hide();

        Assert.Equal(layers, LayerState(fixture));
    }

    [Fact]
    public void A_brightening_bar_goes_from_dark_grey_to_white_with_the_progress()
    {
        using var fixture = new LoadingFixture(window: [("changeBarBrightness", true)]);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), fixture.Bar.Color);

        fixture.Window.UpdateProgress(0.5f);
        // Brightness runs from 0.25 to 1, so half-way is 0.25 + 0.75 * 0.5 = 0.625.
        Assert.Equal(new Color(0.625f, 0.625f, 0.625f), fixture.Bar.Color);
        fixture.Window.UpdateProgress(1f);

        Assert.Equal(Color.White, fixture.Bar.Color);
    }
}
