/*
 * Checks tweens, which move a value from a start to a target over a duration, by running them
 * frame by frame under a headless host. A test creates the host first, then an owner component,
 * and starts the tween with a callback that records the values it applies. Stepping the host by
 * quarter seconds drives the game clock, whose work list holds the running tweens, so the recorded
 * values follow from the number of steps. Several tests end by checking that this list is empty
 * again, which shows that a finished, cancelled or orphaned tween leaves no work behind.
 */
using Engine2D.Tests.Support;

namespace Engine2D.Tests.Core;

public class TweenTests
{
    /// <summary>
    /// A quarter is exact in binary, so four steps add up to exactly one second and a one-second
    /// tween ends on the fourth.
    /// </summary>
    private const float Quarter = 0.25f;

    /// <summary>
    /// The columns are the eased progress at a quarter, a half and three quarters of the way.
    /// InQuad squares the progress, so 0.25 gives 0.0625 and the value is 10 + 20 * 0.0625 = 11.25;
    /// OutQuad mirrors it as 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f, 0.9375f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875f, 0.984375f)]
    public void A_tween_applies_the_eased_value_at_each_step_then_its_target_exactly_and_completes_once(Ease ease, float first, float second, float third)
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Bush").AddComponent<Receiver>();
        var seen = new List<float>();
        var completions = 0;

        var tween = Tween.Start(owner, 10f, 30f, 1f, seen.Add, ease: ease, onComplete: () => completions++);
        host.Step(3, Quarter);
        Assert.True(tween.IsRunning);
        // Three more steps make six although the tween needs four, so a value or completion
        // delivered after the end would show up in the lists below.
        host.Step(3, Quarter);

