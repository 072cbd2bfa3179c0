using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.QuestSystem;

/// <summary>
/// The task list of the head-up display: at most <see cref="MAX_DISPLAYED"/> open goals as a row of
/// labels, right-aligned in this panel. New goals slide in from the right; completed ones, struck
/// through, slide up out of the panel. Slides run on the global clock, so they finish while the
/// game is paused; one runs at a time and later changes wait for it, in order. Rows are made from
/// the templates "ui/QuestListView/{quest class}ItemView" and reused; all of them go when the
/// level ends.
/// </summary>
public sealed class QuestListView : Component
{
    public const int MAX_DISPLAYED = 3;
    public const float SPAWN_TIME = 0.5f;
    public const float REMOVE_TIME = 0.5f;
    public const int TASK_PLACE_SPACE = 10;
    public const int TOP_SPACE = 50;

    private const string TemplateFolder = "ui/QuestListView/";
    private const string TemplateError = "Невозможно загрузить шаблон отображения задачи для: ";

    private readonly List<QuestItemView> questPlaces = new();
    private readonly List<QuestItemView> activeItemsPool = new();
    private readonly Queue<ShowQueueItem> showQueue = new();
    private readonly List<Quest> ordered = new();
    private readonly List<QuestItemView> removedRows = new();
    private readonly List<QuestItemView> layout = new();
    private readonly List<ChangePositionData> slides = new();
    private readonly Action<object?> questsUpdated;
    private readonly Action levelEnded;
    private readonly Action taskViewReset;
    private readonly Action<float> slideStep;
    private readonly Action removalDone;
    private readonly Action layoutDone;

    private bool isShowing;
    private ShowQueueItem? showing;
    private TimeActionAlterable? slide;

    public QuestListView()
    {
        questsUpdated = payload => { if (payload is IReadOnlyList<Quest> quests) OnQuestsUpdated(quests); };
        levelEnded = OnLevelUnloaded;
        taskViewReset = OnTaskViewReset;
        slideStep = MoveRows;
        removalDone = OnRemovalDone;
        layoutDone = OnLayoutDone;
    }

    /// <summary>The rows on show, left to right.</summary>
    public IReadOnlyList<QuestItemView> ActiveItems => activeItemsPool;

    /// <summary>Hidden rows kept for reuse.</summary>
    public IReadOnlyList<QuestItemView> QuestPlaces => questPlaces;

    public bool IsShowing => isShowing;

    private RectTransform Panel => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The template that shows quests of <paramref name="questType"/>.</summary>
    public static string GetTemplateName(Type questType) => questType.Name + "ItemView";

    /// <summary>Works out which rows leave and which goals get one, then shows that, or queues it behind the running slide.</summary>
    public void OnQuestsUpdated(IReadOnlyList<Quest> quests)
    {
        if (quests.Count == 0) return;
        var leaving = 0;
        foreach (var row in activeItemsPool)
        {
            if (row.LinkedQuest is { } shown && JustCompleted(shown)) leaving++;
        }
        var item = new ShowQueueItem();
        foreach (var quest in Ordered(quests))
        {
            if (JustCompleted(quest)) item.toRemoveTasks.Add(quest);
            var row = ShownRowOf(quest);
            if (quest.State == Quest.States.Active && row is null && activeItemsPool.Count + item.toAddTasks.Count + 1 - leaving <= MAX_DISPLAYED)
                item.toAddTasks.Add(quest);
            if (row is null) continue;
            row.GameObject.SetActive(true);
            row.UpdateTaskInfo(quest);
        }
        if (isShowing) showQueue.Enqueue(item);
        else ShowTasks(item);
    }

