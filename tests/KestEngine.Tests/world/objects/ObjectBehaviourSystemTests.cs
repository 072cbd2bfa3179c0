/*
 * Checks when behaviours get OnStart, OnStart2 and OnStart3 from an ObjectBehaviourSystem: phase
 * by phase across the level for those present at its start, and all three in a row for those
 * created later. PhaseRecorder writes its calls to a static journal, which the test constructor
 * clears because it outlives a single test. Level builds a scene of three recorders and runs its
 * first frame; Phases and AtOnce spell out the two expected orders.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ObjectBehaviourSystem;

namespace KestEngine.Tests.World.Objects;

/// <summary>Records its phases in a shared journal by its object's name; may throw in one phase or run extra work after one.</summary>
public sealed class PhaseRecorder : ObjectBehaviour
{
    public static readonly List<string> Journal = new();

    public string? FailIn { get; set; }

    public Action? AfterOnStart { get; set; }

    protected override void OnAwake() => Journal.Add($"{Name}.OnAwake");

    protected override void OnStart()
    {
        Record(nameof(OnStart));
        // This runs only after Record returns, so a recorder told to fail in OnStart never gets
        // here.
        AfterOnStart?.Invoke();
    }

    protected override void OnStart2() => Record(nameof(OnStart2));

    protected override void OnStart3() => Record(nameof(OnStart3));

    private void Record(string phase)
    {
        // The entry is added before the throw, so a phase that fails still appears in the journal
        // as called.
        Journal.Add($"{Name}.{phase}");
        if (FailIn == phase) throw new InvalidOperationException($"{Name} fails in {phase}");
    }
}

public sealed class ObjectBehaviourSystemTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ObjectBehaviourSystemTests() => PhaseRecorder.Journal.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The phase is the outer loop: for X and Y this gives X.OnStart, Y.OnStart, X.OnStart2,
    /// Y.OnStart2 and so on.
    /// </summary>
    private static string[] Phases(params string[] names) =>
        new[] { "OnStart", "OnStart2", "OnStart3" }.SelectMany(phase => names.Select(n => $"{n}.{phase}")).ToArray();

    private static string[] AtOnce(string name) => [$"{name}.OnStart", $"{name}.OnStart2", $"{name}.OnStart3"];

    private static PhaseRecorder Recorder(string name) => new GameObject(name).AddComponent<PhaseRecorder>();

    /// <summary>Loads a level of X, Y and Z, with the system on the last object, and runs its first frame.</summary>
    private Dictionary<string, PhaseRecorder> Level(bool withSystem = true, Action<Dictionary<string, PhaseRecorder>>? arrange = null)
    {
        var recorders = new Dictionary<string, PhaseRecorder>();
        host.Scenes.Add("Level", _ =>
        {
            foreach (var name in new[] { "X", "Y", "Z" }) recorders[name] = Recorder(name);
            if (withSystem) new GameObject("Systems").AddComponent<ObjectBehaviourSystem>();
            // Runs inside the scene builder, when the recorders exist but have not had their
            // phases, so a FailIn or AfterOnStart set here is in place for OnStart.
            arrange?.Invoke(recorders);
        });
        host.LoadScene("Level");
        host.Step();
        return recorders;
    }

    private string[] StartCalls => PhaseRecorder.Journal.Where(c => !c.EndsWith(".OnAwake", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Every_behaviour_has_its_first_phase_before_any_has_its_second_and_so_on()
    {
        Level();

        Assert.Equal(["X.OnAwake", "Y.OnAwake", "Z.OnAwake", .. Phases("X", "Y", "Z")], PhaseRecorder.Journal);
    }

    [Fact]
    public void A_failing_phase_is_logged_with_its_behaviour_and_stops_neither_it_nor_the_others()
    {
        var recorders = Level(arrange: r => r["Y"].FailIn = "OnStart");

        // The list is the same as without a failure: Y throws in its first phase and still gets
        // its second and third.
        Assert.Equal(Phases("X", "Y", "Z"), StartCalls);
        var error = Assert.Single(host.LogCapture.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith("PhaseRecorder.OnStart: System.InvalidOperationException: Y fails in OnStart", error.Message);
        Assert.Same(recorders["Y"], error.Context);
    }

    [Fact]
    public void A_behaviour_created_after_the_start_gets_its_three_phases_during_its_creation()
    {
        Level();
        PhaseRecorder.Journal.Clear();

        var spawned = new GameObject("S");
        // The object is switched off before the component is added, which puts off its awakening
        // and leaves time to set FailIn. No frame is stepped afterwards, so the phases must run
        // inside SetActive(true) itself.
        spawned.SetActive(false);
        spawned.AddComponent<PhaseRecorder>().FailIn = "OnStart";
        Assert.Empty(PhaseRecorder.Journal);
        spawned.SetActive(true);

        Assert.Equal(["S.OnAwake", .. AtOnce("S")], PhaseRecorder.Journal);
        Assert.Single(host.LogCapture.Errors);
    }

    [Fact]
    public void A_behaviour_created_during_the_phases_gets_its_own_three_after_the_walk()
    {
        Level(arrange: r => r["X"].AfterOnStart = () => Recorder("W"));

        // W is created while the first phase is still being walked, yet it does not join that
        // walk: its three calls come together after Z.OnStart3.
        Assert.Equal([.. Phases("X", "Y", "Z"), .. AtOnce("W")], StartCalls);
    }

    [Fact]
    public void Without_a_system_in_the_scene_no_phase_runs_and_nothing_is_logged()
    {
        Level(withSystem: false);
        // This one is created after the level has started, so both ways of getting phases are
        // covered, the walk and the creation.
        Recorder("Late");

        Assert.Empty(StartCalls);
        Assert.DoesNotContain(host.LogCapture.Entries, e => e.Level != LogLevel.Info);
    }
}
