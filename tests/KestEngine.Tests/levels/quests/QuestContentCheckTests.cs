/*
 * Runs QuestContentCheck over one scene that mixes valid and broken quest references, and compares
 * the complete error list. The scene declares four quests on one object and the triggers, listener
 * and indicators that name them on another. Entries that are valid matter as much as the broken
 * ones, because an extra error would also fail the comparison.
 */
using FernhollowEngine.Gameplay.QuestSystem;
using KestEngine.Tests.Framework.LocalizationSystem;

namespace KestEngine.Tests.Levels.Quests;

public sealed class QuestContentCheckTests
{
    private const string N = QuestLevel.Namespace;

    private const string Level = $$"""
        {
          "format": 1,
          "objects": [
            { "id": "quests", "components": [
              { "$type": "{{N}}QuestSystem" },
              { "$type": "{{N}}Quest", "id": "plain" },
              { "$type": "{{N}}PartialQuest", "id": "parts" },
              { "$type": "{{N}}CollectResourcesQuest", "id": "wood" },
              { "$type": "{{N}}Quest", "id": "plain" }
            ] },
            { "id": "mill", "components": [
              { "$type": "{{N}}PartialQuestTrigger", "questId": "parts" },
              { "$type": "{{N}}CollectResourcesQuestTrigger", "questId": "wood" },
              { "$type": "{{N}}QuestTrigger", "questId": "wood" },
              { "$type": "{{N}}PartialQuestTrigger", "questId": "plain" },
              { "$type": "{{N}}CollectResourcesQuestTrigger", "questId": "parts" },
              { "$type": "{{N}}QuestTrigger", "questId": "misspelt" },
              { "$type": "{{N}}PartialQuestListener", "questId": "wood" },
              { "$type": "QuestIndicator", "questId": "gone" },
              { "$type": "QuestIndicator" }
            ] }
          ]
        }
        """;

    [Fact]
    public void Quests_that_a_level_cannot_reach_or_name_are_reported_where_they_are_written()
    {
        using var content = LocalizationContent.Standard()
            .Sheet("English", ("Forest_plain", "Plain"), ("Forest_plain_full", "Plain goal"), ("Forest_parts", "Parts"), ("Forest_parts_full", "Goal in parts"), ("Forest_wood", "Wood"))
            .Write("scenes/Forest.scene.json", Level);

        var errors = new QuestContentCheck().Run(content.Root).Select(e => e.ToString()).ToList();

        Assert.Equal(
        [
            "scenes/Forest.scene.json:8: error: quest \"wood\" has no text \"Forest_wood_full\"",
            "scenes/Forest.scene.json:9: error: quest id \"plain\" is used twice in the level",
            "scenes/Forest.scene.json:15: error: PartialQuestTrigger cannot advance the Quest \"plain\"; it needs a PartialQuest",
            "scenes/Forest.scene.json:16: error: CollectResourcesQuestTrigger cannot advance the PartialQuest \"parts\"; it needs a CollectResourcesQuest",
            "scenes/Forest.scene.json:17: error: QuestTrigger names no quest of the level: \"misspelt\"",
            "scenes/Forest.scene.json:18: error: PartialQuestListener cannot advance the CollectResourcesQuest \"wood\"; it needs a PartialQuest",
            "scenes/Forest.scene.json:19: error: QuestIndicator names no quest of the level: \"gone\"",
        ], errors);
    }
}
