/*
 * Plays levels through real object uses and checks how quests count, complete and announce
 * themselves. QuestLevel builds the level and records announcements in Heard, whose order many
 * tests compare exactly; Load empties it, so start-up events do not appear. Setup must come before
 * Load, and time passes when the host is run. Most delays are checked just before and just after
 * they fall due, so the run times belong together and should be changed as a set.
 */
using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.QuestSystem;
using KestEngine.Tests.World.Mechanics;
using static FernhollowEngine.Gameplay.QuestSystem.Quest;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.Levels.Quests;

/// <summary>Goals advanced by their triggers on real uses, and the level's completion announced once.</summary>
public sealed class QuestTests : IDisposable
{
    private const string Player = MechanicLevel.Player;

    private readonly QuestLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Builds an action list with one call to Note, for fields such as onComplete. The target
    /// object must carry a QuestProbe, which then records the word.
    /// </summary>
    private static string Probe(string target, string what) =>
        $$"""[ { "target": { "$ref": "{{target}}" }, "method": "Note", "argument": "{{what}}" } ]""";

    [Fact]
    public void A_partial_quest_of_three_parts_completes_on_the_third_object_and_the_level_is_announced_once()
    {
        level.Partial("berries", 3);
        // Three objects are needed because a partial trigger without multipleTrigger counts once.
        foreach (var bush in new[] { "bush-1", "bush-2", "bush-3" })
            level.Level.Exchanger(bush, "exchange_stall", Player, extra: QuestLevel.Trigger("PartialQuestTrigger", "berries"));
        level.Load();
        var quest = QuestLevel.Get<PartialQuest>("berries");

        // Copies the values after each use, since the quest object itself keeps changing.
        var states = new List<(int, States)>();
        foreach (var bush in new[] { "bush-1", "bush-2", "bush-3" })
        {
            level.Use(bush);
            states.Add((quest.CurrentParts, quest.State));
        }

        Assert.Equal([(1, States.Active), (2, States.Active), (3, States.Complete)], states);
        // On the last part the completion is announced before the count 3/3, and the end of the
        // level comes after both.
        Assert.Equal(["parts berries 1/3", "parts berries 2/3", "sound", "complete berries", "parts berries 3/3", "all complete"], level.Heard);
        // LastState keeps the state before the latest change, here the one before Complete.
        Assert.Equal(States.Active, quest.LastState);
    }

    /// <summary>
    /// A trigger fired again: refused and logged without <c>multipleTrigger</c>; with it, counted but
    /// capped, and the completion (its sound, <c>onComplete</c>, the level's end) is not repeated.
    /// </summary>
    [Theory]
    [InlineData(false, "parts goal 1/1")]
    [InlineData(true, "parts goal 1/1,parts goal 1/1,parts goal 1/1")]
    public void A_repeat_partial_trigger_never_completes_the_goal_or_the_level_twice(bool multiple, string updates)
    {
        // The probe sits on the "quests" object, next to the quest, because that is the object the
        // onComplete action targets.
        level.Partial("goal", 1, $"\"onComplete\": {Probe("quests", "completed")}")
            .OnQuests("""{ "$type": "KestEngine.Tests.Levels.Quests.QuestProbe" }""");
        level.Level.Exchanger("mill", "exchange_mill", Player,
            extra: QuestLevel.Trigger("PartialQuestTrigger", "goal", $"\"multipleTrigger\": {(multiple ? "true" : "false")}"));
        level.Load();

        for (var i = 0; i < 3; i++) level.Use("mill");

        var trigger = level.Level.Control("mill").GetComponent<PartialQuestTrigger>()!;
        // The trigger's own count and the quest's count differ: with multipleTrigger three uses
        // give a trigger count of 3, while the quest stays capped at 1.
        Assert.Equal((1, States.Complete, multiple ? 3 : 1), (QuestLevel.Get<PartialQuest>("goal").CurrentParts, QuestLevel.Get("goal").State, trigger.Count));
        Assert.Equal(updates.Split(','), level.Heard.Where(h => h.StartsWith("parts", StringComparison.Ordinal)));
        Assert.Equal(["sound", "complete goal", "all complete"], level.Heard.Where(h => !h.StartsWith("parts", StringComparison.Ordinal)));
        Assert.Equal(["completed"], SceneQueries.FindFirst<QuestProbe>()!.Calls);
        // Of three uses the first is accepted, so two refusals are logged. With multipleTrigger
        // nothing is refused and no error may appear.
        Assert.Equal(multiple ? [] : Enumerable.Repeat("Попытка вызвать PartialQuestTrigger на объекте mill несколько раз!", 2), level.Host.LogCapture.Errors);
    }

