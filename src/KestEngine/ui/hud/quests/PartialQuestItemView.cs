using System.Globalization;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>The task-list row of a <see cref="PartialQuest"/>: the text and a counter "done/parts".</summary>
public sealed class PartialQuestItemView : QuestItemView
{
    [SerializeField] private Label? partCountText;
    [SerializeField] private GameObject? counterObject;

    private readonly Action<object?> partialQuestUpdated;

    public PartialQuestItemView()
    {
        partialQuestUpdated = OnPartialQuestUpdate;
    }

    public Label? PartCountText => partCountText;

    /// <summary>Nothing while the row is switched off; the task list switches it on before it shows a quest.</summary>
    public override void UpdateTaskInfo(Quest? quest)
    {
        if (!IsActiveAndEnabled) return;
        if (quest is not PartialQuest partial)
        {
            GameObject.SetActive(false);
            return;
        }
        counterObject?.SetActive(true);
        if (partCountText is not null)
            partCountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", partial.CurrentParts, partial.NumberOfParts);
        ShowText(partial);
    }

    protected override void Start() => EM.StartListening(QuestEventTypes.PartialQuestUpdate, partialQuestUpdated);

    protected override void OnDestroy() => EM.StopListening(QuestEventTypes.PartialQuestUpdate, partialQuestUpdated);

    /// <summary>Only its own quest's progress: another partial quest's must not show in this row.</summary>
    private void OnPartialQuestUpdate(object? payload)
    {
        if (payload is PartialQuest quest && quest == LinkedQuest) UpdateTaskInfo(quest);
    }
}
