/*
 * Drives a ChainControl, which shows one of the scene objects a, b and c at a time, and checks
 * which one is on after loading, after NextState and after SetState, and which neighbours it names
 * for a given state object. Load must come first, as it builds the scene and returns the control.
 * Shown then reads the result from the scene itself, as the letters of all active state objects,
 * so a second state left on by mistake would show up as "ab" or similar.
 */
using Engine2D;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using KestEngine.Tests.World.Mechanics;

namespace KestEngine.Tests.World.Objects;

/// <summary>A chain of three states, each a scene object with an identity, all switched on in the scene.</summary>
public sealed class ChainControlTests : IDisposable
{
    private readonly MechanicLevel level = new MechanicLevel().Rows(("resource_a", []), ("resource_b", []), ("resource_c", []));

    public void Dispose() => level.Dispose();

    private ChainControl Load(int startState, bool disableNeighbors = false)
    {
        // JSON wants lower-case booleans, while C# would format the value as "True" or "False".
        var fields = $"\"startStateIndex\": {startState}, \"disableNeighborsOnLastState\": {(disableNeighbors ? "true" : "false")}";
        var states = string.Join(", ", ChainObjects.Row("a", "resource_a"), ChainObjects.Row("b", "resource_b"), ChainObjects.Row("c", "resource_c"));
        // The replacement works on the exact text, spacing included. If it matched nothing, the
        // two components would be missing and the GetComponent calls in the tests would find null.
        level.Object(ChainObjects.ChainOf("chain", ["a", "b", "c"], states, fields).Replace(
            "\"components\": [",
            "\"components\": [ { \"$type\": \"FernhollowEngine.Gameplay.NeighborSystem.NeighborObject\" }, { \"$type\": \"PathApproaches\" },"));
        level.Load();
        return SceneQueries.FindFirst<ChainControl>()!;
    }

    /// <summary>
    /// Inactive objects must be included in the search, or the states that are switched off would
    /// come back as null.
    /// </summary>
    private static string Shown => string.Concat(new[] { "a", "b", "c" }.Where(n => SceneQueries.FindByName(n, includeInactive: true)!.ActiveSelf));

    [Theory]
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    public void Only_the_start_state_is_left_on_when_the_level_starts(int startState, string shown)
    {
        Load(startState);

        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void Moving_on_switches_one_state_for_the_next_and_stops_at_the_last()
    {
        var chain = Load(0, disableNeighbors: true);
        var seen = new List<(string, int, bool)>();

        for (var i = 0; i < 3; i++)
        {
            chain.NextState();
            seen.Add((Shown, chain.CurrentState, chain.GetComponent<NeighborObject>()!.Enabled));
        }

        // The second step reaches the last state, index 2, and only there is the NeighborObject
        // switched off. The third step has nowhere to go and changes nothing.
        Assert.Equal([("b", 1, true), ("c", 2, false), ("c", 2, false)], seen);
        Assert.False(chain.GetComponent<PathApproaches>()!.Enabled);
    }

    /// <summary>
    /// With three states the valid targets are 0 to 2, so 3 is just past the end and -1 just before
    /// the start; both leave the chain on a.
    /// </summary>
    [Theory]
    [InlineData(1, "b", 1)]
    [InlineData(0, "a", 0)]
    [InlineData(3, "a", 0)]
    [InlineData(-1, "a", 0)]
    public void A_jump_goes_to_a_state_in_the_list_and_does_nothing_otherwise(int target, string shown, int current)
    {
        var chain = Load(0);

        chain.SetState(target);

        Assert.Equal((shown, current), (Shown, chain.CurrentState));
    }

    [Fact]
    public void The_states_around_an_object_are_found_by_its_own_components()
    {
        var chain = Load(0);
        var b = level.Control("b");

        // The chain itself stands on a while b is asked about, so the answers depend on the object
        // passed in and not on CurrentState.
        Assert.Equal(("c", "a"), (chain.GetNextState(b)!.Name, chain.GetPreviousState(b)!.Name));
        Assert.False(chain.IsLastObjectOnState(b));
        Assert.True(chain.IsLastObjectOnState(level.Control("c")));
        // The chain does not wrap round: after the last state there is null, not the first state.
        Assert.Null(chain.GetNextState(level.Control("c")));
    }
}
