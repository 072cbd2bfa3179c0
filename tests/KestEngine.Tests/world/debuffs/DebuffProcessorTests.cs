/*
 * Adds and removes debuff processors through events in a loaded level and checks what they do to
 * objects and workers. Build turns a table row into a processor, Add and Remove announce it, and
 * State or the level's lookups read the result straight afterwards, with no simulated time in
 * between. A level must be loaded before the first Add, and Remove takes the same instance that
 * was added. The tests cover single effects, overlapping ones, a listener switched off midway and
 * an object that lacks the needed mechanic.
 */
using System.Globalization;
using Engine2D;
using FernhollowEngine.Gameplay.DebuffSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;
using static KestEngine.Tests.World.Debuffs.DebuffLevel;

namespace KestEngine.Tests.World.Debuffs;

public sealed class DebuffProcessorTests : IDisposable
{
    /// <summary>
    /// The snapshot State gives with no debuff running: u is the using factor, r the recharge
    /// factor, wood the amount given and x the worker's speed factor.
    /// </summary>
    private const string Untouched = "factory u1 r1 wood3 | npc u1 r1 wood3 | resource u1 r1 wood3 | other u1 r1 wood3 | w1 x1";

    private readonly DebuffLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>A factory, an NPC, a resource, an object of kind OTHER slowed in its uses only, and a worker.</summary>
    private HeadlessHost Yard() => level
        .Object("factory", ObjectType.FACTORY).Object("npc", ObjectType.NPC).Object("resource", ObjectType.RESOURCE)
        .Object("other", ObjectType.OTHER, listener: "\"speedDownActivation\": true").Worker("w1").Load();

    /// <summary>
    /// The invariant culture keeps 1.5 from becoming "1,5" on a machine with a decimal comma, which
    /// would break the text comparison.
    /// </summary>
    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// One line covers each object of the yard, so a debuff that reaches a listener it should not
    /// touch fails the test as surely as one that misses its target.
    /// </summary>
    private static string State() =>
        string.Join(" | ", new[] { "factory", "npc", "resource", "other" }.Select(o => $"{o} u{N(Times(o).UsingTimeMultiplier)} r{N(Times(o).RechargeTimeMultiplier)} wood{Gives(o)["wood"]}"))
        + $" | w1 x{N(Speed("w1"))}";

    /// <summary>
    /// Each call makes its own row and processor, so two debuffs with equal parameters can be added
    /// and removed separately.
    /// </summary>
    private static IProcessor Build(DebuffProcessorTypes type, string parameters)
    {
        var row = Row("debuff", type, parameters);
        row.Init();
        return DebuffProcessorFactory.GetProcessor(row);
    }

    private static void Add(IProcessor p) => EM.Trigger(ProcessorEventTypes.AddProcessor, p);

    private static void Remove(IProcessor p) => EM.Trigger(ProcessorEventTypes.RemoveProcessor, p);

