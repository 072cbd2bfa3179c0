using Engine2D;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>
/// Runs <c>onActionComplete</c>, at once or <c>delay</c> seconds of the level clock later, when the
/// partial quest <c>questId</c> reaches <c>countToAction</c> parts. A quest reaches a count once, so
/// this runs once, however often a repeat trigger announces the full count again.
/// </summary>
public sealed class PartialQuestListener : Component
{
    [SerializeField] private string questId = string.Empty;
    [SerializeField] private int countToAction;
    [SerializeField] private float delay;
    [SerializeField] private SceneEvent onActionComplete = new();

    private readonly Action<object?> updated;
    private bool isDone;

    public PartialQuestListener()
    {
        updated = OnPartialQuestUpdate;
    }

    protected override void Start() => EM.StartListening(QuestEventTypes.PartialQuestUpdate, updated);

    protected override void OnDestroy() => EM.StopListening(QuestEventTypes.PartialQuestUpdate, updated);

    private void OnPartialQuestUpdate(object? payload)
    {
        if (isDone || payload is not PartialQuest quest || quest.Id != questId || quest.CurrentParts != countToAction) return;
        isDone = true;
        if (delay <= 0f) onActionComplete.Invoke();
        else TimeManager.PutTimeAction(this, delay, null, onActionComplete.Invoke);
    }
}
