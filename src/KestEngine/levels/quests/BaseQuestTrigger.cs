using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>
/// Base of the components on an interactive object that advance a quest each time the object's
/// mechanic ends a use: the quest named by <see cref="QuestId"/> is advanced, at once or
/// <c>startDelay</c> seconds of the level clock later, and then the quest system checks whether
/// the level's goals are all complete. A trigger never throws into the mechanic's end of use: a
/// quest it cannot work on is logged and left alone.
/// </summary>
public abstract class BaseQuestTrigger : Component
{
    private const string QuestNotFoundError = "Квест с id:{0} не найден!";
    private const string WrongKindError = "Используется триггер неправильного типа, используйте ";
    private const string NoMechanicError = "Триггеру квеста {0} не найдена механика объекта, он не сработает!";

    [SerializeField] private string questId = string.Empty;
    [SerializeField] private InteractableMechanic? interactableMechanic;
    [SerializeField] private float startDelay;

    private readonly Action endUsing;
    private InteractableMechanic? hooked;

    protected BaseQuestTrigger()
    {
        endUsing = OnEndUsing;
    }

    public string QuestId => questId;

    protected abstract void OnQuestTriggered(Quest quest);

    /// <summary>Logs that the quest is of a kind this trigger cannot advance.</summary>
    protected void ReportWrongKind(Quest quest) => Log.Error(WrongKindError + quest.GetType().Name, this);

    protected override void Awake()
    {
        hooked = interactableMechanic ?? GetComponent<InteractableMechanic>();
        if (hooked is null)
        {
            Log.Error(string.Format(NoMechanicError, Name), this);
            return;
        }
        hooked.onEndUsing += endUsing;
    }

    protected override void OnDestroy()
    {
        if (hooked is not null) hooked.onEndUsing -= endUsing;
    }

    private void OnEndUsing()
    {
        if (QuestSystem.GetQuest(questId) is not { } quest)
        {
            Log.Error(string.Format(QuestNotFoundError, questId), this);
            return;
        }
        if (startDelay <= 0f) Advance(quest);
        else TimeManager.PutTimeAction(this, startDelay, null, () => Advance(quest));
    }

    private void Advance(Quest quest)
    {
        OnQuestTriggered(quest);
        QuestSystem.CheckComplete();
    }
}
