/*
 * Drives UpdateSystem through a HeadlessHost and checks which behaviours it ticks, in what order
 * and with what delta. Each test creates a host, starts the loop and spawns Ticker components that
 * write their names into one shared list. Frame clears that list, steps the host once and joins
 * what was written, so an expected string such as "a c" is the exact tick order of one frame.
 * Ticker.Then lets a test run code from inside a tick, to throw or to change the registrations
 * while the loop walks them.
 */
using Engine2D;
using FernhollowEngine.Common;

namespace KestEngine.Tests.Framework.Core;

public sealed class UpdateLoopTests
{
    private readonly List<string> ticks = new();

    private static void StartLoop() => new GameObject("loop").AddComponent<UpdateSystem>();

    private T Spawn<T>(string name) where T : Ticker, new()
    {
        var ticker = new GameObject(name).AddComponent<T>();
        // The list is handed over after AddComponent yet still catches the ":start" entries,
        // because OnStart runs in a later step and not inside AddComponent.
        ticker.Ticks = ticks;
        return ticker;
    }

    private Ticker Spawn(string name) => Spawn<Ticker>(name);

    /// <summary>Runs one frame and tells what was ticked, in order.</summary>
    private string Frame(HeadlessHost host, float dt = HeadlessHost.DefaultStep)
    {
        ticks.Clear();
        host.Step(1, dt);
        return string.Join(" ", ticks);
    }

    [Fact]
    public void Behaviours_are_ticked_in_registration_order_with_the_scaled_delta()
    {
        using var host = new HeadlessHost();
        StartLoop();
        var a = Spawn("a");
        var late = Spawn("late");
        late.Enabled = false;
        Spawn("c");

        // The start entries come before the frame's ticks, and the disabled "late" gets neither a
        // start nor a tick until it is enabled.
        Assert.Equal("a:start c:start a c", Frame(host));
        late.Enabled = true;
        Assert.Equal("late:start a c late", Frame(host));
        // "a" is already registered, so this second registration must not give it a second tick or
        // move it in the order.
        UpdateSystem.RegisterBehaviour(a);
        Time.TimeScale = 2;
        Assert.Equal("a c late", Frame(host, 0.25f));
        // The delta is scaled before it reaches OnUpdate: a step of 0.25 at time scale 2 arrives
        // as 0.5.
        Assert.Equal(0.5f, a.LastDelta);
    }

    [Theory]
    [InlineData(true, "a c")]
    [InlineData(false, "a b c")]
    public void Only_the_behaviours_own_switch_stops_its_ticks(bool switchOffComponent, string whileOff)
    {
        using var host = new HeadlessHost();
        StartLoop();
        Spawn("a");
        var b = Spawn("b");
        Spawn("c");
        host.Step();

        // Disabling the component stops its ticks, while deactivating its game object leaves them
        // running, hence "a b c" in the second case.
        if (switchOffComponent) b.Enabled = false;
        else b.GameObject.SetActive(false);
        Assert.Equal(whileOff, Frame(host));

        if (switchOffComponent) b.Enabled = true;
        else b.GameObject.SetActive(true);
        Assert.Equal("a b c", Frame(host));
    }

    [Fact]
    public void A_failing_behaviour_is_logged_and_dropped_after_its_frame_while_the_others_run()
    {
        using var host = new HeadlessHost();
        StartLoop();
        Spawn("a");
        var b = Spawn("b");
        Spawn("c");
        host.Step();

        b.Then = () => throw new InvalidOperationException("boom");
        Assert.Equal("a b c", Frame(host));
        // The cause of the throw is taken away before the next frame, so b's absence there shows
        // that it was dropped and did not merely fail again.
        b.Then = null;
        Assert.Equal("a c", Frame(host));
        Assert.Equal("a c", Frame(host));

        var error = Assert.Single(host.LogCapture.Entries, e => e.Level == LogLevel.Error);
        Assert.Same(b, error.Context);
        Assert.Contains("boom", error.Message);
    }

    [Fact]
    public void A_destroyed_behaviour_that_stays_listed_is_skipped_without_error()
    {
        using var host = new HeadlessHost();
        StartLoop();
        Spawn("a");
        var sticky = Spawn<StickyTicker>("sticky");
        Spawn("c");
        host.Step();

        EngineObject.Destroy(sticky.GameObject);
        host.Step();
        try
        {
            Assert.True(sticky.IsDestroyed);
            Assert.Equal("a c", Frame(host));
            Assert.Empty(host.LogCapture.Errors);
        }
        finally
        {
            // The empty OnDestroy leaves this ticker listed, so it is taken out by hand, even when
            // an assertion above fails.
            UpdateSystem.UnregisterBehaviour(sticky);
        }
    }

    /// <summary>
    /// With a, b and c listed, a's tick removes one of them and registers d. Removing b gives "a
    /// c", then "a c d". Removing a itself, whose tick has already run, still gives "a b c" without
    /// skipping b, then "b c d".
    /// </summary>
    [Theory]
    [InlineData("b", "a c", "a c d")]
    [InlineData("c", "a b", "a b d")]
    [InlineData("a", "a b c", "b c d")]
    public void Removals_during_a_walk_apply_at_once_and_registrations_from_the_next_frame(string removed, string frame1, string frame2)
    {
        using var host = new HeadlessHost();
        StartLoop();
        var all = new[] { "a", "b", "c", "d" }.ToDictionary(n => n, Spawn);
        host.Step();
        UpdateSystem.UnregisterBehaviour(all["d"]);

        all["a"].Then = () =>
        {
            // Cleared first so that the change happens in one frame and the second frame shows its
            // result alone.
            all["a"].Then = null;
            UpdateSystem.UnregisterBehaviour(all[removed]);
            UpdateSystem.RegisterBehaviour(all["d"]);
        };

        Assert.Equal(frame1, Frame(host));
        Assert.Equal(frame2, Frame(host));
    }

    public class Ticker : UpdateBehaviour
    {
        public List<string> Ticks { get; set; } = new();
        public Action? Then { get; set; }
        public float LastDelta { get; private set; }

        protected override void OnStart() => Ticks.Add(Name + ":start");

        protected override void OnUpdate(float deltaTime)
        {
            LastDelta = deltaTime;
            Ticks.Add(Name);
            Then?.Invoke();
        }
    }

    /// <summary>Replaces the base teardown, so it is still listed after it is destroyed.</summary>
    public sealed class StickyTicker : Ticker
    {
        protected override void OnDestroy() { }
    }
}
