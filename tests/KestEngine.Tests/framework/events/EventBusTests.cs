/*
 * Checks the static event bus EM: its plain channel, raised with an id alone, and its value
 * channel, raised with an id and a payload. Most tests register listeners that add their names to
 * the shared calls list, raise an id and compare the list with the expected order. Theories run
 * the same steps on both channels through BusChannelOperations. The constructor sets up a host and
 * a log sink for each test, and Dispose takes them down again.
 */
using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.LoseSystem;

namespace KestEngine.Tests.Framework.Events;

public sealed class EventBusTests : IDisposable
{
    private const int Id = 0x99001;
    private const int OtherId = 0x99002;
    private const string FailurePrefix = "Не удалось использовать Event Manager Trigger! ";

    /// <summary>
    /// Counts calls of a handler that has no target object. It is static and survives from test to
    /// test, whereas the test class is built anew for each, so the constructor resets it.
    /// </summary>
    private static int staticCalls;

    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();
    private readonly List<string> calls = new();

    public EventBusTests()
    {
        staticCalls = 0;
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        host.Dispose();
    }

    private RecordingListener Listener(string name) => new(name, calls);

    [Fact]
    public void Pause_on_one_channel_is_not_heard_on_the_other()
    {
        // The lambda's parameter count picks the channel: no parameter registers on the plain one,
        // one parameter on the value one.
        EM.StartListening(TimeEvents.Pause, () => calls.Add("plain"));
        EM.StartListening(TimeEvents.Pause, paused => calls.Add($"value {paused}"));

        EM.Trigger(TimeEvents.Pause);
        EM.Trigger(TimeEvents.Pause, true);

        Assert.Equal(["plain", "value True"], calls);
    }

    [Fact]
    public void LevelLoaded_and_Lose_share_an_id_but_never_reach_each_other()
    {
        // Both constants are the same number, so only the channel keeps the two events apart:
        // LevelLoaded is raised with a key and Lose without one.
        EM.StartListening(EventTypes.LevelLoaded, key => calls.Add($"level {key}"));
        EM.StartListening(LoseEventTypes.Lose, () => calls.Add("lose"));

        EM.Trigger(EventTypes.LevelLoaded, "LVL-01");
        EM.Trigger(LoseEventTypes.Lose);

        Assert.Equal(["level LVL-01", "lose"], calls);
    }

    [Fact]
    public void PuzzleSave_reaches_the_listeners_of_the_entire_piece()
    {
        EM.StartListening(EventTypes.PuzzleCollectedEntirePiece, () => calls.Add("stored"));

        // PuzzleSave equals PuzzleCollectedEntirePiece and both are used on the plain channel
        // here, so raising one reaches the other's listener.
        EM.Trigger(EventTypes.PuzzleSave);

        Assert.Equal(["stored"], calls);
    }

    [Theory]
    [InlineData(BusChannel.Plain)]
    [InlineData(BusChannel.Value)]
    public void A_double_registration_runs_twice_and_one_stop_with_a_fresh_delegate_removes_both(BusChannel channel)
    {
        var twice = Listener("twice");
        var other = Listener("other");
        channel.Listen(Id, twice);
        channel.Listen(Id, other);
        channel.Listen(Id, twice);

        channel.Raise(Id);
        Assert.Equal(["twice", "other", "twice"], calls);

        calls.Clear();
        // Stop builds a new delegate, which still matches because delegates are equal when target
        // and method are. One call removes both registrations, not just one.
        channel.Stop(Id, twice);
        channel.Raise(Id);
        Assert.Equal(["other"], calls);
    }

    [Theory]
    [InlineData(BusChannel.Plain)]
    [InlineData(BusChannel.Value)]
    public void A_throwing_listener_is_logged_and_the_raise_goes_on(BusChannel channel)
    {
        channel.Listen(Id, Listener("first"));
        channel.Listen(Id, new RecordingListener("second", calls) { Then = () => throw new InvalidOperationException("boom") });
        channel.Listen(Id, Listener("third"));

        channel.Raise(Id);
        // The second raise shows that a listener stays registered after it has thrown, so "boom"
        // is logged twice.
        channel.Raise(Id);

        Assert.Equal(["first", "second", "third", "first", "second", "third"], calls);
        Assert.Equal([FailurePrefix + "boom", FailurePrefix + "boom"], log.Errors);
    }

