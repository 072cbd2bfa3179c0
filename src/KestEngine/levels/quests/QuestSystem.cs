using Engine2D;
using FernhollowEngine.Common.Generic;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>
/// The goals of one level: every <see cref="Quest"/> on its own scene object, in component order.
/// Lives and dies with its level, so between levels there are no quests. Announces that all goals
/// are complete once per level, when the last one becomes complete: later checks, a refused
/// trigger or a use during the finish walk never record a second result.
/// </summary>
public sealed class QuestSystem : SingleObjectInScene<QuestSystem>
{
    private List<Quest> quests = new();
    private bool allCompleteAnnounced;

    /// <summary>The live level's quests; empty when no level with goals is loaded.</summary>
    public static IReadOnlyList<Quest> Quests => instance?.quests ?? (IReadOnlyList<Quest>)Array.Empty<Quest>();

    /// <summary>The first quest with that id, or none.</summary>
    public static Quest? GetQuest(string id)
    {
        foreach (var quest in Quests)
        {
            if (quest.Id == id) return quest;
        }
        return null;
    }

    /// <summary>Announces completion when every quest has just become complete, then, always, the quest list.</summary>
    public static void CheckComplete()
    {
        if (instance is not { } system) return;
        if (!system.allCompleteAnnounced && system.quests.TrueForAll(q => q.State == Quest.States.Complete))
        {
            system.allCompleteAnnounced = true;
            EM.Trigger(QuestEventTypes.AllQuestComplete);
        }
        UpdateTasks();
    }

    /// <summary>Announces the quest list, so that its views redraw.</summary>
    public static void UpdateTasks()
    {
        if (instance is { } system) EM.Trigger(QuestEventTypes.QuestsUpdate, system.quests);
    }

    /// <summary>Scene action: makes the quest active, announces the list and runs the quest's <c>onActivate</c>.</summary>
    [SceneCallable]
    public void ActivateQuest(string id)
    {
        if (GetQuest(id) is not { } quest) return;
        quest.Activate();
        UpdateTasks();
        quest.RunOnActivate();
    }

    /// <summary>Scene action: makes the quest active and nothing else.</summary>
    [SceneCallable]
    public void ActivateQuestWithoutUpdate(string id) => GetQuest(id)?.Activate();

    /// <summary>Scene action: completes the quest and announces the list.</summary>
    [SceneCallable]
    public void CompleteQuest(string id)
    {
        if (GetQuest(id) is not { } quest) return;
        quest.SetState(Quest.States.Complete);
        UpdateTasks();
    }

    protected override void OnAwake() => quests = GetComponents<Quest>();

    protected override void Start() => UpdateTasks();
}
