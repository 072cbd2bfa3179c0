/*
 * Tests components that run an action list under a condition: after a number of calls, after a
 * delay, while hints are off, or by difficulty, and one that switches child objects on and off.
 * The tests place a component with its scene values through the fixture's Place, and the action
 * lists write their names to a shared record when they run. Calls, events or host steps then drive
 * the component, and the record shows which lists ran and how often. A host must exist before
 * Place is called, so each test creates one first.
 */
using Engine2D;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Events;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay;

namespace KestEngine.Tests.Framework.EventBindings;

public sealed class CountingBridgeTests : BridgeFixture
{
    private readonly ActionRecord record = new();

    /// <summary>Which calls of a run fire: 'i' is an iterate, 'd' and 'e' disable and enable the counter.</summary>
    [Theory]
    [InlineData(3, "iiiii", "3")]
    [InlineData(1, "iii", "1")]
    [InlineData(0, "iiiii", "")]
    [InlineData(3, "idiieii", "5")]
    public void AfterCalls_fires_once_at_exactly_the_counted_call(int countCalls, string run, string fired)
    {
        using var host = new HeadlessHost();
        var counter = Place<InvokeEventAfterCalls>(("countCalls", countCalls), ("onEvent", record.List("fired")));
        var iterates = 0;
        var firedAt = new List<int>();

        // In "idiieii" the first iterate counts, the next two fall while the counter is disabled
        // and do not, and the fourth and fifth bring the count to 3. The list therefore fires at
        // the fifth iterate. A count of 0 never fires.
        foreach (var step in run)
        {
            if (step == 'd') counter.Disable(true);
            else if (step == 'e') counter.Disable(false);
            else
            {
                iterates++;
                // The record's length before and after the call ties a firing to this very
                // iterate.
                var before = record.Runs.Count;
                counter.Iterate();
                if (record.Runs.Count > before) firedAt.Add(iterates);
            }
        }

        Assert.Equal(fired, string.Join(",", firedAt));
    }

    [Theory]
    [InlineData(false, false, 0, 1)]
    [InlineData(false, true, 0, 0)]
    [InlineData(true, false, 1, 1)]
    [InlineData(true, true, 0, 0)]
    public void AfterTime_runs_on_the_level_clock_or_the_global_one_unless_switched_off_for_this_edition(bool global, bool disableInLT, int runsWhilePaused, int runsInAll)
    {
        using var host = new HeadlessHost();
        new GameObject("clocks").AddComponent<TimeManager>();
        var delay = Place<InvokeEventAfterTime>(("disableInLT", disableInLT), ("actions", record.List("late")));
        EM.Trigger(TimeEvents.Pause, true);

        if (global) delay.InvokeGlobal(1f);
        else delay.Invoke(1f);
        // Four half-second steps make 2 s, twice the delay. The global timer is due within them,
        // while the level timer stands still and needs the 2 s after the pause ends. A global
        // timer that has run must not run again there.
        host.Step(4, 0.5f);
        var whilePaused = record.Runs.Count;
        EM.Trigger(TimeEvents.Pause, false);
        host.Step(4, 0.5f);

        Assert.Equal((runsWhilePaused, runsInAll), (whilePaused, record.Runs.Count));
    }

    /// <summary>
    /// Hints must be off, the bridge enabled and the counter at 0 for the list to run. Starting at
    /// 1 blocks both calls, while starting at 0 lets both run, so a run does not use up the bridge.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 2)]
    [InlineData(true, false, 0, 0)]
    [InlineData(false, true, 0, 0)]
    [InlineData(false, false, 1, 0)]
    public void HintsDisabled_runs_on_every_call_while_the_profile_has_hints_off(bool hints, bool disabled, int callCounter, int runs)
    {
        using var host = new HeadlessHost();
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.GetProfileData<CommonSettings>().hints = hints;
        var bridge = Place<InvokeEventIfHintsDisabled>(("actions", record.List("hint")), ("disabled", disabled), ("callCounter", callCounter));

        bridge.Iterate();
        bridge.Iterate();

        Assert.Equal(runs, record.Runs.Count);
    }

    [Fact]
    public void HintsDisabled_can_be_switched_off_and_on_again()
    {
        using var host = new HeadlessHost();
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.GetProfileData<CommonSettings>().hints = false;
        var bridge = Place<InvokeEventIfHintsDisabled>(("actions", record.List("hint")));

        bridge.Disable(true);
        bridge.Iterate();
        bridge.Disable(false);
        bridge.Iterate();

        // Just one record for two iterates: the call made while disabled is dropped, not held back
        // until the bridge is enabled.
        Assert.Single(record.Runs);
    }

    /// <summary>
    /// The value 7 is no defined difficulty and must run no list. The others expect their name
    /// twice, once for the mode change and once for the level start.
    /// </summary>
    [Theory]
    [InlineData(LevelComplexity.Easy, "easy")]
    [InlineData(LevelComplexity.Normal, "normal")]
    [InlineData(LevelComplexity.Hard, "hard")]
    [InlineData((LevelComplexity)7, "")]
    public void GameModeCheck_runs_the_list_of_the_difficulty_on_a_mode_change_and_at_level_start(LevelComplexity complexity, string expected)
    {
        using var host = new HeadlessHost();
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = complexity;
        Place<GameModeCheckAction>(("onEasy", record.List("easy")), ("onNormal", record.List("normal")), ("onHard", record.List("hard")));

        EM.Trigger(EventTypes.GameModeChanged);
        EM.Trigger(EventTypes.StartLevel);

        Assert.Equal(expected == "" ? [] : [expected, expected], record.Runs);
    }

    [Fact]
    public void The_enabler_switches_its_direct_children_only()
    {
        using var host = new HeadlessHost();
        var enabler = Place<MultipleObjectEnabler>();
        var children = Enumerable.Range(0, 3).Select(i => new GameObject("child " + i)).ToArray();
        foreach (var child in children) child.Transform.SetParent(enabler.Transform);
        // One child starts inactive so that Enable has something to change.
        children[1].SetActive(false);
        var grandchild = new GameObject("grandchild");
        grandchild.Transform.SetParent(children[0].Transform);
        // Switched off by its own flag. ActiveSelf ignores the parents, so it shows whether Enable
        // reached below the direct children.
        grandchild.SetActive(false);

        enabler.Enable();
        Assert.All(children, c => Assert.True(c.ActiveSelf));
        Assert.False(grandchild.ActiveSelf);

        enabler.Disable();
        Assert.All(children, c => Assert.False(c.ActiveSelf));
        Assert.True(enabler.GameObject.ActiveSelf);
    }
}
