namespace Engine2D.UI;

/// <summary>
/// A user-interface layer over the world, in screen points over the whole design resolution.
/// Canvases are drawn after the world, lowest <see cref="SortingOrder"/> first, canvases of the same
/// order in the order they were created; the pointer meets them the other way round. A canvas inside
/// another canvas's hierarchy is drawn on its own, by its own order, and its parent skips it; it is
/// laid out in the rectangle above it and faded by the groups above it, but not clipped by masks there.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    public RectTransform RectTransform => RectTransform.Ensure(this);

    /// <summary>True when no rectangle lies above it: it covers the screen.</summary>
    public bool IsRootCanvas => RectTransform.ParentRectTransform() is null;

    /// <summary>Creation order, the tie-break between canvases of one order.</summary>
    internal long Sequence { get; private set; }

    protected override void Awake()
    {
        RectTransform.Ensure(this);
        Sequence = UIRuntime.Current.Canvases.NextSequence();
    }

    protected override void OnEnable() => UIRuntime.Current.Canvases.Add(this);

    protected override void OnDisable() => UIRuntime.Current.Canvases.Remove(this);
}

/// <summary>The enabled canvases of one run, kept in draw order on demand.</summary>
internal sealed class CanvasList
{
    private static readonly Comparison<Canvas> drawOrder = (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Canvas> canvases = new();
    private long nextSequence;

    public long NextSequence() => nextSequence++;

    public void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>The canvases back to front; sorted on each call, as orders may change at any time.</summary>
    public List<Canvas> InDrawOrder()
    {
        canvases.Sort(drawOrder);
        return canvases;
    }
}
