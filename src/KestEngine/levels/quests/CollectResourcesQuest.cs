using Engine2D;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>A quest to collect <see cref="ResourcesCount"/> of one resource.</summary>
public sealed class CollectResourcesQuest : Quest
{
    [SerializeField] private string resourceId = string.Empty;
    [SerializeField] private int resourcesCount = 1;

    private int currentResourcesCount;

    public string ResourceId => resourceId;

    public int ResourcesCount => resourcesCount;

    /// <summary>Collected so far, never above <see cref="ResourcesCount"/>.</summary>
    public int CurrentResourcesCount => currentResourcesCount;

    /// <summary>Counts the quest's resource in <paramref name="resources"/>; a set without it changes and announces nothing.</summary>
    public void AddResources(ObjectResources resources)
    {
        if (!resources.TryGetValue(resourceId, out var amount)) return;
        var sum = (long)currentResourcesCount + Math.Max(0, amount);
        currentResourcesCount = (int)Math.Min(resourcesCount, sum);
        if (sum >= resourcesCount && State != States.Complete)
        {
            SetState(States.Complete);
            EM.Trigger(QuestEventTypes.QuestComplete, this);
            QuestSystem.CheckComplete();
        }
        EM.Trigger(QuestEventTypes.CollectResourcesQuestUpdate, this);
    }
}
