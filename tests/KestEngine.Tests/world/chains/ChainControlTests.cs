/*
 * Tests ChainControl, which shows one of its states at a time, in a small level written as scene
 * JSON. Load builds the chain with three child objects and a well; chain and well name each other
 * as neighbours, and UnblockProbe on the well counts the message sent when the way opens. Each
 * test loads its own level, moves the chain and reads the result through the Chain and States
 * helpers, which look at the live scene.
 */
using Engine2D;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.Gameplay.ObjectSystem;

namespace KestEngine.Tests.World.Chains;

/// <summary>Counts the "OnUnblocked" messages its object hears.</summary>
public sealed class UnblockProbe : Component
{
    public int Heard { get; private set; }

    /// <summary>
    /// Nothing here calls it directly: the engine finds it by name, so renaming it would leave
    /// Heard at 0.
    /// </summary>
    private void OnUnblocked() => Heard++;
}

/// <summary>A chain of three states (a heap, rubble, a cleared path), which stands in the way of a well behind it.</summary>
public sealed class ChainControlTests : IDisposable
{
    private readonly LevelContent content = new();

    public void Dispose() => content.Dispose();

    private static ChainControl Chain => SceneQueries.FindFirst<ChainControl>()!;

    /// <summary>
    /// One digit per state in list order, 1 for switched on, so "010" means that only the middle
    /// one shows. It needs all three entries to be set, as it dereferences each.
    /// </summary>
    private static string States => string.Join("", Enumerable.Range(0, 3).Select(i => Chain.GetState(i)!.GameObject.ActiveSelf ? "1" : "0"));

    /// <summary>
    /// Each entry of states is already a quoted JSON id or the bare word null, separated by exactly
    /// a comma and a space; ids become $ref objects, and null is passed on to leave a gap in the
    /// list. Unless errorsExpected is set, an error logged by the end of the first frame fails the
    /// test here.
    /// </summary>
    private HeadlessHost Load(int start, bool disableNeighbors, string states = "\"heap\", \"rubble\", \"path\"", bool errorsExpected = false)
    {
        content.Table(("obstacle_heap", []), ("obstacle_rubble", []), ("obstacle_path", []), ("resource_well", []));
        var stateRefs = string.Join(", ", states.Split(", ").Select(s => s == "null" ? "null" : $$"""{ "$ref": {{s}} }"""));
        content.Scene("Level", $$"""
            { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "FernhollowEngine.Gameplay.NeighborSystem.NeighborManager" } ] },
            { "id": "chain", "name": "Chain", "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ChainControl", "states": [ {{stateRefs}} ], "startStateIndex": {{start}},
                  "disableNeighborsOnLastState": {{(disableNeighbors ? "true" : "false")}} },
                { "$type": "PathApproaches" },
                { "$type": "FernhollowEngine.Gameplay.NeighborSystem.NeighborObject", "neighbors": [ { "$ref": "well" } ] } ],
              "children": [ {{State("heap")}}, {{State("rubble")}}, {{State("path")}} ] },
            { "id": "well", "name": "Well", "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "resource_well" },
                { "$type": "FernhollowEngine.Gameplay.NeighborSystem.NeighborObject", "neighbors": [ { "$ref": "chain" } ] },
                { "$type": "KestEngine.Tests.World.Chains.UnblockProbe" } ],
              "children": [ { "id": "well-look", "components": [ { "$type": "ObjectTemplate" } ] } ] }
            """);
        content.Host.LoadScene("Level");
        content.Host.Step();
        if (!errorsExpected) Assert.Empty(content.Host.LogCapture.Errors);
        return content.Host;
    }

    private static string State(string name) => $$"""
        { "id": "{{name}}", "name": "{{name}}", "components": [ { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "obstacle_{{name}}" } ],
          "children": [ { "id": "{{name}}-look", "components": [ { "$type": "ObjectTemplate" } ] } ] }
        """;

