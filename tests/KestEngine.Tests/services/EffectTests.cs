/*
 * Plays colour fades, a blink, an emotion bubble and an alpha fade on a headless host that is
 * stepped by hand, and checks the values reached at chosen moments. Each test creates the host
 * first, then the clocks through StartClocks, and only then starts an effect. Steps last 0.25 or
 * 0.5 seconds, which a float holds exactly, so elapsed times add up without rounding. Where a
 * component needs settings, it is added to an inactive object, filled through SetField and then
 * switched on, so that it wakes with its fields in place.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Services;

public sealed class EffectTests
{
    private static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    private static void StartClocks() => new GameObject("Systems").AddComponent<TimeManager>();

    /// <summary>
    /// Compares to three decimals because a colour caught part-way through a fade is a computed
    /// float; colours at the end of a fade are compared exactly instead.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_colour_fade_starts_from_the_colour_reached_and_ends_exactly_on_its_target(bool onSprite)
    {
        using var host = new HeadlessHost();
        StartClocks();
        var go = new GameObject("Bush");
        var sprite = go.AddComponent<SpriteRenderer>();
        var graphic = go.AddComponent<Image>();
        // These two delegates let one test body cover both SetColor overloads, for the sprite and
        // for the graphic.
        Func<Color> color = onSprite ? () => sprite.Color : () => graphic.Color;
        Action<ColorLerp, Color> fade = onSprite ? (l, c) => l.SetColor(sprite, c) : (l, c) => l.SetColor(graphic, c);
        sprite.Color = graphic.Color = Color.Black;
        var lerp = new ColorLerp(1f);
        // The global clock runs through the pause.
        EM.Trigger(TimeEvents.Pause, true);

        fade(lerp, Color.White);
        // Two steps of 0.25 s are half of the 1 s fade, so black to white stands at 0.5.
        host.Step(2, 0.25f);
        AssertColor(gray, color());

        // This fade must set out from gray: half-way to red gives (0.5 + 1) / 2 = 0.75 for red and
        // (0.5 + 0) / 2 = 0.25 for the others.
        fade(lerp, Color.Red);
        host.Step(2, 0.25f);
        AssertColor(new Color(0.75f, 0.25f, 0.25f), color());
        // The fade is now 1.25 s old, past its 1 s, so the overshoot must be cut off for the
        // colour to equal red exactly.
        host.Step(3, 0.25f);
        Assert.Equal(Color.Red, color());
        Assert.False(lerp.IsRunning);
    }

    [Fact]
    public void A_blink_fades_to_the_end_colour_and_back_for_each_cycle_and_ends_on_the_start_colour()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var go = new GameObject("Sign");
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        var blink = go.AddComponent<BlinkingEffectSpriteColor>();
        SetField(blink, "startColor", Color.White);
        SetField(blink, "endColor", Color.Red);
        SetField(blink, "cycles", 2);
        SetField(blink, "delay", 0.5f);
        go.SetActive(true);

        blink.StartBlink();
        var seen = new List<Color>();
        // Each half of a cycle takes the 0.5 s delay, so the samples at 0.5, 1, 1.5 and 2 s fall
        // on the turning points of both cycles.
        for (var i = 0; i < 4; i++)
        {
            host.RunSeconds(0.5f, 0.25f);
            seen.Add(sprite.Color);
        }
        // Another second would reveal a third cycle.
        host.RunSeconds(1f, 0.25f);

        Assert.Equal([Color.Red, Color.White, Color.Red, Color.White], seen);
        Assert.Equal(Color.White, sprite.Color);
    }

    [Fact]
    public void An_emotion_shows_one_bubble_for_its_delay_of_level_time_and_an_early_hide_does_not_cut_the_next_one_short()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var go = new GameObject("Worker");
        go.SetActive(false);
        var bubbles = Enumerable.Range(0, 3).Select(i => new GameObject($"Bubble {i}")).ToList();
        foreach (var bubble in bubbles) bubble.SetActive(false);
        var emotion = go.AddComponent<EmotionControl>();
        SetField(emotion, "emotions", bubbles);
        go.SetActive(true);
        int Shown() => bubbles.Count(b => b.ActiveSelf);

        emotion.Show();
        emotion.Show();
        Assert.Equal(1, Shown());
        EM.Trigger(TimeEvents.Pause, true);
        host.RunSeconds(5f, 0.5f);
        Assert.Equal(1, Shown());
        EM.Trigger(TimeEvents.Pause, false);

        // A timer left over from the first Show would run out while the second bubble is up. That
        // bubble must still stand 2 s after its own Show and be gone after 3.5 s.
        emotion.Hide();
        host.RunSeconds(2f, 0.5f);
        emotion.Show();
        host.RunSeconds(2f, 0.5f);
        Assert.Equal(1, Shown());
        host.RunSeconds(1.5f, 0.5f);
        Assert.Equal(0, Shown());
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("graphic")]
    [InlineData("group")]
    public void A_fade_ends_with_what_it_fades_without_another_call(string faded)
    {
        using var host = new HeadlessHost();
        StartClocks();
        var go = new GameObject("Panel");
        var (sprite, graphic, group) = (go.AddComponent<SpriteRenderer>(), go.AddComponent<Image>(), go.AddComponent<CanvasGroup>());
        // CanvasAlphaLerp takes its target when constructed, ColorLerp with each SetColor call.
        CommonLerp lerp = faded == "group" ? new CanvasAlphaLerp(group, 2f) : new ColorLerp(2f);
        switch (lerp)
        {
            case CanvasAlphaLerp alpha: alpha.SetAlpha(0f); break;
            case ColorLerp color when faded == "sprite": color.SetColor(sprite, Color.Red); break;
            case ColorLerp color: color.SetColor(graphic, Color.Red); break;
        }
        host.Step(1, 0.25f);
        Assert.True(lerp.IsRunning);

        // Only the component goes, not its object. The fade is 1.25 s old at the end, short of its
        // 2 s, so it stops because its target is gone and not because it finished.
        EngineObject.DestroyImmediate(faded switch { "sprite" => sprite, "graphic" => graphic, _ => group });
        host.Step(4, 0.25f);

        Assert.False(lerp.IsRunning);
        // The clock must have let go of the fade's work as well.
        Assert.Equal(0, TimeManager.GlobalClock!.Work.Count);
        Assert.Empty(host.LogCapture.Errors);
    }

    private static void SetField(Component component, string field, object? value) =>
        ContentMembers.Find(component.GetType(), field)!.Set(component, value);
}
