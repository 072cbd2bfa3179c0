/*
 * Checks the trigger system, which pairs triggers with listeners by id and tells a listener when a
 * trigger's circle enters, stays in or leaves its own. Tests place a system, listeners and
 * triggers as components, move them or switch them off, and run one frame at a time. Listeners
 * write what they hear into a shared list, and each frame's result is that list joined in order,
 * so the order of events is checked too.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Gameplay.TriggerSystem;

namespace KestEngine.Tests.Framework.Triggers;

public sealed class TriggerSystemTests
{
    /// <summary>
    /// Shared by the listeners of a test and emptied before each frame.
    /// </summary>
    private readonly List<string> heard = new();

    private static T Place<T>(string name, string id, Vector2 at, float radius) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        var component = go.AddComponent<T>();
        // As a scene file would set them, before the component starts.
        ContentMembers.Find(typeof(T), "id")!.Set(component, id);
        // Id and radius are set by member name, so renaming either one in the component breaks
        // this at run time, not at build time.
        ContentMembers.Find(typeof(T), "radius")!.Set(component, radius);
        return component;
    }

    private TriggerListener Listener(string name, string id, Vector2 at, float radius = 1f)
    {
        // The name given here also marks the listener's lines, so two listeners with one id can be
        // told apart.
        var listener = Place<TriggerListener>(name, id, at, radius);
        listener.onTriggerEnter += t => heard.Add($"{name}:Enter {t.Name}");
        listener.onTriggerStay += t => heard.Add($"{name}:Stay {t.Name}");
        listener.onTriggerExit += t => heard.Add($"{name}:Exit {t.Name}");
        return listener;
    }

    private static Trigger TriggerAt(string name, string id, Vector2 at, float radius = 1f) => Place<Trigger>(name, id, at, radius);

    private static void StartSystem() => new GameObject("triggers").AddComponent<TriggerSystem>();

    /// <summary>Runs one frame and tells what the listeners heard, in order.</summary>
    private string Frame(HeadlessHost host)
    {
        // Without this, events of earlier frames would show up again in the result.
        heard.Clear();
        host.Step();
        return string.Join(", ", heard);
    }

    [Fact]
    public void A_trigger_enters_stays_and_leaves_then_is_quiet()
    {
        using var host = new HeadlessHost();
        StartSystem();
        var listener = Listener("L", "gate", Vector2.Zero);
        // The distance of 1.5 is under the radius sum 1 + 1, so the circles overlap; at 3 they are
        // apart.
        var trigger = TriggerAt("T", "gate", new Vector2(1.5f, 0));

        Assert.Equal("L:Enter T", Frame(host));
        Assert.True(listener.IsStayTriggered);
        Assert.Equal("L:Stay T", Frame(host));
        Assert.Equal("L:Stay T", Frame(host));

        trigger.Transform.Position = new Vector3(3, 0, 0);
        Assert.Equal("L:Exit T", Frame(host));
        Assert.False(listener.IsStayTriggered);
        Assert.Equal("", Frame(host));

        // The system also logs one info line per event, here four for one enter, two stays and one
        // exit.
        var lines = host.LogCapture.Entries.Where(e => e.Level == LogLevel.Info && e.Message.StartsWith("On")).Select(e => e.Message);
        Assert.Equal(["OnEnter", "OnStay", "OnStay", "OnExit"], lines);
    }

    /// <summary>
    /// A trigger is inside only while the distance is strictly less than the sum of the radii. With
    /// 1 + 1 a distance of 2 is out and 1.99 is in; with 1 + 1.5 the limit moves to 2.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1f, "")]
    [InlineData(0f, -2f, 1f, "")]
    [InlineData(1.99f, 0f, 1f, "L:Enter T")]
    [InlineData(2.5f, 0f, 1.5f, "")]
    [InlineData(2.49f, 0f, 1.5f, "L:Enter T")]
    public void Touching_circles_are_outside(float x, float y, float triggerRadius, string expected)
    {
        using var host = new HeadlessHost();
        StartSystem();
        Listener("L", "gate", Vector2.Zero);
        TriggerAt("T", "gate", new Vector2(x, y), triggerRadius);

        Assert.Equal(expected, Frame(host));
    }

    [Fact]
    public void A_switched_off_trigger_is_not_tested_until_it_is_switched_on_again()
    {
        using var host = new HeadlessHost();
        StartSystem();
        var listener = Listener("L", "gate", Vector2.Zero);
        var first = TriggerAt("T1", "gate", new Vector2(0.5f, 0));
        TriggerAt("T2", "gate", new Vector2(-0.5f, 0));
        // Switching a trigger off from its own callback edits the list being walked.
        listener.onTriggerEnter += t => { if (t == first) first.GameObject.SetActive(false); };

        // T2 must still be tested in the same frame, although T1 left the list in the middle of
        // the walk.
        Assert.Equal("L:Enter T1, L:Enter T2", Frame(host));
        first.Transform.Position = new Vector3(5, 0, 0);
        // T1 is now far outside but switched off, so its exit is not reported yet.
        Assert.Equal("L:Stay T2", Frame(host));

        first.GameObject.SetActive(true);
        // The listener still remembers T1 as inside, so the exit comes as soon as it is tested
        // again. It follows T2 because it rejoined behind it.
        Assert.Equal("L:Stay T2, L:Exit T1", Frame(host));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Triggers_attach_to_the_first_registered_listener_with_their_id()
    {
        using var host = new HeadlessHost();
        StartSystem();
        Listener("A", "gate", Vector2.Zero);
        var second = Listener("B", "gate", Vector2.Zero);
        // Lets both listeners register, in order, before the trigger looks for one. They share id
        // and place, so only that order can decide.
        host.Step();
        TriggerAt("T", "gate", new Vector2(0.5f, 0));

        Assert.Equal("A:Enter T", Frame(host));
        Assert.Empty(second.Triggers);
    }

    [Fact]
    public void A_listener_that_starts_late_takes_the_waiting_triggers_with_its_id()
    {
        using var host = new HeadlessHost();
        StartSystem();
        var early = TriggerAt("T", "gate", new Vector2(0.5f, 0));
        TriggerAt("U", "other", new Vector2(0.5f, 0));
        var away = TriggerAt("V", "gate", new Vector2(-0.5f, 0));
        host.Step();
        // Switched off before the listener exists, so it must not be among the waiting triggers
        // the listener takes.
        away.GameObject.SetActive(false);

        var listener = Listener("L", "gate", Vector2.Zero);
        Assert.Equal("L:Enter T", Frame(host));
        Assert.Equal([early], listener.Triggers);

        // Once switched on it finds the listener by itself and enters as a new trigger, behind T.
        away.GameObject.SetActive(true);
        Assert.Equal("L:Stay T, L:Enter V", Frame(host));
    }
}
