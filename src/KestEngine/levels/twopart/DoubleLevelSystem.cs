using Engine2D;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.DoubleLevel;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.Gameplay.ObjectBehaviourSystem;
using FernhollowEngine.Gameplay.QuestSystem;
using FernhollowEngine.Gameplay.ResourceSystem;

/// <summary>
/// A level played in two halves of one scene. When the goals listed for the switch are complete,
/// the workers go home, the first half's homes stop and the second's start, the stock is adjusted,
/// the camera glides over and the second half's goals become active; then the first half goes.
/// The switch happens once, and clicks on the world wait while the camera moves.
/// </summary>
public sealed class DoubleLevelSystem : ObjectBehaviour
{
    private const string NoSecondPartError = "Не задана вторая половина двойного уровня! Проверьте настройки!";
    private const string UnknownQuestError = "Двойной уровень ждёт цель «{0}», которой на уровне нет";

    public PartLevelControl? part1;
    public PartLevelControl? part2;
    public LevelCameraMoveControl? cameraControl;
    public List<string> questsToNextLevel = new();
    public List<string> activateQuests = new();
    public List<string> part2ResourcesToRemove = new();
    public List<string> part2StartResources = new();
    public SceneEvent onSecondPartAction = new();

    private readonly Action<object?> questsUpdate;
    private WorldUIRaycastBlocker? raycastBlocker;
    private bool listening;

    public DoubleLevelSystem()
    {
        questsUpdate = payload => OnQuestsUpdate(payload as IReadOnlyList<Quest> ?? QuestSystem.Quests);
    }

    public void OnQuestsUpdate(IReadOnlyList<Quest> quests)
    {
        foreach (var quest in quests)
        {
            if (questsToNextLevel.Contains(quest.Id) && quest.State != Quest.States.Complete) return;
        }
        StopListening();
        NextPart();
    }

    public void NextPart()
    {
        if (part2 is null)
        {
            Log.Error(NoSecondPartError, this);
            return;
        }
        raycastBlocker?.SetBlock(true);
        part1?.Prepare();
        part2.PrepareForStart();
        part2.GameObject.SetActive(true);
        foreach (var worker in ActionQueue.Workers.ToArray())
        {
            worker.CancelCurrentAction();
            EM.Trigger(CharacterEventTypes.ClearActions);
            worker.GoToBase();
        }
        foreach (var id in part2ResourcesToRemove) ResourceSystem.RemoveResourceById(id);
        var startResources = new ObjectResources();
        foreach (var id in part2StartResources) startResources.TryAdd(id, 0);
        ResourceSystem.PutResources(startResources);
        EM.Trigger(EventTypes.DisableBonusWorkerOnSecondPart);
        foreach (var worker in ActionQueue.Workers) TellNeighboursOfHome(worker);
        if (cameraControl is null) OnMoveDone();
        else cameraControl.MoveTarget(OnMoveDone);
    }

    protected override void OnAwake() => raycastBlocker = SceneQueries.FindFirst<WorldUIRaycastBlocker>(includeInactive: true);

    /// <summary>The first quest update may only come once the second half is out of sight, and a misspelt goal is said at once.</summary>
    protected override void OnStart2()
    {
        if (part2 is null)
        {
            Log.Error(NoSecondPartError, this);
        }
        else
        {
            part2.GameObject.SetActive(false);
        }
        foreach (var id in questsToNextLevel.Where(id => QuestSystem.GetQuest(id) is null)) Log.Error(string.Format(UnknownQuestError, id), this);
        listening = true;
        EM.StartListening(QuestEventTypes.QuestsUpdate, questsUpdate);
    }

    protected override void OnDestroy() => StopListening();

    private static void TellNeighboursOfHome(Character worker)
    {
        if (worker.characterBase?.GetComponentInParent<NeighborObject>(includeInactive: true)?.Neighbors is not { } neighbours) return;
        foreach (var neighbour in neighbours)
        {
            if (neighbour is { IsDestroyed: false }) neighbour.BroadcastMessage("OnUnblocked");
        }
    }

    private void OnMoveDone()
    {
        foreach (var id in activateQuests) QuestSystem.GetQuest(id)?.SetState(Quest.States.Active);
        QuestSystem.UpdateTasks();
        raycastBlocker?.SetBlock(false);
        if (part1 is not null) Destroy(part1.GameObject);
        Destroy(this);
        onSecondPartAction.Invoke();
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        EM.StopListening(QuestEventTypes.QuestsUpdate, questsUpdate);
    }
}