    [Theory]
    [InlineData(BusChannel.Plain)]
    [InlineData(BusChannel.Value)]
    public void Changes_during_a_raise_apply_from_the_next_raise(BusChannel channel)
    {
        var changer = Listener("changer");
        var removed = Listener("removed");
        var added = Listener("added");
        // The first raise still calls "removed" and does not yet call "added"; the second does the
        // reverse. This differs from UpdateSystem, where a removal counts within the same walk.
        changer.Then = () =>
        {
            changer.Then = null;
            channel.Stop(Id, removed);
            channel.Listen(Id, added);
        };
        channel.Listen(Id, changer);
        channel.Listen(Id, removed);

        channel.Raise(Id);
        channel.Raise(Id);

        Assert.Equal(["changer", "removed", "changer", "added"], calls);
    }

    [Fact]
    public void A_nested_raise_runs_to_its_end_before_the_outer_raise_goes_on()
    {
        var depth = 0;
        EM.StartListening(Id, () =>
        {
            calls.Add("outer begins");
            EM.Trigger(OtherId, "inner");
            // Only the first entry sees depth 0 and raises again, which keeps the recursion to one
            // level. The nested raise also calls "outer second" before the first entry reaches
            // "outer ends", so that name appears twice.
            if (depth++ == 0) EM.Trigger(Id);
            calls.Add("outer ends");
        });
        EM.StartListening(OtherId, data => calls.Add($"{data}"));
        EM.StartListening(Id, () => calls.Add("outer second"));

        EM.Trigger(Id);

        Assert.Equal(
            ["outer begins", "inner", "outer begins", "inner", "outer ends", "outer second", "outer ends", "outer second"],
            calls);
    }

    [Fact]
    public void Listeners_of_destroyed_components_are_skipped_while_closures_statics_and_live_owners_run()
    {
        var gone = new GameObject("gone").AddComponent<ListeningComponent>();
        var kept = new GameObject("kept").AddComponent<ListeningComponent>();
        foreach (var owner in new[] { gone, kept })
        {
            owner.Calls = calls;
            EM.StartListening(Id, owner.OnPlain);
            EM.StartListening(Id, owner.OnValue);
        }
        // This delegate's target is not a component, so the skipping of destroyed owners must not
        // touch it.
        EM.StartListening(Id, () => calls.Add("closure"));
        EM.StartListening(Id, CountStatic);
        EngineObject.Destroy(gone.GameObject);
        host.Step();
        Assert.True(gone.IsDestroyed);

        EM.Trigger(Id);
        EM.Trigger(Id, 7);

        // The plain raise gives "kept", "closure" and one static call; the value raise gives "kept
        // 7". The destroyed owner is missing from both, and no error is logged for it.
        Assert.Equal(["kept", "closure", "kept 7"], calls);
        Assert.Equal(1, staticCalls);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    [InlineData(BusChannel.Plain)]
    [InlineData(BusChannel.Value)]
    public void Unknown_ids_and_emptied_entries_are_silent(BusChannel channel)
    {
        var listener = Listener("listener");
        // Covers a raise and a stop on an id nobody listens to, then a second stop and a raise on
        // an id whose last listener has gone.
        channel.Raise(Id);
        channel.Stop(Id, listener);
        channel.Listen(OtherId, listener);
        channel.Stop(OtherId, listener);
        channel.Stop(OtherId, listener);

        channel.Raise(OtherId);

        Assert.Empty(calls);
        Assert.Empty(log.Entries);
    }

    private static void CountStatic() => staticCalls++;

    public sealed class ListeningComponent : Component
    {
        public List<string> Calls { get; set; } = new();

        public void OnPlain() => Calls.Add(Name);

        public void OnValue(object? data) => Calls.Add($"{Name} {data}");
    }
}
