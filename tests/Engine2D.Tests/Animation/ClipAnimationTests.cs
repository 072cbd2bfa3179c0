/*
 * Drives ClipAnimation through a HeadlessHost and checks which sprite is shown, whether it still
 * plays and where it stands after a known number of frames. Each test creates the host first,
 * builds an object with Shutters, calls Play and then advances time by hand with Step. Steps last
 * exactly one clip frame, so a count of steps reads directly as a count of sprites.
 */
using static Engine2D.Tests.Animation.AnimationFixture;

namespace Engine2D.Tests.Animation;

public class ClipAnimationTests
{
    // 8 frames a second: a frame lasts 0.125 s, a pass of four frames 0.5 s.
    private const float Frame = 0.125f;

    /// <summary>
    /// Gives a four-frame "open" that plays once and a two-frame "blink", with nothing playing yet.
    /// The SpriteRenderer is added as well because Shown reads the current frame's name from it.
    /// </summary>
    private static ClipAnimation Shutters(out GameObject go)
    {
        go = new GameObject("Shutters");
        go.AddComponent<SpriteRenderer>();
        var animation = go.AddComponent<ClipAnimation>();
        animation.Clips = [Clip("open", 4, loop: false), Clip("blink", 2)];
        return animation;
    }

    private static string? Shown(ClipAnimation animation) => animation.GetComponent<SpriteRenderer>()!.Sprite?.Name;

    [Fact]
    public void A_clip_played_once_runs_to_the_end_it_heads_for_and_turns_back_from_where_it_stands()
    {
        using var host = new HeadlessHost();
        var animation = Shutters(out _);

        Assert.True(animation.Play("open"));
        Assert.Equal("open_0", Shown(animation));
        host.Step(2, Frame);
        Assert.Equal("open_2", Shown(animation));

        // Turning back keeps the position: from open_2 at 0.25 s, one step back gives open_1 at
        // 0.125 s. A restart would have shown a different sprite.
        animation.Play("open", -1f);
        host.Step(1, Frame);
        Assert.Equal("open_1", Shown(animation));
        host.Step(3, Frame);
        Assert.Equal(("open_0", false, 0f), (Shown(animation), animation.IsPlaying, animation.NormalizedTime));

        animation.Play("open");
        // Six steps make 0.75 s, more than the 0.5 s pass, so this also checks that the time stops
        // at 1 and does not run over.
        host.Step(6, Frame);
        Assert.Equal(("open_3", false, 1f), (Shown(animation), animation.IsPlaying, animation.NormalizedTime));
        // Open already, opening again leaves it open.
        animation.Play("open");
        host.Step(1, Frame);
        Assert.Equal(("open_3", false), (Shown(animation), animation.IsPlaying));
    }

    [Theory]
    [InlineData(1f, "open_1", true)]
    [InlineData(-1f, "open_0", false)]
    public void Another_clip_stops_the_one_playing_and_starts_at_its_start_whichever_way_it_plays(float speed, string after, bool playing)
    {
        using var host = new HeadlessHost();
        var animation = Shutters(out _);
        animation.Play("blink");
        host.Step(1, Frame);

        // Played backwards, "open" still begins at open_0, which is already the end it heads for,
        // so the next step stops it there.
        animation.Play("open", speed);

        Assert.Equal(("open", "open_0"), (animation.CurrentClip, Shown(animation)));
        host.Step(1, Frame);
        Assert.Equal((after, playing), (Shown(animation), animation.IsPlaying));
    }

    [Fact]
    public void An_unknown_clip_is_logged_once_and_changes_nothing()
    {
        using var host = new HeadlessHost();
        var animation = Shutters(out _);
        animation.Play("open");
        host.Step(1, Frame);

        Assert.False(animation.Play("close"));
        Assert.False(animation.Play("close"));

        Assert.Single(host.LogCapture.Warnings, w => w.Contains("«close»"));
        Assert.Equal(("open", true), (animation.CurrentClip, animation.IsPlaying));
    }

    [Fact]
    public void A_switched_off_object_holds_its_frame_and_goes_on_from_it_when_switched_on()
    {
        using var host = new HeadlessHost();
        var animation = Shutters(out var go);
        animation.Play("open");
        host.Step(1, Frame);

        // Four steps while switched off would carry the clip past its end to open_3. Seeing open_2
        // afterwards shows that only the one step before and the one after counted.
        go.SetActive(false);
        host.Step(4, Frame);
        go.SetActive(true);
        host.Step(1, Frame);

        Assert.Equal("open_2", Shown(animation));
    }
}