    /// <summary>
    /// The expected text is the state while the debuff runs. With a decrement of 2 only the
    /// resource drops, from wood 3 to 1; the NPC changes in no row, and "other" follows the one
    /// switch set in Yard.
    /// </summary>
    [Theory]
    [InlineData(DebuffProcessorTypes.SpeedDownProcessor, """{"speedMultiplier":0.5}""",
        "factory u1 r1 wood3 | npc u1 r1 wood3 | resource u1 r1 wood3 | other u1 r1 wood3 | w1 x0.5")]
    [InlineData(DebuffProcessorTypes.SpeedDownActivationProcessor, """{"usingMultiplier":1.5}""",
        "factory u1.5 r1 wood3 | npc u1 r1 wood3 | resource u1.5 r1 wood3 | other u1.5 r1 wood3 | w1 x1")]
    [InlineData(DebuffProcessorTypes.SpeedDownProductionProcessor, """{"rechargeMultiplier":1.5}""",
        "factory u1 r1.5 wood3 | npc u1 r1 wood3 | resource u1 r1 wood3 | other u1 r1 wood3 | w1 x1")]
    [InlineData(DebuffProcessorTypes.DownGivesProcessor, """{"decrement":2}""",
        "factory u1 r1 wood3 | npc u1 r1 wood3 | resource u1 r1 wood1 | other u1 r1 wood3 | w1 x1")]
    public void A_debuff_acts_on_the_listeners_that_accept_it_and_its_end_restores_them(DebuffProcessorTypes type, string parameters, string during)
    {
        var host = Yard();
        var processor = Build(type, parameters);

        Add(processor);
        Assert.Equal(during, State());
        Remove(processor);
        Assert.Equal(Untouched, State());
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_listener_switched_off_mid_debuff_is_restored_and_slowed_again_when_back()
    {
        Yard();
        var processor = Build(DebuffProcessorTypes.DownGivesProcessor, """{"decrement":1}""");
        Add(processor);
        var listener = Get("resource").GetComponent<DebuffObjectListener>()!;

        // Switching the listener off gives the wood back though the processor is still active.
        // Switching it on again must pick that running processor up, so 3 falls to 2 without a new
        // Add.
        listener.Enabled = false;
        Assert.Equal(3, Gives("resource")["wood"]);
        listener.Enabled = true;
        Assert.Equal(2, Gives("resource")["wood"]);
        Remove(processor);
        Assert.Equal(3, Gives("resource")["wood"]);
    }

    [Fact]
    public void Lowered_gives_never_go_below_zero_and_each_debuff_gives_back_exactly_what_it_took()
    {
        level.Object("resource", ObjectType.RESOURCE, gives: "wood:1,gold:5").Load();
        var first = Build(DebuffProcessorTypes.DownGivesProcessor, """{"decrement":2}""");
        var second = Build(DebuffProcessorTypes.DownGivesProcessor, """{"decrement":2}""");

        Add(first);
        Assert.Equal("wood:0,gold:3", Show());
        // Gold has room for both debuffs, 5 - 2 - 2 = 1, while wood already stands at 0 and stays
        // there.
        Add(second);
        Assert.Equal("wood:0,gold:1", Show());
        // A magic raising the gives overlaps both.
        var magic = new object();
        ResourceSetEffects.Raise(Gives("resource"), magic, 2);
        // The floor applies to the sum of all changes, not to each step: wood is 1 - 2 - 2 + 2 =
        // -1 and shows 0, where flooring after each step would show 2. Gold is 5 - 4 + 2 = 3.
        Assert.Equal("wood:0,gold:3", Show());
        Remove(first);
        // With one debuff left, wood is 1 - 2 + 2 = 1 and gold 5 - 2 + 2 = 5. Without the second
        // debuff only the raise remains, giving 3 and 7.
        Assert.Equal("wood:1,gold:5", Show());
        Remove(second);
        Assert.Equal("wood:3,gold:7", Show());
        ResourceSetEffects.Withdraw(Gives("resource"), magic);
        Assert.Equal("wood:1,gold:5", Show());

        static string Show() => string.Join(",", Gives("resource").Select(p => $"{p.Key}:{p.Value}"));
    }

    [Fact]
    public void Overlapping_slow_downs_each_undo_only_their_own_factor()
    {
        Yard();
        var half = Build(DebuffProcessorTypes.SpeedDownProcessor, """{"speedMultiplier":0.5}""");
        var fifth = Build(DebuffProcessorTypes.SpeedDownProcessor, """{"speedMultiplier":0.8}""");
        var longer = Build(DebuffProcessorTypes.SpeedDownActivationProcessor, """{"usingMultiplier":1.5}""");
        var longest = Build(DebuffProcessorTypes.SpeedDownActivationProcessor, """{"usingMultiplier":2}""");

        Add(half);
        Add(fifth);
        Add(longer);
        Add(longest);
        // Factors of the same kind multiply: 0.5 * 0.8 = 0.4 for speed and 1.5 * 2 = 3 for uses.
        // The comparer allows for rounding in these float products.
        Assert.Equal((0.4f, 3f), (Speed("w1"), Times("factory").UsingTimeMultiplier), new FloatPair());
        // One pair loses the debuff added first and the other the one added last, so undoing must
        // not depend on the order of adding.
        Remove(half);
        Remove(longest);
        Assert.Equal((0.8f, 1.5f), (Speed("w1"), Times("factory").UsingTimeMultiplier), new FloatPair());
        Remove(fifth);
        Remove(longer);
        Assert.Equal((1f, 1f), (Speed("w1"), Times("factory").UsingTimeMultiplier), new FloatPair());
    }

    [Fact]
    public void The_production_slow_down_logs_each_factor_and_an_object_without_the_mechanic_fails_alone()
    {
        // "bare" has a factory's listener but no TimesProbe, so neither time factor can be applied
        // to it.
        var host = level.Object("factory", ObjectType.FACTORY).Object("bare", ObjectType.FACTORY, mechanic: false).Load();
        var production = Build(DebuffProcessorTypes.SpeedDownProductionProcessor, """{"rechargeMultiplier":1.5}""");
        var activation = Build(DebuffProcessorTypes.SpeedDownActivationProcessor, """{"usingMultiplier":1.5}""");

        Add(production);
        Add(activation);
        Remove(production);
        Remove(activation);

        // The filter's doubled "c" matches the two log lines of the production slow-down but not
        // the error text below, which is spelled with one.
        Assert.Equal(["Activated SpeedDownProccessor on factory: 1.5", "Deactivated SpeedDownProccessor on factory: 1"],
            host.LogCapture.Entries.Where(e => e.Message.Contains("SpeedDownProccessor")).Select(e => e.Message));
        var errors = host.LogCapture.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        // One error for each Add and none for either Remove: ending a debuff that never took hold
        // on "bare" stays quiet. Each error names the failing listener as its context.
        Assert.Equal(2, errors.Count);
        Assert.Equal("Не удалось активировать SpeedDownProcessor на объекте bare!", errors[0].Message);
        Assert.Contains("UsingTimeMultiplier", errors[1].Message);
        Assert.All(errors, e => Assert.Same(Get("bare").GetComponent<DebuffObjectListener>(), e.Context));
        Assert.Equal((1f, 1f), (Times("factory").UsingTimeMultiplier, Times("factory").RechargeTimeMultiplier));
    }

    private sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-5f && MathF.Abs(x.Item2 - y.Item2) < 1e-5f;

        /// <summary>
        /// Pairs within the tolerance count as equal and must then share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
