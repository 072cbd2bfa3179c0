/*
 * Runs the shell's components on a headless host and checks their visible result: whether an
 * object is active, what a label says, what the window is called. Toggles and counters are put on
 * an object that is switched on only after they are set up. The counter tests build theirs through
 * Counter and choose the frame rate by the length of the frames they run.
 */
using Engine2D;
using Engine2D.UI;
using static KestEngine.Tests.Services.EffectFixture;

namespace KestEngine.Tests.Services;

/// <summary>The small pieces of the application shell: edition toggles, the frame counter and the window title.</summary>
public sealed class ShellPiecesTests
{
    /// <summary>
    /// Rows hold delegates because the component can be added only once the test has its host and
    /// object.
    /// </summary>
    public static TheoryData<Func<GameObject, Component>, bool> Toggles => new()
    {
        // the toggle on an object -> the object is still shown in this edition
        { go => go.AddComponent<DisableOnLT>(), false },
        { go => go.AddComponent<DisableOnLTQNT>(), false },
        { go => go.AddComponent<EnableOnDXQNT>(), false },
        { go => go.AddComponent<DisableOnDX>(), true },
        { go => go.AddComponent<DisableOnSurveyAndDemo>(), true },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void Objects_of_other_editions_hide_themselves_when_created(Func<GameObject, Component> toggle, bool shown)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Portal Logo");
        go.SetActive(false);
        toggle(go);

        go.SetActive(true);
        host.Step();

        Assert.Equal(shown, go.ActiveSelf);
    }

    [Theory]
    // frames a second -> the label
    [InlineData(60, "60 FPS")]
    [InlineData(29, "29 FPS")]
    [InlineData(144, "144 FPS")]
    public void The_frame_counter_shows_the_frames_of_the_last_stretch_of_real_time(int framesPerSecond, string shown)
    {
        using var host = new HeadlessHost();
        var label = Counter("Frame Counter").Label;
        // A slower game clock does not slow the count.
        Time.TimeScale = 0.25f;

        // At 60 frames a second this runs 120 frames. On the scaled clock they would span 0.5 s
        // and read as 240, so the label shows that real time is counted.
        host.RunSeconds(2f, 1f / framesPerSecond);

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_second_frame_counter_removes_its_own_object_and_the_first_keeps_counting()
    {
        using var host = new HeadlessHost();
        var (first, firstLabel) = Counter("Frame Counter");
        var (second, secondLabel) = Counter("Another Frame Counter");

        host.RunSeconds(1f, 1f / 50);

        // The first counter keeps the static instance; the second is gone before it writes to its
        // label.
        Assert.Same(first, bl_FramesPerSeconds.instance);
        Assert.True(EngineObject.IsDead(second));
        Assert.Equal("50 FPS", firstLabel.Text);
        Assert.Equal(string.Empty, secondLabel.Text);
    }

    [Fact]
    public void The_window_is_named_after_the_product_once_the_first_scene_is_in()
    {
        GameTypes.Register(typeof(WindowsTitleNameControl).Assembly);
        using var host = new HeadlessHost();
        // A different title is set before each of the two calls, so each must prove on its own
        // that it writes the product name.
        host.Backend.Title = "Terminal";

        StartupHooks.Run(StartupMoment.AfterFirstScene);

        Assert.Equal(Application.ProductName, host.Backend.Title);
        host.Backend.Title = "Terminal";
        WindowsTitleNameControl.UpdateTitleDXDemo();
        Assert.Equal(Application.ProductName, host.Backend.Title);
    }

    private static (bl_FramesPerSeconds Counter, Label Label) Counter(string name)
    {
        var go = new GameObject(name);
        var label = new GameObject("Rate").AddComponent<Label>();
        label.Transform.SetParent(go.Transform, worldPositionStays: false);
        // FPSText is set while the object is off, so the counter already has its label when it
        // wakes.
        return (With<bl_FramesPerSeconds>(go, ("FPSText", label)), label);
    }
}