    /// <summary>The trigger counts the object's output, the quest finishes inside that count, and the check after the trigger finds it finished already.</summary>
    [Fact]
    public void A_collect_quest_finished_by_its_own_trigger_ends_the_level_once_and_the_stock_listener_leaves_it_alone()
    {
        // The mill gives 3 wood per use, so the counts are 3, then 6 capped to 5, then 5 again.
        level.Collect("wood", "wood", 5).OnQuests("""{ "$type": "CollectResourcesLitener" }""");
        level.Level.Exchanger("mill", "exchange_mill", Player, extra: QuestLevel.Trigger("CollectResourcesQuestTrigger", "wood"));
        level.Load();

        level.Use("mill");
        var afterOne = QuestLevel.Show(QuestLevel.Get<CollectResourcesQuest>("wood"));
        level.Use("mill");
        level.Use("mill");

        // Had the stock listener also counted the same 3 wood, the quest would already stand at
        // 5/5.
        Assert.Equal("wood 3/5", afterOne);
        // Here the level's end is announced before the count 5/5, unlike with a partial quest. The
        // third use repeats the count but not the completion.
        Assert.Equal(["collected wood 3/5", "sound", "complete wood", "all complete", "collected wood 5/5", "collected wood 5/5"], level.Heard);
        Assert.Empty(SceneQueries.FindFirst<CollectResourcesLitener>()!.CollectQuests);
    }

    /// <summary>
    /// The stock listener counts every income while its quest is active, capped at the goal, and
    /// never the start stock, whether it starts before the stock or after it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stock_listener_counts_incomes_of_an_active_quest_but_never_the_start_stock(bool listenerStartsFirst)
    {
        const string listener = """{ "id": "listener", "components": [ { "$type": "CollectResourcesLitener" } ] }""";
        level.Collect("wood", "wood", 10);
        // ObjectFirst and Object put the listener on either side of the start stock in the scene,
        // which decides which of them starts first.
        if (listenerStartsFirst) level.Level.ObjectFirst(listener);
        else level.Level.Object(listener);
        level.Level.StartStock("wood:4, gold:1");
        level.Load();
        var quest = QuestLevel.Get<CollectResourcesQuest>("wood");

        // The first value is read straight after the load: 0 shows that the 4 wood of the start
        // stock were not counted.
        var counted = new List<int> { quest.CurrentResourcesCount };
        foreach (var income in new[] { ("wood", 4), ("gold", 7), ("wood", 4), ("wood", 4) })
        {
            ResourceSystem.PutResources(TestRows.Set(income));
            counted.Add(quest.CurrentResourcesCount);
        }

        // The 7 gold change nothing, and the last 4 wood would make 12 but are capped at 10.
        Assert.Equal([0, 4, 4, 8, 10], counted);
        Assert.Equal(["collected wood 4/10", "collected wood 8/10", "sound", "complete wood", "all complete", "collected wood 10/10"], level.Heard);
    }

    [Fact]
    public void An_inactive_collect_quest_ignores_the_stock_listener_but_not_its_object_trigger()
    {
        level.Collect("wood", "wood", 10, state: "Inactive").Collect("more", "wood", 10, state: "Inactive")
            .OnQuests("""{ "$type": "CollectResourcesLitener" }""");
        level.Level.Exchanger("mill", "exchange_mill", Player, extra: QuestLevel.Trigger("CollectResourcesQuestTrigger", "more"));
        level.Load();

        // Neither quest may count this income. The mill then adds 3 to "more" through its trigger,
        // and "wood" stays at 0 although the same wood also enters the stock.
        ResourceSystem.PutResources(TestRows.Set(("wood", 2)));
        level.Use("mill");

        Assert.Equal(("wood 0/10", "more 3/10"), (QuestLevel.Show(QuestLevel.Get<CollectResourcesQuest>("wood")), QuestLevel.Show(QuestLevel.Get<CollectResourcesQuest>("more"))));
    }

