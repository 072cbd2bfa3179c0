/*
 * Checks the path from the dialog visibility event to the pause of the level clock. StartUiScene
 * creates one object with the clock and the binding registry, DialogsVisible raises the UI event,
 * and CountPauses collects the values that come out as Pause events. CountPauses has to run inside
 * a live host and before the triggers it should see.
 */
using Engine2D;
using FernhollowEngine.Common.Bindings;
using FernhollowEngine.Common.Times;
using BindingRegistry = FernhollowEngine.Common.Bindings.Bindings;

namespace KestEngine.Tests.Framework.EventBindings;

public sealed class PauseBindingTests : BridgeFixture
{
    /// <summary>
    /// Values of the Pause events in order of arrival; the list outlives a host, so a test with two
    /// runs clears it in between.
    /// </summary>
    private readonly List<object?> pauses = new();

    private void CountPauses() => EM.StartListening(TimeEvents.Pause, pauses.Add);

    private static void DialogsVisible(bool visible) => EM.Trigger(UIEventTypes.UIDialogVisibileChanged, visible);

    private static void StartUiScene(HeadlessHost host)
    {
        host.Scenes.Add("UI", _ =>
        {
            var systems = new GameObject("Systems");
            systems.AddComponent<TimeManager>();
            systems.AddComponent<BindingRegistry>();
        });
        host.LoadScene("UI");
    }

    [Fact]
    public void The_dialog_flag_pauses_the_level_clock_while_the_global_clock_runs()
    {
        using var host = new HeadlessHost();
        StartUiScene(host);
        CountPauses();
        var level = 0;
        var global = 0;
        TimeManager.PutTimeAction(2f, () => level++);
        TimeManager.PutTimeGlobalAction(2f, () => global++);

        DialogsVisible(true);
        Assert.True(TimeManager.IsPaused);
        // Six steps of 0.5 s make 3 s, past the 2 s delay: the global action fires once and the
        // level action stays at 0.
        host.Step(6, 0.5f);
        Assert.Equal((0, 1), (level, global));

        // A second dialog keeps the flag as it was and is still passed on.
        DialogsVisible(true);
        DialogsVisible(false);
        Assert.False(TimeManager.IsPaused);
        // Four more steps give the level clock its 2 s. The global clock has then run 5 s and its
        // count is still 1, so an action fires once and does not repeat.
        host.Step(4, 0.5f);

        Assert.Equal((1, 1), (level, global));
        Assert.Equal([true, true, false], pauses);
    }

    [Fact]
    public void A_second_registry_binds_nothing_so_each_change_pauses_once()
    {
        using (var host = new HeadlessHost())
        {
            StartUiScene(host);
            host.Scenes.Add("Map", _ => new GameObject("Map systems").AddComponent<BindingRegistry>());
            host.LoadScene("Map");
            CountPauses();

            DialogsVisible(true);
            // Removing the scene of the second registry must leave the first one's binding alive,
            // or the false below would not arrive.
            SceneManager.UnloadSceneAsync("Map");
            host.Step();
            DialogsVisible(false);

            Assert.Equal([true, false], pauses);
            var duplicate = Assert.Single(host.LogCapture.Warnings);
            Assert.Contains("\"Map systems\"", duplicate);
            Assert.Contains("\"Map\"", duplicate);
            // "Systems" is the one object built by the UI scene, hence index 0; it must carry a
            // single PauseBindings.
            Assert.Single(SceneManager.GetSceneByName("UI")!.RootObjects[0].GetComponents<PauseBindings>());
        }

        // A new run starts unbound.
        pauses.Clear();
        using (var host = new HeadlessHost())
        {
            StartUiScene(host);
            CountPauses();
            DialogsVisible(true);

            Assert.Equal([true], pauses);
            Assert.True(TimeManager.IsPaused);
            Assert.Empty(host.LogCapture.Warnings);
        }
    }
}
