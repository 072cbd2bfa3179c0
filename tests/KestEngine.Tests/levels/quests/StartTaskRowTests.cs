/*
 * Checks how a row of the start window displays the goal passed to UpdateTaskInfo: whether the row
 * is active, which text and target it reads, and whether its icon shows. The constructor loads a
 * level with five goals and a single row, and xUnit repeats it for every case, so no test sees a
 * row another has changed. Each test looks the row up in the scene, hands it a goal or null, and
 * reads the result back from the scene objects.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.UI;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.Levels.Quests;

/// <summary>A goal row of the start window, which tells what the level asks for.</summary>
public sealed class StartTaskRowTests : IDisposable
{
    private readonly QuestLevel level = new QuestLevel().TaskList();

    public StartTaskRowTests()
    {
        // "hidden" and "listed" are both inactive and differ only in alwaysShowInStartWindow, so
        // that flag decides which of them gets a visible row.
        level.Collect("wood", "wood", 10).Partial("parts", 4).Quest("plain", more: "\"icon\": \"art/resources/wood.png\"")
            .Quest("hidden", state: "Inactive").Quest("listed", state: "Inactive", more: "\"alwaysShowInStartWindow\": true")
            .OnQuests("""{ "$type": "CollectResourcesLitener" }""");
        level.Level.Object("""
            { "id": "start-window", "components": [ { "$type": "Engine2D.UI.Canvas" } ], "children": [
                { "id": "row", "name": "row", "components": [ { "$type": "Engine2D.UI.RectTransform" },
                    { "$type": "FernhollowEngine.UI.StartUITaskItemView", "questDescriptionLabel": { "$ref": "description" }, "taskIcon": { "$ref": "icon" } } ],
                  "children": [
                    { "id": "description", "components": [ { "$type": "Engine2D.UI.Label" } ] },
                    { "id": "icon", "components": [ { "$type": "Engine2D.UI.Image" } ] } ] } ] }
            """);
        level.Load();
        // Stock is put in after loading, so the wood goal stands at 3 of 10 and a row showing
        // progress would not read 10.
        ResourceSystem.PutResources(World.Mechanics.TestRows.Set(("wood", 3)));
    }

    public void Dispose() => level.Dispose();

    /// <summary>The target, not the progress: three of ten wood collected still reads 10.</summary>
    [Theory]
    [InlineData("wood", "Goal wood: 10", false)]
    [InlineData("parts", "Goal parts: 4", false)]
    [InlineData("plain", "Goal plain", true)]
    [InlineData("listed", "Goal listed", false)]
    public void A_shown_goal_reads_its_text_and_target_with_its_icon_when_it_has_one(string id, string text, bool icon)
    {
        var row = SceneQueries.FindFirst<StartUITaskItemView>(includeInactive: true)!;

        row.UpdateTaskInfo(QuestLevel.Get(id));

        var image = row.GetComponentInChildren<Image>(includeInactive: true)!;
        Assert.Equal((true, id, text), (row.GameObject.ActiveSelf, row.Id, row.GetComponentInChildren<Label>()!.Text));
        Assert.Equal(icon, image.Enabled);
        Assert.Equal(icon ? "wood" : null, image.Sprite?.Name);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData(null)]
    public void An_inactive_goal_and_a_row_left_over_are_hidden(string? id)
    {
        var row = SceneQueries.FindFirst<StartUITaskItemView>(includeInactive: true)!;
        // The row is first filled with a visible goal, so the second call has to hide it and clear
        // what was shown before.
        row.UpdateTaskInfo(QuestLevel.Get("plain"));

        row.UpdateTaskInfo(id is null ? null : QuestLevel.Get(id));

        Assert.False(row.GameObject.ActiveSelf);
    }
}
