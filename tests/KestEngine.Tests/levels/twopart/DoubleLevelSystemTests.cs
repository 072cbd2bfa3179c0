/*
 * Runs a level made of two halves and checks the switch from one to the other. TwoParts builds the
 * scene, loads it and starts counting onSecondPartAction; a test then sets goal states, calls
 * QuestSystem.UpdateTasks so the change is noticed, and runs the host's clock to let the camera
 * move finish. The results are read from the scene, the stock, the goals and the worker. The last
 * test loads a smaller, wrongly configured level instead and reads the logged errors.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.QuestSystem;
using FernhollowEngine.Gameplay.ResourceSystem;
using KestEngine.Tests.World.Characters;
using static KestEngine.Tests.World.Characters.WorkerLevel;

namespace KestEngine.Tests.Levels.TwoPart;

/// <summary>
/// A two-part level on one lane a0..a11: the first half's hut on a0, the second half's hut on a11, a
/// well on a5 in the first half; goals "first" (active) and "second" (inactive until the switch).
/// </summary>
public sealed class DoubleLevelSystemTests : IDisposable
{
    private readonly WorkerLevel level = new();
    /// <summary>
    /// Counts calls of onSecondPartAction; a plain flag could not show that the switch ran twice.
    /// </summary>
    private int secondPartStarted;

    public void Dispose() => level.Dispose();

    private static Quest Goal(string id) => QuestSystem.GetQuest(id)!;

    /// <summary>
    /// Searches the scene anew on each read, inactive objects included, so null after the switch
    /// means the component is gone and not merely disabled.
    /// </summary>
    private static DoubleLevelSystem? System => SceneQueries.FindFirst<DoubleLevelSystem>(includeInactive: true);

    /// <summary>
    /// The argument is pasted unchanged between the brackets of a JSON array, so each id must bring
    /// its own quotes, as in "\"first\"".
    /// </summary>
    private void TwoParts(string questsToNextLevel = "\"first\"")
    {
        level.Chain("a", 12)
            .Raw("""
                { "id": "camera", "position": [0, 0, -10], "components": [
                    { "$type": "Engine2D.Camera" },
                    { "$type": "FernhollowEngine.Gameplay.DoubleLevel.LevelCameraMoveControl", "targetPosition": [20, 0], "moveTime": 1 } ] }
                """)
            .Raw("""
                { "id": "stock", "components": [ { "$type": "FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem",
                    "startResources": [ { "key": "wood", "count": 4 }, { "key": "berries", "count": 2 } ] } ] }
                """)
            .Raw("""
                { "id": "goals", "components": [
                    { "$type": "FernhollowEngine.Gameplay.QuestSystem.QuestSystem" },
                    { "$type": "FernhollowEngine.Gameplay.QuestSystem.Quest", "id": "first" },
                    { "$type": "FernhollowEngine.Gameplay.QuestSystem.Quest", "id": "second", "state": "Inactive" } ] }
                """)
            .Raw(Part("Part1", "hut1", "a0", "a1"))
            .Raw(Part("Part2", "hut2", "a11", "a10"))
            .Target("well", "a5", "a4")
            .Worker("w1", 1)
            .Raw($$"""
                { "id": "double", "components": [ { "$type": "DoubleLevelSystem",
                    "part1": { "$ref": "Part1" }, "part2": { "$ref": "Part2" }, "cameraControl": { "$ref": "camera" },
                    "questsToNextLevel": [ {{questsToNextLevel}} ], "activateQuests": [ "second" ],
                    "part2ResourcesToRemove": [ "berries" ], "part2StartResources": [ "stone" ] } ] }
                """);
        // The component can be found only once the scene is loaded, so the listener is added after
        // this call and before any goal is completed.
        level.Load();
        System!.onSecondPartAction.AddListener(() => secondPartStarted++);
    }

    /// <summary>
    /// With $$ only doubled braces are filled in, which leaves the single braces of the JSON as
    /// text. The home is named after the hut, "hut2" giving "hut2-home", so that the two homes can
    /// be told apart.
    /// </summary>
    private static string Part(string id, string hut, string blocked, string approach) => $$"""
        { "id": "{{id}}", "name": "{{id}}", "components": [ { "$type": "PartLevelControl" } ], "children": [
            { "id": "{{hut}}", "name": "{{hut}}", "components": [
                { "$type": "PathApproaches", "blockedWaypoint": { "$ref": "{{blocked}}" }, "approaches": [ { "$ref": "{{approach}}" } ] } ],
              "children": [ { "id": "{{hut}}-home", "prefab": "world/workers/VillagerHome", "overrides": { "": { "name": "{{hut}}-home" } } } ] } ] }
        """;

    [Fact]
    public void The_second_half_waits_hidden_until_the_listed_goal_is_met_then_the_camera_glides_over_and_the_first_half_goes()
    {
        TwoParts();
        var arrivals = new List<string>();
        // Sends the worker towards the well in the first half. Ten steps later it is busy but has
        // not arrived, so the switch hits a job under way; the empty arrivals list at the end
        // shows that the job was dropped.
        Request("well", arrivals);
        level.Host.Step(10);
        var before = (SceneQueries.FindByName("Part2", includeInactive: true)!.ActiveSelf, Worker("w1").IsFree);

        Goal("first").SetState(Quest.States.Complete);
        QuestSystem.UpdateTasks();
        // Half of moveTime 1 should bring the camera near x 10 on its way from 0 to 20. The range
        // of 6 to 14 leaves room for easing and for frame steps.
        level.Host.RunSeconds(0.5f);
        var halfway = GameObject.Find("camera")!.Transform.Position.X;
        level.Host.RunSeconds(1f);

        Assert.Equal((false, false), before);
        Assert.InRange(halfway, 6f, 14f);
        // targetPosition gives only x and y; the camera must keep its own z of -10.
        Assert.Equal(new Vector3(20, 0, -10), GameObject.Find("camera")!.Transform.Position);
        Assert.True(SceneQueries.FindByName("Part2", includeInactive: true)!.ActiveSelf);
        Assert.Null(GameObject.Find("Part1"));
        Assert.Null(System);
        Assert.Equal(1, secondPartStarted);
        Assert.Equal(Quest.States.Active, Goal("second").State);
        Assert.Empty(arrivals);
        // Of the starting 4 wood and 2 berries, wood is carried over, berries are removed by
        // part2ResourcesToRemove, and stone from part2StartResources appears with a count of 0.
        Assert.Equal("wood:4,stone:0", string.Join(",", ResourceSystem.Resources.Select(p => $"{p.Key}:{p.Value}")));
        Assert.Same(HomeOf("hut2"), Worker("w1").characterBase);
    }

    [Fact]
    public void Other_goals_do_not_start_the_switch_and_it_happens_once()
    {
        TwoParts();

        Goal("second").SetState(Quest.States.Complete);
        QuestSystem.UpdateTasks();
        level.Host.RunSeconds(2f);
        // Read before "first" is completed, so a switch set off by the unlisted goal would show up
        // here as 1.
        var early = secondPartStarted;
        Goal("first").SetState(Quest.States.Complete);
        QuestSystem.UpdateTasks();
        // The goal is still complete on this second update, which must not start the switch again.
        QuestSystem.UpdateTasks();
        level.Host.RunSeconds(2f);

        Assert.Equal((0, 1), (early, secondPartStarted));
    }

    [Fact]
    public void A_goal_the_level_does_not_have_is_reported_at_the_start()
    {
        // The listed id "frist" matches no goal, since the level has only "first", and part2 is
        // left out as well. Loading should log an error for each of the two mistakes.
        level.Chain("a", 2).Raw("""
            { "id": "goals", "components": [ { "$type": "FernhollowEngine.Gameplay.QuestSystem.QuestSystem" }, { "$type": "FernhollowEngine.Gameplay.QuestSystem.Quest", "id": "first" } ] }
            """).Raw("""{ "id": "double", "components": [ { "$type": "DoubleLevelSystem", "questsToNextLevel": [ "frist" ] } ] }""");

        level.Load(errorsExpected: true);

        Assert.Contains(level.Host.LogCapture.Errors, e => e.Contains("frist", StringComparison.Ordinal));
        Assert.Contains(level.Host.LogCapture.Errors, e => e.Contains("Не задана вторая половина", StringComparison.Ordinal));
    }
}