        Assert.Equal([10f + 20f * first, 10f + 20f * second, 10f + 20f * third, 30f], seen, new FloatComparer(4));
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsRunning);
        Assert.Equal(0, Clock.Game.Work.Count);
    }

    [Fact]
    public void A_tween_moves_colours_and_vectors_and_one_of_no_duration_ends_at_its_first_step()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Bush").AddComponent<Receiver>();
        var (color, point, flat) = (Color.Black, Vector3.Zero, Vector2.Zero);
        var ended = false;
        Tween.Start(owner, Color.Black, Color.White, 1f, c => color = c);
        Tween.Start(owner, Vector3.Zero, new Vector3(4, 8, -2), 1f, p => point = p);
        // With no duration there is nothing to blend, so the first step applies the target (3, 5)
        // and completes.
        Tween.Start(owner, Vector2.One, new Vector2(3, 5), 0f, p => flat = p, onComplete: () => ended = true);

        host.Step(1, Quarter);

        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), color);
        Assert.Equal(new Vector3(1, 2, -0.5f), point);
        Assert.Equal((new Vector2(3, 5), true), (flat, ended));
    }

    [Fact]
    public void A_tween_runs_on_the_clock_it_is_given()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Bush").AddComponent<Receiver>();
        var level = new Clock("level");
        var (game, unscaled, onLevel) = (0f, 0f, 0f);
        Tween.Start(owner, 0f, 1f, 1f, v => game = v);
        Tween.Start(owner, 0f, 1f, 1f, v => unscaled = v, Clock.Unscaled);
        Tween.Start(owner, 0f, 1f, 1f, v => onLevel = v, level);
        // A time scale of zero holds the game clock still while the unscaled clock goes on, so
        // after two steps the first tween is at 0 and the second at 0.5.
        Time.TimeScale = 0f;

        host.Step(2, Quarter);
        level.IsPaused = true;
        // Stepping the host does not move this clock, so the test advances it by hand and then
        // walks its work at the new time. While paused, advancing leaves the tween where it was.
        level.Advance(Quarter);
        level.Work.Walk(level.Now);
        Assert.Equal((0f, 0.5f, 0f), (game, unscaled, onLevel));

        level.IsPaused = false;
        level.Advance(Quarter);
        level.Work.Walk(level.Now);
        Assert.Equal(0.25f, onLevel);
    }

    [Fact]
    public void A_cancelled_tween_applies_nothing_more_and_never_completes()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Bush").AddComponent<Receiver>();
        var seen = new List<float>();
        var completed = false;
        var tween = Tween.Start(owner, 0f, 1f, 1f, seen.Add, onComplete: () => completed = true);
        host.Step(1, Quarter);

        tween.Cancel();
        Assert.False(tween.IsRunning);
        // Eight steps are two seconds, twice the duration, so a tween that survived the cancel
        // would have applied values and completed by now.
        host.Step(8, Quarter);

        Assert.Equal([0.25f], seen);
        Assert.False(completed || tween.IsComplete);
        Assert.True(tween.IsCancelled);
        Assert.Equal(0, Clock.Game.Work.Count);
    }

    [Theory]
    [InlineData("component")]
    [InlineData("object")]
    [InlineData("scene")]
    public void A_tween_ends_with_its_owner_without_another_call(string ownerKind)
    {
        using var host = new HeadlessHost();
        Receiver? receiver = null;
        host.Scenes.Add("Helper", _ => receiver = new GameObject("Bush").AddComponent<Receiver>());
        var scene = host.LoadScene("Helper").Scene!;
        // The component, the game object and the scene each convert to a work owner, so one test
        // body covers the three kinds.
        WorkOwner owner = ownerKind switch
        {
            "component" => receiver,
            "object" => receiver!.GameObject,
            _ => scene,
        };
        var seen = new List<float>();
        var completed = false;
        var tween = Tween.Start(owner, 0f, 1f, 1f, seen.Add, onComplete: () => completed = true);
        host.Step(1, Quarter);

        if (ownerKind == "component") EngineObject.Destroy(receiver);
        else if (ownerKind == "object") EngineObject.Destroy(receiver!.GameObject);
        else SceneManager.UnloadSceneAsync("Helper");
        // The tween still gets the step in which its owner goes away, hence the 0.5 after the
        // 0.25. The eight steps that follow add nothing.
        host.Step(1, Quarter);
        host.Step(8, Quarter);

        Assert.Equal([0.25f, 0.5f], seen);
        Assert.False(completed || tween.IsRunning);
        Assert.Equal(0, Clock.Game.Work.Count);
    }

    [Fact]
    public void A_failing_tween_is_logged_and_dropped_while_the_next_one_runs_on()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Bush").AddComponent<Receiver>();
        var completed = false;
        var next = 0f;
        var failing = Tween.Start(owner, 0f, 1f, 1f, _ => throw new InvalidOperationException("fade broke"), onComplete: () => completed = true);
        Tween.Start(owner, 0f, 1f, 1f, v => next = v);

        host.Step(4, Quarter);

        Assert.Contains(host.LogCapture.Errors, m => m.Contains("fade broke") && m.Contains("Bush"));
        // The callback throws on its first call. Were the tween kept, four steps would log four
        // errors instead of one.
        Assert.Single(host.LogCapture.Errors);
        Assert.False(completed || failing.IsRunning);
        Assert.Equal(1f, next);
    }

    [Fact]
    public void A_tween_needs_an_owner_and_a_kind_of_value_it_can_move()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Bush").AddComponent<Receiver>();

        Assert.Throws<ArgumentException>(() => Tween.Start(WorkOwner.None, 0f, 1f, 1f, _ => { }));
        Assert.Throws<NotSupportedException>(() => Tween.Start(owner, "a", "b", 1f, _ => { }));
        // Both refused starts must leave the clock's work list untouched.
        Assert.Equal(0, Clock.Game.Work.Count);
    }

    /// <summary>
    /// Compares floats by rounding their difference, so with four digits 11.25 equals 11.25001. The
    /// constant hash code keeps the rule that equal values share a hash, which a hash of the raw
    /// float would break.
    /// </summary>
    private sealed class FloatComparer(int digits) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Round(x - y, digits) == 0;

        public int GetHashCode(float value) => 0;
    }
}
