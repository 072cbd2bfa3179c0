/*
 * Checks when effects, called processors, are started and ended on the listeners registered with
 * the processor system. A journal processor writes each start and end to a list, so the tests
 * compare whole sequences, in which order and repeats count. Tests load a level, send add and
 * remove events through EM, and read the system's own lists back from the scene. Listeners come
 * from the loaded scene, so Load has to run before the events are sent.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace KestEngine.Tests.World.Processors;

/// <summary>
/// Needs no members: its type alone decides that a JournalProcessor applies to it.
/// </summary>
public sealed class ProbeListener : Listener;

/// <summary>
/// Derives from Listener and not from ProbeListener, so a JournalProcessor passes it over although
/// it is registered like the others.
/// </summary>
public sealed class OtherListener : Listener;

/// <summary>Writes "+name" and "-name" for each start and end; throws for the listener named in <see cref="FailOn"/>.</summary>
public sealed class JournalProcessor : Processor<ProbeListener>
{
    public readonly List<string> Journal = new();

    /// <summary>
    /// Left null, it matches no named listener and no start fails.
    /// </summary>
    public string? FailOn { get; init; }

    /// <summary>Raised from inside the first start, as an effect that brings a second effect of its own.</summary>
    public IProcessor? Nested { get; init; }

    public override void Start(ProbeListener obj)
    {
        // Throws before writing, so a failed start leaves no "+" entry.
        if (obj.Name == FailOn) throw new InvalidOperationException("probe failure");
        Journal.Add("+" + obj.Name);
        // The count is 1 only straight after the first entry, so the nested effect is added once,
        // from inside the outer walk, and not again when a listener returns later.
        if (Nested is not null && Journal.Count == 1) EM.Trigger(ProcessorEventTypes.AddProcessor, Nested);
    }

    public override void End(ProbeListener obj)
    {
        Journal.Add("-" + obj.Name);
        // Sent on every end, so the system has to put up with removal of a processor that is
        // already gone.
        if (Nested is not null) EM.Trigger(ProcessorEventTypes.RemoveProcessor, Nested);
    }
}

/// <summary>Listeners a, b and c registered in that order, and one object listener that worker effects skip.</summary>
public sealed class ProcessorSystemTests : IDisposable
{
    private readonly LevelContent content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The object listener o stands between b and c, so a walk that stopped at a listener of
    /// another kind would miss c.
    /// </summary>
    private HeadlessHost Load()
    {
        content.Scene("Level", """
            { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "FernhollowEngine.Gameplay.ProcessorSystem.ProcessorSystem" } ] },
            { "id": "a", "name": "a", "components": [ { "$type": "KestEngine.Tests.World.Processors.ProbeListener" } ] },
            { "id": "b", "name": "b", "components": [ { "$type": "KestEngine.Tests.World.Processors.ProbeListener" } ] },
            { "id": "o", "name": "o", "components": [ { "$type": "KestEngine.Tests.World.Processors.OtherListener" } ] },
            { "id": "c", "name": "c", "components": [ { "$type": "KestEngine.Tests.World.Processors.ProbeListener" } ] }
            """);
        return content.Load("Level");
    }

    /// <summary>
    /// Single throws unless exactly one probe has the name. Inactive ones are searched too, because
    /// a probe is fetched again after being disabled.
    /// </summary>
    private static ProbeListener Probe(string name) => SceneQueries.FindAll<ProbeListener>(includeInactive: true).Single(l => l.Name == name);

    private static ProcessorSystem System => SceneQueries.FindFirst<ProcessorSystem>()!;

    private static void Add(IProcessor p) => EM.Trigger(ProcessorEventTypes.AddProcessor, p);

    private static void Remove(IProcessor p) => EM.Trigger(ProcessorEventTypes.RemoveProcessor, p);

    [Fact]
    public void A_processor_starts_on_every_listener_of_its_kind_in_order_and_on_later_arrivals_at_once()
    {
        Load();
        var processor = new JournalProcessor();
        Add(processor);
        // The second add must have no effect; otherwise each start would appear twice.
        Add(processor);
        Assert.Equal(["+a", "+b", "+c"], processor.Journal);

        // Disabling ends the effect on b, and enabling registers b again at the back of the list.
        // That is why the final removal runs a, c, b.
        Probe("b").Enabled = false;
        Probe("b").Enabled = true;
        Remove(processor);
        Remove(processor);

        Assert.Equal(["+a", "+b", "+c", "-b", "+b", "-a", "-c", "-b"], processor.Journal);
        Assert.Empty(System.Processors);
        // Removing the processor leaves the listeners registered: a, b, c and o.
        Assert.Equal(4, System.Listners.Count());
    }

    [Fact]
    public void A_listener_removed_twice_or_destroyed_is_ended_once()
    {
        var host = Load();
        var processor = new JournalProcessor();
        Add(processor);
        var a = Probe("a");
        EM.Trigger(ProcessorEventTypes.RemoveListener, a);
        EM.Trigger(ProcessorEventTypes.RemoveListener, a);
        EngineObject.Destroy(Probe("c").GameObject);
        // The frame lets the destruction take effect before the journal is read.
        host.Step();

        Assert.Equal(["+a", "+b", "+c", "-a", "-c"], processor.Journal);
        Remove(processor);
        Assert.Equal("-b", processor.Journal[^1]);
        // Three starts and three ends: a and c were ended earlier, so the removal adds only "-b".
        Assert.Equal(6, processor.Journal.Count);
    }

    [Fact]
    public void A_failing_start_is_logged_with_its_listener_and_the_walk_goes_on()
    {
        var host = Load();
        var processor = new JournalProcessor { FailOn = "b" };
        Add(processor);

        Assert.Equal(["+a", "+c"], processor.Journal);
        var error = Assert.Single(host.LogCapture.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("probe failure", error.Message);
        Assert.Same(Probe("b"), error.Context);
        // One failing listener doesn't cost the processor its registration.
        Assert.Single(System.Processors);
    }

    [Fact]
    public void An_effect_that_adds_and_removes_a_second_effect_from_inside_the_walks_leaves_both_lists_whole()
    {
        Load();
        var nested = new JournalProcessor();
        var outer = new JournalProcessor { Nested = nested };
        Add(outer);
        Assert.Equal(2, System.Processors.Count());
        // The nested effect is added while the outer one has reached only a, yet it starts once on
        // each probe.
        Assert.Equal(["+a", "+b", "+c"], nested.Journal);

        // Ending the outer effect on a also removes the nested one, which then ends on all three
        // probes. Adding a back restarts only the outer effect and puts a last, so its closing
        // order is b, c, a.
        EM.Trigger(ProcessorEventTypes.RemoveListener, Probe("a"));
        EM.Trigger(ProcessorEventTypes.AddListener, Probe("a"));
        Remove(outer);

        Assert.Empty(System.Processors);
        Assert.Equal(["+a", "+b", "+c", "-a", "-b", "-c"], nested.Journal);
        Assert.Equal(["+a", "+b", "+c", "-a", "+a", "-b", "-c", "-a"], outer.Journal);
    }

    [Fact]
    public void A_payload_that_is_no_processor_is_reported_and_changes_nothing()
    {
        var host = Load();
        EM.Trigger(ProcessorEventTypes.AddProcessor, "speed");
        EM.Trigger(ProcessorEventTypes.AddProcessor, null);

        Assert.Empty(System.Processors);
        // Two bad payloads give a single error, which names the String type; the null adds none.
        Assert.Contains("String", Assert.Single(host.LogCapture.Errors));
    }
}
