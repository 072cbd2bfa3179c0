/*
 * Runs a chain of bridge components that is wired purely by scene data, to show that action lists
 * load from JSON and call their targets. The constructor registers the component types and writes
 * the scene to a temporary folder, the test loads it through a host rooted there, and Dispose
 * deletes the folder. ActionProbe stands at the end of the chains and collects the arguments
 * passed to Record, so its Runs list shows which lists ran and in what order.
 */
using Engine2D;
using FernhollowEngine.Common.Events;
using FernhollowEngine.Common.Profile;

namespace KestEngine.Tests.Framework.EventBindings;

/// <summary>Bridges wired to each other by action lists in a scene file, as a scene author sets them.</summary>
public sealed class SceneAuthoredBridgeTests : BridgeFixture, IDisposable
{
    /// <summary>
    /// A "$ref" names an object by its id and may point to one declared further down, as counter
    /// does with gate. The gate and its listener have no such link: they meet through the shared id
    /// "gate" in triggerId and listenerId.
    /// </summary>
    private const string Scene = """
        {
          "format": 1,
          "objects": [
            { "id": "systems", "components": [{ "$type": "FernhollowEngine.Common.Times.TimeManager" }] },
            { "id": "probe", "components": [{ "$type": "KestEngine.Tests.Framework.EventBindings.ActionProbe" }] },
            {
              "id": "counter",
              "components": [{
                "$type": "InvokeEventAfterCalls", "countCalls": 2,
                "onEvent": [{ "target": { "$ref": "gate" }, "method": "Trigger" }]
              }]
            },
            { "id": "gate", "components": [{ "$type": "FernhollowEngine.Common.Events.EventObjectTrigger", "triggerId": "gate" }] },
            {
              "id": "listener",
              "components": [{
                "$type": "FernhollowEngine.Common.Events.EventObjectListener", "listenerId": "gate",
                "actions": [{ "target": { "$ref": "probe" }, "method": "Record", "argument": "opened" }],
                "actionsLTOnly": [{ "target": { "$ref": "fence" }, "method": "Disable" }],
                "actionsDXOnly": [{ "target": { "$ref": "probe" }, "method": "Record", "argument": "dx" }]
              }]
            },
            {
              "id": "fence",
              "components": [{ "$type": "MultipleObjectEnabler" }],
              "children": [{ "id": "post1" }, { "id": "post2" }]
            },
            {
              "id": "mode",
              "components": [{
                "$type": "GameModeCheckAction",
                "onNormal": [{ "target": { "$ref": "delay" }, "method": "Invoke", "argument": 1 }],
                "onHard": [{ "target": { "$ref": "probe" }, "method": "Record", "argument": "hard" }]
              }]
            },
            {
              "id": "delay",
              "components": [{
                "$type": "FernhollowEngine.Common.Events.InvokeEventAfterTime",
                "actions": [{ "target": { "$ref": "probe" }, "method": "Record", "argument": "late" }]
              }]
            }
          ]
        }
        """;

    /// <summary>
    /// The GUID gives each instance its own folder, so parallel or repeated runs do not collide.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "fernhollow-bridges-" + Guid.NewGuid().ToString("N"));

    public SceneAuthoredBridgeTests()
    {
        // Both assemblies must be registered before the scene loads, because its "$type" names
        // refer to classes in them.
        GameTypes.Register(typeof(EventObjectListener).Assembly);
        GameTypes.Register(typeof(ActionProbe).Assembly);
        Directory.CreateDirectory(Path.Combine(root, "scenes"));
        File.WriteAllText(Path.Combine(root, "scenes", "LVL-01.scene.json"), Scene);
    }

    public void Dispose()
    {
        // A file that is still held open must not fail a finished test, so an IOException leaves
        // the folder behind; other exceptions pass through.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Looks through root objects, so the children post1 and post2 cannot be found here. Single
    /// throws if the name is absent or repeated.
    /// </summary>
    private static T Find<T>(string objectName) where T : class =>
        SceneManager.GetSceneByName("LVL-01")!.RootObjects.Single(o => o.Name == objectName).GetComponent<T>()!;

    [Fact]
    public void A_counter_opens_a_gate_whose_listener_runs_its_lists_and_a_difficulty_starts_a_delay()
    {
        using var host = new HeadlessHost(root);
        // The new profile is what the mode object is checked against; the final Runs list shows
        // that it takes the onNormal branch and not "hard".
        ProfileManager.CreateNewProfile("Tester");
        host.LoadScene("LVL-01");
        Assert.Empty(host.LogCapture.Errors);
        var probe = Find<ActionProbe>("probe");
        var counter = Find<InvokeEventAfterCalls>("counter");

        // With countCalls at 2, the first call runs nothing and the second fires onEvent, which
        // triggers the gate.
        counter.Iterate();
        Assert.Empty(probe.Runs);
        counter.Iterate();
        // "dx" is missing, so the DX list was passed over, while the disabled posts below show
        // that the LT list ran.
        Assert.Equal(["opened"], probe.Runs);
        Assert.All(Find<MultipleObjectEnabler>("fence").Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));

        EM.Trigger(EventTypes.StartLevel);
        // The normal branch invokes the delay with 1, and three steps of 0.5 s reach 1.5 s, enough
        // for "late" to be recorded.
        host.Step(3, 0.5f);
        Assert.Equal(["opened", "late"], probe.Runs);
        Assert.Empty(host.LogCapture.Errors);
    }
}
