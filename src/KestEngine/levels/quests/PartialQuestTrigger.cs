using Engine2D;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>
/// Counts one part of its <see cref="PartialQuest"/> at an end of use: once, or at every use with
/// <c>multipleTrigger</c>; then runs <c>actions</c> and announces the quest's progress.
/// </summary>
public sealed class PartialQuestTrigger : BaseQuestTrigger
{
    private const string RepeatError = "Попытка вызвать PartialQuestTrigger на объекте {0} несколько раз!";

    [SerializeField] private SceneEvent actions = new();
    [SerializeField] private bool multipleTrigger;

    private int count;

    /// <summary>How many times the trigger has counted a part.</summary>
    public int Count => count;

    protected override void OnQuestTriggered(Quest quest)
    {
        if (quest is not PartialQuest partial)
        {
            ReportWrongKind(quest);
            return;
        }
        if (count > 0 && !multipleTrigger)
        {
            Log.Error(string.Format(RepeatError, Name), this);
            return;
        }
        partial.CountPart();
        count++;
        actions.Invoke();
        EM.Trigger(QuestEventTypes.PartialQuestUpdate, partial);
    }
}