    /// <summary>Removed rows slide up and out first; then the new ones come in.</summary>
    public void ShowTasks(ShowQueueItem item)
    {
        isShowing = true;
        showing = item;
        removedRows.Clear();
        slides.Clear();
        var top = Panel.Height * 0.5f + TOP_SPACE;
        foreach (var quest in item.toRemoveTasks)
        {
            if (ShownRowOf(quest) is not { } row) continue;
            activeItemsPool.Remove(row);
            removedRows.Add(row);
            var rect = row.RectTransform;
            var from = rect.AnchoredPosition;
            slides.Add(new ChangePositionData(rect, from, new Vector2(from.X, top + rect.Height * 0.5f)));
        }
        if (slides.Count > 0) Slide(REMOVE_TIME, removalDone);
        else AddTasks(item, removedRows);
    }

    /// <summary>New rows wait right of the panel, then all rows slide to their places, right-aligned.</summary>
    public void AddTasks(ShowQueueItem item, List<QuestItemView> removeDatas)
    {
        item.toAddTasks.RemoveAll(quest => ShownRowOf(quest) is not null);
        layout.Clear();
        foreach (var row in activeItemsPool)
        {
            if (row.LinkedQuest?.State == Quest.States.Active) layout.Add(row);
        }
        var panelWidth = Panel.Width;
        var x = 0f;
        foreach (var quest in item.toAddTasks)
        {
            // A change queued behind a slide was counted before that slide ended.
            if (activeItemsPool.Count >= MAX_DISPLAYED) break;
            if (TakeRow(quest.GetType()) is not { } row) continue;
            row.GameObject.SetActive(true);
            row.LinkedQuest = quest;
            row.UpdateTaskInfo(quest);
            var rect = row.RectTransform;
            x += panelWidth * 0.5f + TASK_PLACE_SPACE + rect.Width * 0.5f;
            rect.AnchoredPosition = new Vector2(x, 0f);
            layout.Add(row);
            activeItemsPool.Add(row);
        }
        foreach (var row in removeDatas)
        {
            row.GameObject.SetActive(false);
            questPlaces.Add(row);
        }
        removeDatas.Clear();
        slides.Clear();
        var right = 0f;
        for (var i = layout.Count - 1; i >= 0; i--)
        {
            var rect = layout[i].RectTransform;
            var width = rect.Width;
            var end = new Vector2(panelWidth * 0.5f - right - width * 0.5f - (layout.Count - i) * TASK_PLACE_SPACE, 0f);
            right += width;
            slides.Add(new ChangePositionData(rect, rect.AnchoredPosition, end));
        }
        Slide(SPAWN_TIME, layoutDone);
    }

    /// <summary>The level is over: every row goes, hidden ones included, and nothing still queued or sliding is shown.</summary>
    public void OnLevelUnloaded()
    {
        slide?.Cancel();
        slide = null;
        isShowing = false;
        showing = null;
        questPlaces.Clear();
        activeItemsPool.Clear();
        showQueue.Clear();
        slides.Clear();
        removedRows.Clear();
        layout.Clear();
        foreach (var child in Transform.Children) Destroy(child.GameObject);
    }

    /// <summary>
    /// A level's start clears the task list of the level before. This list belongs to its own
    /// level's display, so after clearing it shows that level's live goals again, whichever of the
    /// start and the goals' first announcement came first.
    /// </summary>
    public void OnTaskViewReset()
    {
        OnLevelUnloaded();
        OnQuestsUpdated(QuestSystem.Quests);
    }

    /// <summary>A new row from the quest kind's template, under the list and named after the template; none, logged, without one.</summary>
    public QuestItemView? InstantiateQuestPlace(Type questType)
    {
        var name = GetTemplateName(questType);
        var created = Prefabs.Instantiate(TemplateFolder + name, Transform);
        if (created?.GetComponent<QuestItemView>() is not { } row)
        {
            Destroy(created);
            Log.Error(TemplateError + name, this);
            return null;
        }
        created.Name = name;
        return row;
    }

