using Engine2D;
using FernhollowEngine.Gameplay.QuestSystem;
using ResourceEventTypes = FernhollowEngine.Gameplay.ResourceSystem.ResourceEventTypes;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// Counts every income of the level's stock towards the active collect quests. Each quest has one
/// counting source: a quest that a <see cref="CollectResourcesQuestTrigger"/> of the level counts
/// is left to its triggers, or one use would count twice. The start stock is not income.
/// </summary>
public sealed class CollectResourcesLitener : Component
{
    private readonly List<CollectResourcesQuest> collectQuests = new();
    private readonly Action<object?> received;

    public CollectResourcesLitener()
    {
        received = OnReceived;
    }

    /// <summary>The quests this listener counts, as taken when it started.</summary>
    public IReadOnlyList<CollectResourcesQuest> CollectQuests => collectQuests;

    protected override void Start()
    {
        var countedByTriggers = TriggerCountedQuestIds();
        foreach (var quest in QuestSystem.Quests)
        {
            if (quest is CollectResourcesQuest collect && !countedByTriggers.Contains(collect.Id)) collectQuests.Add(collect);
        }
        EM.StartListening(ResourceEventTypes.Recieve, received);
    }

    protected override void OnDestroy() => EM.StopListening(ResourceEventTypes.Recieve, received);

    private HashSet<string> TriggerCountedQuestIds()
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var trigger in SceneQueries.FindAll<CollectResourcesQuestTrigger>(includeInactive: true))
        {
            if (trigger.GameObject.Scene == GameObject.Scene) ids.Add(trigger.QuestId);
        }
        return ids;
    }

    private void OnReceived(object? payload)
    {
        if (payload is not ObjectResources income || ResourceSystem.IsPuttingStartStock) return;
        foreach (var quest in collectQuests)
        {
            if (quest.State == Quest.States.Active) quest.AddResources(income);
        }
    }
}
