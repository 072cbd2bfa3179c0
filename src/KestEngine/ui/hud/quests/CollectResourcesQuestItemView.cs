/*
 * Keeps one task-list row in step with a resource-collecting quest. The quest event and direct
 * callers both end in UpdateTaskInfo, which filters by quest id, lets the base class set text,
 * visibility and size, then fills in the counter and icon.
 */
using System.Globalization;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Gameplay.ResourceSystem;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>The task-list row of a <see cref="CollectResourcesQuest"/>: the text, a counter "collected/wanted" and the resource's icon.</summary>
public sealed class CollectResourcesQuestItemView : QuestItemView
{
    [SerializeField] private Label? resourcesCountText;
    [SerializeField] private Image? resourceImage;

    /// <summary>
    /// Held in a field so that OnDestroy unsubscribes with the same delegate that Start subscribed.
    /// </summary>
    private readonly Action<object?> collectQuestUpdated;

    public CollectResourcesQuestItemView()
    {
        collectQuestUpdated = OnCollectResourcesQuestUpdate;
    }

    public Label? ResourcesCountText => resourcesCountText;

    public Image? ResourceImage => resourceImage;

    /// <summary>Only the row's own quest, and nothing while the row is switched off.</summary>
    public override void UpdateTaskInfo(Quest? quest)
    {
        // Handled before the id check, so null hides the row whichever quest is linked.
        if (quest is null)
        {
            base.UpdateTaskInfo(quest);
            return;
        }
        if (quest.Id != LinkedQuest?.Id || !IsActiveAndEnabled) return;
        // Runs before the type test, so a matching quest of another class still gets its text,
        // while counter and icon keep their earlier content.
        ShowText(quest);
        if (quest is not CollectResourcesQuest collect) return;
        if (resourcesCountText is not null)
            resourcesCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", collect.CurrentResourcesCount, collect.ResourcesCount);
        // Without settings for the resource id, the previous sprite stays.
        if (resourceImage is not null && NVContainer.Get<ResourceSettings>().Get(collect.ResourceId) is { } resource)
            resourceImage.Sprite = ImageBuffer.GetSprite(resource.IconId);
    }

    protected override void Start() => EM.StartListening(QuestEventTypes.CollectResourcesQuestUpdate, collectQuestUpdated);

    protected override void OnDestroy() => EM.StopListening(QuestEventTypes.CollectResourcesQuestUpdate, collectQuestUpdated);

    private void OnCollectResourcesQuestUpdate(object? payload)
    {
        if (payload is CollectResourcesQuest quest) UpdateTaskInfo(quest);
    }
}
