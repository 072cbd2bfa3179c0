using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.PathFind;
using NORVAK.Curved;

/// <summary>
/// Shows a worker's route for a moment: one pooled line per stretch between teleport jumps, fully
/// visible for <see cref="PATH_DRAW_TIMEOUT"/> seconds, then fading over <see cref="PATH_HIDE_DURATION"/>,
/// both on the level clock; a new route cancels the old one's hold or fade. One per level, each run its own.
/// </summary>
public sealed class PathRendererPool : Component
{
    public const float PATH_DRAW_TIMEOUT = 1f;
    public const float PATH_HIDE_DURATION = 1f;

    /// <summary>Lines are drawn at this depth, behind the objects they lead to.</summary>
    private const float LineDepth = 3.5f;

    private static readonly WorldLocal<PathRendererPool> current = new();

    /// <summary>Prefab of one line: a <see cref="CurvedLineRenderer"/> with its line renderer.</summary>
    [SerializeField] private string lineTemplate = string.Empty;

    private readonly List<CurvedLineRenderer> renderersPool = new();
    private readonly Action<float> fadeStep;
    private readonly Action hideAll;
    private TimeActionAlterable? drawPathTimeAction;
    private Vector3[] points = new Vector3[32];

    public PathRendererPool()
    {
        fadeStep = Fade;
        hideAll = ClearAll;
    }

    internal static PathRendererPool? Instance => current.Value;

    internal IReadOnlyList<CurvedLineRenderer> Lines => renderersPool;

    /// <summary>Draws the route, cut at each teleport jump; a stretch after one with a blocked waypoint is drawn blocked throughout.</summary>
    public static void Render(Waypoint[] waypoints)
    {
        if (current.Value is not { } pool) return;
        ResetRender();
        var segment = 0;
        var start = 0;
        var blockedBefore = false;
        for (var i = 0; i < waypoints.Length; i++)
        {
            if (i + 1 < waypoints.Length && WaypointConnector.IsJump(waypoints[i], waypoints[i + 1]))
            {
                blockedBefore |= pool.Draw(waypoints.AsSpan(start, i - start), blockedBefore, segment++);
                start = i + 1;
            }
        }
        pool.Draw(waypoints.AsSpan(start), blockedBefore, segment);
        pool.drawPathTimeAction = TimeManager.PutTimeActionAlterable(PATH_DRAW_TIMEOUT + PATH_HIDE_DURATION, pool.fadeStep, pool.hideAll);
    }

    /// <summary>Cancels a pending hold or fade and empties every pooled line.</summary>
    public static void ResetRender()
    {
        if (current.Value is not { } pool) return;
        pool.drawPathTimeAction?.Cancel();
        pool.drawPathTimeAction = null;
        foreach (var line in pool.renderersPool) Hide(line);
    }

    /// <summary>
    /// Draws <paramref name="waypoints"/> with pooled line <paramref name="indexOfRender"/>: all blocked when
    /// <paramref name="isBlocked"/>, else blocked from its first blocked waypoint on.
    /// </summary>
    public static void DoRender(Waypoint[] waypoints, bool isBlocked, int indexOfRender) =>
        current.Value?.Draw(waypoints, isBlocked, indexOfRender);

    protected override void Awake() => current.Value = this;

    protected override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }

    /// <summary>Whether the stretch holds a blocked waypoint.</summary>
    private bool Draw(ReadOnlySpan<Waypoint> waypoints, bool isBlocked, int indexOfRender)
    {
        var firstBlocked = -1;
        for (var i = 0; i < waypoints.Length && firstBlocked < 0; i++)
        {
            if (waypoints[i].IsBlocked) firstBlocked = i;
        }
        if (LineAt(indexOfRender) is not { } line) return firstBlocked >= 0;
        if (points.Length < waypoints.Length) points = new Vector3[Math.Max(waypoints.Length, points.Length * 2)];
        for (var i = 0; i < waypoints.Length; i++) points[i] = new Vector3(waypoints[i].Position, LineDepth);
        line.GenerateLine(points.AsSpan(0, waypoints.Length), isBlocked ? 0 : firstBlocked);
        return firstBlocked >= 0;
    }

    private CurvedLineRenderer? LineAt(int index)
    {
        while (renderersPool.Count <= index)
        {
            if (Prefabs.Instantiate(lineTemplate, Transform) is not { } copy) return null;
            if (copy.GetComponent<CurvedLineRenderer>() is not { } line)
            {
                Log.Error("PathRendererPool: в шаблоне линии " + lineTemplate + " нет CurvedLineRenderer.", this);
                Destroy(copy);
                return null;
            }
            line.InitLine();
            renderersPool.Add(line);
        }
        return renderersPool[index];
    }

    /// <summary>Holds for the first second, then fades out over the next.</summary>
    private void Fade(float progress)
    {
        var elapsed = progress * (PATH_DRAW_TIMEOUT + PATH_HIDE_DURATION);
        if (elapsed < PATH_DRAW_TIMEOUT) return;
        var alpha = 1f - (elapsed - PATH_DRAW_TIMEOUT) / PATH_HIDE_DURATION;
        foreach (var line in renderersPool) line.SetAlpha(alpha);
    }

    private void ClearAll()
    {
        drawPathTimeAction = null;
        foreach (var line in renderersPool) line.line?.SetPositions(ReadOnlySpan<Vector3>.Empty);
    }

    private static void Hide(CurvedLineRenderer line)
    {
        line.SetAlpha(0f);
        line.line?.SetPositions(ReadOnlySpan<Vector3>.Empty);
    }
}