    /// <summary>A trigger that cannot work on its quest logs it and the use still ends in full: the later subscribers, the end event and the after-use actions run.</summary>
    [Theory]
    [InlineData("PartialQuestTrigger", "plain", "Используется триггер неправильного типа, используйте Quest")]
    [InlineData("CollectResourcesQuestTrigger", "plain", "Используется триггер неправильного типа, используйте Quest")]
    [InlineData("QuestTrigger", "nope", "Квест с id:nope не найден!")]
    public void A_trigger_that_cannot_advance_its_quest_logs_it_and_the_use_ends_in_full(string kind, string questId, string error)
    {
        level.Quest("plain").Quest("other");
        // The end-of-use action and the probe are placed after the trigger on the same object, so
        // they show whether a failing trigger stops what follows it.
        level.Level.Exchanger("sawmill", "exchange_sawmill", Player, extra: QuestLevel.Trigger(kind, questId)
            + """, { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.EndUsingAction", "onEndUsing": [ { "target": { "$ref": "sawmill" }, "method": "Note", "argument": "after" } ] }"""
            + """, { "$type": "KestEngine.Tests.Levels.Quests.QuestProbe" }""");
        level.Level.StartStock("wood:2");
        level.Load();

        level.Use("sawmill", 4.2f);

        // Exactly one error is allowed: the wrong-type message for the first two cases, the
        // unknown-id message for the third.
        Assert.Equal([error], level.Host.LogCapture.Errors);
        Assert.Equal(["after"], level.Level.Control("sawmill").GetComponent<QuestProbe>()!.Calls);
        Assert.Contains("EndUsing", level.Level.EventNames);
        Assert.False(level.Level.Exchange("sawmill").CanUse);
        // Neither the named quest nor the unrelated one may change, and so the level may not be
        // announced as complete.
        Assert.Equal((States.Active, States.Active), (QuestLevel.Get("plain").State, QuestLevel.Get("other").State));
        Assert.DoesNotContain("all complete", level.Heard);
    }

    [Fact]
    public void A_start_delay_changes_the_quest_that_many_level_seconds_after_the_use_and_not_while_paused()
    {
        level.Quest("goal");
        level.Level.Exchanger("mill", "exchange_mill", Player, extra: QuestLevel.Trigger("QuestTrigger", "goal", "\"newState\": \"Complete\", \"startDelay\": 2"));
        level.Load();

        // The use lasts 1 second, so the 2-second delay starts at about 1.0 and ends at about 3.0.
        // The state is checked at 2.85, then 5 paused seconds must not count, and 0.3 more seconds
        // reach 3.15.
        level.Use("mill", 1.05f);
        level.Host.RunSeconds(1.8f);
        var beforeDelay = QuestLevel.Get("goal").State;
        EM.Trigger(TimeEvents.Pause, true);
        level.Host.RunSeconds(5f);
        var paused = QuestLevel.Get("goal").State;
        EM.Trigger(TimeEvents.Pause, false);
        level.Host.RunSeconds(0.3f);

        Assert.Equal((States.Active, States.Active, States.Complete), (beforeDelay, paused, QuestLevel.Get("goal").State));
        // A plain quest set by its trigger gives the sound and the level's end, but no "complete
        // goal" entry.
        Assert.Equal(["sound", "all complete"], level.Heard);
    }

    /// <summary>
    /// A goal's completion opens the next one; the next is completed in turn; a repeat trigger on
    /// the first must not open the next goal again, or the level would never be won.
    /// </summary>
    [Fact]
    public void A_repeated_completion_does_not_rerun_what_the_completion_started()
    {
        // The action's target is the "quests" object because ActivateQuest belongs to the
        // QuestSystem there.
        level.Partial("first", 1, $$"""
            "onComplete": [ { "target": { "$ref": "quests" }, "method": "ActivateQuest", "argument": "second" } ]
            """).Quest("second", state: "Inactive", more: $"\"onActivate\": {Probe("quests", "second opened")}")
            .OnQuests("""{ "$type": "KestEngine.Tests.Levels.Quests.QuestProbe" }""");
        level.Level.Exchanger("first-mill", "exchange_mill", Player, extra: QuestLevel.Trigger("PartialQuestTrigger", "first", "\"multipleTrigger\": true"));
        level.Level.Exchanger("second-mill", "exchange_mill", Player, extra: QuestLevel.Trigger("QuestTrigger", "second"));
        level.Load();

        level.Use("first-mill");
        var opened = (QuestLevel.Get("second").State, QuestLevel.Get("second").LastState);
        level.Use("second-mill");
        // This repeats the trigger of a goal already complete. If onComplete ran again, "second"
        // would be set back to Active and the probe would hold a second note.
        level.Use("first-mill");

        Assert.Equal((States.Active, States.Inactive), opened);
        Assert.Equal((States.Complete, States.Complete), (QuestLevel.Get("first").State, QuestLevel.Get("second").State));
        Assert.Equal(["second opened"], SceneQueries.FindFirst<QuestProbe>()!.Calls);
        Assert.Single(level.Heard, "all complete");
    }