    /// <summary>
    /// A step past the last state and the indexes 3 and -1, just outside the valid 0 to 2, leave
    /// the chain where it was. So does setting the state it is already in.
    /// </summary>
    [Theory]
    [InlineData(0, "NextState", 0, "010", 1)]
    [InlineData(2, "NextState", 0, "001", 2)]
    [InlineData(1, "SetState", 1, "010", 1)]
    [InlineData(1, "SetState", 0, "100", 0)]
    [InlineData(1, "SetState", 3, "010", 1)]
    [InlineData(1, "SetState", -1, "010", 1)]
    public void Only_the_current_state_is_switched_on_and_moves_beyond_the_list_change_nothing(int start, string move, int argument, string shown, int current)
    {
        Load(start, disableNeighbors: false);
        Assert.Equal(string.Join("", Enumerable.Range(0, 3).Select(i => i == start ? "1" : "0")), States);

        if (move == "NextState") Chain.NextState();
        else Chain.SetState(argument);

        Assert.Equal((shown, current), (States, Chain.CurrentState));
    }

    /// <summary>On its last state the chain stops standing in the way, and the well behind it hears that it may be reachable now.</summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 0)]
    public void Reaching_the_last_state_can_switch_the_chains_neighbour_node_off(bool disableNeighbors, bool nodeAfter, int unblocked)
    {
        Load(0, disableNeighbors);
        var chain = Chain;

        chain.NextState();
        // Read on the middle state, to show that nothing is switched off before the last one.
        var beforeLast = (chain.GetComponent<NeighborObject>()!.Enabled, chain.GetComponent<PathApproaches>()!.Enabled);
        chain.NextState();
        // A step past the end; where the node is switched off, the probe must still have heard one
        // message, not two.
        chain.NextState();

        Assert.Equal((true, true), beforeLast);
        Assert.Equal((nodeAfter, nodeAfter), (chain.GetComponent<NeighborObject>()!.Enabled, chain.GetComponent<PathApproaches>()!.Enabled));
        Assert.Equal(unblocked, SceneQueries.FindFirst<UnblockProbe>()!.Heard);
        Assert.Equal("001", States);
    }

    [Fact]
    public void The_states_before_and_after_an_object_are_found_by_its_scene_object()
    {
        Load(0, disableNeighbors: false);
        var chain = Chain;
        var rubble = chain.GetState(1)!;
        var well = SceneQueries.FindFirst<UnblockProbe>()!.GetComponent<ObjectControl>()!;

        Assert.Equal(("heap", "path"), (chain.GetPreviousState(rubble)!.Name, chain.GetNextState(rubble)!.Name));
        // The well isn't in the chain: the state after it is the first one, there is none before
        // it, and IsLastObjectOnState counts it as last.
        Assert.Equal(("heap", null), (chain.GetNextState(well)!.Name, chain.GetPreviousState(well)));
        Assert.Equal((null, null), (chain.GetPreviousState(chain.GetState(0)!), chain.GetNextState(chain.GetState(2)!)));
        Assert.Equal((false, true, true), (chain.IsLastObjectOnState(rubble), chain.IsLastObjectOnState(chain.GetState(2)!), chain.IsLastObjectOnState(well)));
        Assert.Equal((3, true), (chain.StateCount, chain.HasNextState));
    }

    [Fact]
    public void A_missing_state_is_reported_and_the_states_after_it_are_left_as_they_are()
    {
        // The gap is at index 1, so the pass over the states stops after the heap. Rubble, at
        // index 2, isn't the current state and would otherwise be switched off.
        var host = Load(0, disableNeighbors: false, states: "\"heap\", null, \"rubble\"", errorsExpected: true);

        Assert.Contains(host.LogCapture.Errors, e => e.Contains("Одно из состояний ChainControl имеет значение null. Объект: Chain", StringComparison.Ordinal));
        Assert.True(Chain.GetState(2)!.GameObject.ActiveSelf);
    }
}