    protected override void Awake()
    {
        EM.StartListening(QuestEventTypes.QuestsUpdate, questsUpdated);
        EM.StartListening(EventTypes.LevelUnloaded, levelEnded);
        EM.StartListening(EventTypes.LevelUnloadedTaskView, taskViewReset);
        EM.StartListening(EventTypes.LevelClosedFromDialog, levelEnded);
    }

    protected override void OnDestroy()
    {
        slide?.Cancel();
        EM.StopListening(QuestEventTypes.QuestsUpdate, questsUpdated);
        EM.StopListening(EventTypes.LevelUnloaded, levelEnded);
        EM.StopListening(EventTypes.LevelUnloadedTaskView, taskViewReset);
        EM.StopListening(EventTypes.LevelClosedFromDialog, levelEnded);
    }

    /// <summary>Complete now, and not before the last change.</summary>
    private static bool JustCompleted(Quest quest) => quest.State == Quest.States.Complete && quest.LastState != Quest.States.Complete;

    /// <summary>The quests that are not inactive: open ones first, then by completion time, latest first; stable within equals.</summary>
    private List<Quest> Ordered(IReadOnlyList<Quest> quests)
    {
        ordered.Clear();
        foreach (var quest in quests)
        {
            if (quest.State == Quest.States.Inactive) continue;
            var at = ordered.Count;
            while (at > 0 && ComesBefore(quest, ordered[at - 1])) at--;
            ordered.Insert(at, quest);
        }
        return ordered;
    }

    private static bool ComesBefore(Quest quest, Quest other)
    {
        var rank = quest.State == Quest.States.Complete ? 1 : 0;
        var otherRank = other.State == Quest.States.Complete ? 1 : 0;
        return rank < otherRank || (rank == otherRank && quest.CompleteTime > other.CompleteTime);
    }

    private QuestItemView? ShownRowOf(Quest quest)
    {
        foreach (var row in activeItemsPool)
        {
            if (row.LinkedQuest == quest) return row;
        }
        return null;
    }

    /// <summary>The first hidden row made from the quest kind's template, else a new one.</summary>
    private QuestItemView? TakeRow(Type questType)
    {
        var name = GetTemplateName(questType);
        for (var i = 0; i < questPlaces.Count; i++)
        {
            if (questPlaces[i].IsDestroyed || questPlaces[i].GameObject.Name != name) continue;
            var kept = questPlaces[i];
            questPlaces.RemoveAt(i);
            return kept;
        }
        return InstantiateQuestPlace(questType);
    }

    /// <summary>Slides the rows in <see cref="slides"/> over <paramref name="time"/> seconds of the global clock; at once without clocks.</summary>
    private void Slide(float time, Action done)
    {
        slide = TimeManager.PutTimeGlobalActionAlterable(time, slideStep, done);
        if (slide is null) done();
    }

    private void MoveRows(float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        foreach (var data in slides)
        {
            if (!data.rectTransform.IsDestroyed) data.rectTransform.AnchoredPosition = data.startPosition + (data.endPosition - data.startPosition) * p;
        }
    }

    private void OnRemovalDone()
    {
        slide = null;
        MoveRows(1f);
        if (showing is { } item) AddTasks(item, removedRows);
    }

    private void OnLayoutDone()
    {
        slide = null;
        MoveRows(1f);
        isShowing = false;
        showing = null;
        if (showQueue.TryDequeue(out var next)) ShowTasks(next);
    }

    /// <summary>What one update changes: the goals whose rows leave and the goals that get one.</summary>
    public sealed class ShowQueueItem
    {
        public readonly List<Quest> toRemoveTasks = new();
        public readonly List<Quest> toAddTasks = new();
    }

    /// <summary>One row's slide, between points relative to the panel's centre.</summary>
    public readonly struct ChangePositionData(RectTransform rectTransform, Vector2 startPosition, Vector2 endPosition)
    {
        public readonly RectTransform rectTransform = rectTransform;
        public readonly Vector2 startPosition = startPosition;
        public readonly Vector2 endPosition = endPosition;
    }
}
