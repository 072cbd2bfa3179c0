using FernhollowEngine.Common;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.PathFind;

/// <summary>
/// The workers' walk to the level's finish point once its goals are met. Workers of one kind leave
/// their home half a second apart; "CharactersFinished" is raised once, after the last arrival, or at
/// once when there is no finish point or nobody to walk. Walkers that never arrive (a worker taken
/// away, a walk cancelled) cannot hold the win back past <see cref="MaxWalkSeconds"/>.
/// </summary>
public sealed class LevelFinishWalk
{
    public const float MaxWalkSeconds = 30f;

    private const float LeaveInterval = 0.5f;

    private readonly List<Character> walkers = new();
    private readonly Dictionary<string, int> leftOfKind = new();
    private int arrived;
    private bool finished;

    public void Start()
    {
        var finishPoint = WaypointMap.AllWaypoints.FirstOrDefault(w => !w.IsDestroyed && w.isFinishPoint);
        if (finishPoint is not null)
        {
            walkers.AddRange(ActionQueue.Workers.Where(w => !w.IsDestroyed && w.CanGoToFinishPoint && !w.IsBonusCharacter && w.characterBase is not null));
        }
        if (walkers.Count == 0)
        {
            Finish();
            return;
        }
        TimeManager.PutTimeAction(MaxWalkSeconds, Finish);
        foreach (var walker in walkers) Send(walker, finishPoint!);
    }

    private void Send(Character walker, Waypoint finishPoint)
    {
        if (walker.characterBase is not { } home || !home.GameObject.ActiveInHierarchy)
        {
            Arrived();
            return;
        }
        leftOfKind.TryGetValue(walker.ObjectId, out var before);
        leftOfKind[walker.ObjectId] = before + 1;
        if (before == 0) Walk(walker, finishPoint);
        else TimeManager.PutTimeAction(LeaveInterval * before, () => Walk(walker, finishPoint));
    }

    private void Walk(Character walker, Waypoint finishPoint)
    {
        if (walker.IsDestroyed)
        {
            Arrived();
            return;
        }
        walker.CancelCurrentAction();
        walker.GoToPoint(finishPoint, Arrived);
    }

    private void Arrived()
    {
        if (++arrived >= walkers.Count) Finish();
    }

    private void Finish()
    {
        if (finished) return;
        finished = true;
        EM.Trigger(CharacterEventTypes.CharactersFinished);
    }
}