    [Fact]
    public void The_partial_listener_acts_once_when_its_count_is_reached_after_its_delay()
    {
        // The action falls due 1 second after the count reaches 2.
        level.Partial("goal", 2).OnQuests($$"""
            { "$type": "{{QuestLevel.Namespace}}PartialQuestListener", "questId": "goal", "countToAction": 2, "delay": 1, "onActionComplete": {{Probe("quests", "reached")}} }
            """).OnQuests("""{ "$type": "KestEngine.Tests.Levels.Quests.QuestProbe" }""");
        level.Level.Exchanger("mill", "exchange_mill", Player, extra: QuestLevel.Trigger("PartialQuestTrigger", "goal", "\"multipleTrigger\": true"));
        level.Load();
        var probe = SceneQueries.FindFirst<QuestProbe>()!;

        level.Use("mill");
        // The second part is counted at the end of the 1-second use, so only about 0.05 seconds of
        // the delay have passed when the calls are read.
        level.Use("mill", 1.05f);
        var atCount = probe.Calls.Count;
        level.Host.RunSeconds(1f);
        // A further trigger sends another update with the count still at 2. The 2 seconds that
        // follow exceed the delay, so a second run of the action would be seen.
        level.Use("mill");
        level.Host.RunSeconds(2f);

        Assert.Equal(0, atCount);
        Assert.Equal(["reached"], probe.Calls);
    }

    [Fact]
    public void The_quest_system_lives_with_its_level()
    {
        level.Quest("goal");
        level.Load();
        // Read before the unload, to prove that the quest was registered and the empty result
        // later is not trivial.
        var live = (QuestSystem.Quests.Count, QuestLevel.Get("goal").Id);
        var updates = 0;
        EM.StartListening(QuestEventTypes.QuestsUpdate, _ => updates++);

        SceneManager.UnloadSceneAsync("Level");
        // Gives the host two steps to carry out the unload before the quest system is asked again.
        level.Host.Step(2);
        // An empty quest list must not pass as "all goals complete", and UpdateTasks must send
        // nothing once the level is gone.
        QuestSystem.CheckComplete();
        QuestSystem.UpdateTasks();

        Assert.Equal((1, "goal"), live);
        Assert.Equal((0, (Quest?)null, 0), (QuestSystem.Quests.Count, QuestSystem.GetQuest("goal"), updates));
        Assert.DoesNotContain("all complete", level.Heard);
    }

    [Fact]
    public void The_scene_actions_open_and_complete_goals_by_id_and_announce_the_list()
    {
        level.Quest("a", state: "Inactive").Quest("b", state: "Inactive").Quest("c");
        level.Load();
        var system = SceneQueries.FindFirst<QuestSystem>()!;
        var updates = 0;
        EM.StartListening(QuestEventTypes.QuestsUpdate, _ => updates++);

        system.ActivateQuest("a");
        system.ActivateQuestWithoutUpdate("b");
        system.CompleteQuest("c");
        // Unknown ids must neither throw nor announce an update.
        system.ActivateQuest("unknown");
        system.CompleteQuest("unknown");

        Assert.Equal([States.Active, States.Active, States.Complete], QuestSystem.Quests.Select(q => q.State));
        // The two updates come from activating "a" and completing "c"; "b" was opened without one.
        Assert.Equal(2, updates);
        // The short text comes from the key "Level_c" and the full one from "Level_c_full", both
        // written by QuestLevel.
        Assert.Equal(("Goal c", "All about c"), (QuestLevel.Get("c").ShortDescription, QuestLevel.Get("c").FullDescription));
    }
}
