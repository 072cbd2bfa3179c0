/*
 * Tests the bridges between scene objects and the event bus: listeners that run action lists when
 * an event is raised, and triggers that raise one. Events travel on two channels, one without a
 * value and one with a value such as an object id, and the tests check that a bridge uses the
 * right one. Components are placed with their scene values after the host exists, and results are
 * read from the action record, from counters or from the host's captured errors.
 */
using Engine2D;
using FernhollowEngine.Common.Events;

namespace KestEngine.Tests.Framework.EventBindings;

public sealed class EventBridgeTests : BridgeFixture
{
    private readonly ActionRecord record = new();

    [Fact]
    public void A_listener_runs_its_nth_actions_on_the_nth_raise_and_nothing_after_the_last()
    {
        using var host = new HeadlessHost();
        Place<EventTypesObjectListener>(("eventName", "StartLevel"), ("actions", new[] { record.List("first"), record.List("second"), record.List("third") }));

        EM.Trigger(EventTypes.StartLevel, "on the other channel");
        // Five raises meet three lists: the fourth and fifth run nothing, so the listener neither
        // wraps round nor repeats the last list.
        for (var i = 0; i < 5; i++) EM.Trigger(EventTypes.StartLevel);

        Assert.Equal(["first", "second", "third"], record.Runs);
    }

    [Fact]
    public void A_listener_on_an_unknown_event_logs_the_name_and_registers_nothing()
    {
        using var host = new HeadlessHost();
        Place<EventTypesObjectListener>(("eventName", "StartLevell"), ("actions", new[] { record.List("first") }));

        EM.Trigger(EventTypes.StartLevel);

        // Assert.Single returns the one item, so this checks both that a single error was logged
        // and that it quotes the misspelled name.
        Assert.Contains("\"StartLevell\"", Assert.Single(host.LogCapture.Errors));
        Assert.Empty(record.Runs);
    }

    /// <summary>
    /// An empty name means no event and stays silent, while an unknown name is an error; neither
    /// raises anything.
    /// </summary>
    [Theory]
    [InlineData("StartLevel", 1, null)]
    [InlineData("", 0, null)]
    [InlineData("NoSuchEvent", 0, "Неудачная попытка использования Event Types Object Trigger!")]
    public void A_trigger_raises_the_event_it_names_on_the_channel_without_a_value(string eventName, int raises, string? error)
    {
        using var host = new HeadlessHost();
        var plain = 0;
        var withValue = 0;
        EM.StartListening(EventTypes.StartLevel, () => plain++);
        // The lambda's parameter selects the overload for the channel with a value, where this
        // trigger must raise nothing.
        EM.StartListening(EventTypes.StartLevel, _ => withValue++);
        var trigger = Place<EventTypesObjectTrigger>(("eventName", eventName));

        trigger.Trigger();

        Assert.Equal((raises, 0), (plain, withValue));
        Assert.Equal(error is null ? [] : [error], host.LogCapture.Errors);
    }

    [Fact]
    public void An_object_listener_runs_the_common_and_LT_lists_for_its_own_id_only_and_never_the_DX_lists()
    {
        using var host = new HeadlessHost();
        Place<EventObjectListener>(
            ("listenerId", "door"),
            ("actions", record.List("actions")),
            ("actions2", record.List("actions2")),
            ("actionsLTOnly", record.List("actionsLTOnly")),
            ("actions2_LTOnly", record.List("actions2_LTOnly")),
            ("actionsDXOnly", record.List("actionsDXOnly")),
            ("actions2_DXOnly", record.List("actions2_DXOnly")));
        var door = Place<EventObjectTrigger>(("triggerId", "door"));
        var window = Place<EventObjectTrigger>(("triggerId", "window"));

        window.Trigger();
        window.Trigger2();
        // Raised without an id, so it matches no listener, just as the window's id does not match
        // the door's.
        EM.Trigger(EventTypes.EventObjectTrigger);
        door.Trigger();
        door.Trigger2();

        Assert.Equal(["actions", "actionsLTOnly", "actions2", "actions2_LTOnly"], record.Runs);
    }

    [Fact]
    public void The_trigger_carries_its_id_on_the_channel_with_a_value()
    {
        using var host = new HeadlessHost();
        var heard = new List<object?>();
        // Passing heard.Add selects the overload with a value, so the id arrives as it was sent;
        // the prefix below tells the second event from the first.
        EM.StartListening(EventTypes.EventObjectTrigger, heard.Add);
        EM.StartListening(EventTypes.EventObjectTrigger2, id => heard.Add("2:" + id));

        var trigger = Place<EventObjectTrigger>(("triggerId", "well"));
        trigger.Trigger();
        trigger.Trigger2();

        Assert.Equal(["well", "2:well"], heard);
    }
}
