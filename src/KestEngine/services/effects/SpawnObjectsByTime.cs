using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;

/// <summary>
/// Creates a copy of its template at each of its positions in turn, on the level clock: the first
/// after the start delay, the next ones an interval apart. Each copy goes after its own lifetime.
/// </summary>
public sealed class SpawnObjectsByTime : Component
{
    private const string NoPositionsWarning = "SpawnObjectsByTime: не задано ни одной точки появления, объекты не создаются.";

    [SerializeField] private List<Vector3> positions = new();
    [SerializeField] private float startDelay;
    [SerializeField] private float timeInterval;
    [SerializeField] private float destroyTime;
    /// <summary>The prefab copied.</summary>
    [SerializeField] private string template = string.Empty;

    private int currentPosition;

    protected override void Start()
    {
        if (positions.Count == 0)
        {
            Log.Warning(NoPositionsWarning, this);
            return;
        }
        TimeManager.PutTimeAction(this, startDelay, null, Spawn);
    }

    private void Spawn()
    {
        if (Prefabs.Instantiate(template) is { } copy)
        {
            copy.Transform.Position = positions[currentPosition];
            // The copy owns its end, so it goes even when the spawner has gone before it.
            TimeManager.PutTimeAction(copy, destroyTime, null, () => Destroy(copy));
        }
        currentPosition++;
        if (currentPosition < positions.Count) TimeManager.PutTimeAction(this, timeInterval, null, Spawn);
    }
}
