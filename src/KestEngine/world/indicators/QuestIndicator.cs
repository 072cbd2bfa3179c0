using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.QuestSystem;

/// <summary>
/// A goal's marker on a level object: its own object is shown exactly while the goal is active.
/// Pointing at the goal's row in the task list shows the help marker for
/// <see cref="HelpIndicatorShowingTime"/> seconds of the level clock; leaving the row hides it at
/// once. The goal is the one of a quest trigger on the object or above it, unless one is set here
/// and <c>getIdFromTriggerOnlyIfIdEmpty</c> keeps it.
/// </summary>
public sealed class QuestIndicator : Component
{
    public const int HelpIndicatorShowingTime = 3;

    [SerializeField] private string questId = string.Empty;
    [SerializeField] private GameObject? helpIndicator;
    [SerializeField] private bool getIdFromTriggerOnlyIfIdEmpty;

    private readonly Action<object?> questsUpdated;
    private readonly Action<object?> pointerEntered;
    private readonly Action<object?> pointerExited;
    private readonly Action disableHelp;
    private TimeActionAlterable? helpToken;

    public QuestIndicator()
    {
        questsUpdated = payload => { if (payload is IReadOnlyList<Quest> quests) Apply(quests); };
        pointerEntered = id => { if (id as string == questId) ShowHelp(); };
        pointerExited = id => { if (id as string == questId) DisableHelp(); };
        disableHelp = DisableHelp;
    }

    public string QuestId => questId;

    /// <summary>Shows the help marker, unless it shows already, and hides it again after a while.</summary>
    public void ShowHelp()
    {
        if (helpToken is not null) return;
        helpIndicator?.SetActive(true);
        helpToken = TimeManager.PutTimeActionAlterable(HelpIndicatorShowingTime, disableHelp);
    }

    /// <summary>Hides the help marker; the pending hide is dropped, so it cannot cut a later showing short.</summary>
    public void DisableHelp()
    {
        helpToken?.Cancel();
        helpToken = null;
        helpIndicator?.SetActive(false);
    }

    /// <summary>Scene action: stops following the goal and hides the marker.</summary>
    [SceneCallable]
    public void Hide()
    {
        StopListening();
        GameObject.SetActive(false);
    }

    /// <summary>Scene action: follows the goal again and shows the marker.</summary>
    [SceneCallable]
    public void Show()
    {
        Listen();
        GameObject.SetActive(true);
    }

    protected override void Start()
    {
        var keepOwnId = getIdFromTriggerOnlyIfIdEmpty && questId.Length > 0;
        if (!keepOwnId && GetComponentInParent<BaseQuestTrigger>(includeInactive: true) is { } trigger) questId = trigger.QuestId;
        Listen();
        Apply(QuestSystem.Quests);
        helpIndicator?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        helpToken?.Cancel();
        StopListening();
    }

    private void Apply(IReadOnlyList<Quest> quests)
    {
        foreach (var quest in quests)
        {
            if (quest.Id != questId) continue;
            GameObject.SetActive(quest.State == Quest.States.Active);
            return;
        }
    }

    private void Listen()
    {
        StopListening();
        EM.StartListening(QuestEventTypes.QuestsUpdate, questsUpdated);
        EM.StartListening(QuestEventTypes.QuestPointerEnter, pointerEntered);
        EM.StartListening(QuestEventTypes.QuestPointerExit, pointerExited);
    }

    private void StopListening()
    {
        EM.StopListening(QuestEventTypes.QuestsUpdate, questsUpdated);
        EM.StopListening(QuestEventTypes.QuestPointerEnter, pointerEntered);
        EM.StopListening(QuestEventTypes.QuestPointerExit, pointerExited);
    }
}
