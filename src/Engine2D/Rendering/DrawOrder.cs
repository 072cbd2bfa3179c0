namespace Engine2D;

/// <summary>The <see cref="ISortable"/> rule over the keys taken for this frame.</summary>
internal static class DrawOrder
{
    /// <summary>Cached once: sorting through a comparison delegate allocates nothing per frame.</summary>
    public static readonly Comparison<Renderer> Comparison = Compare;

    public static int Compare(Renderer a, Renderer b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a.SortLayer != b.SortLayer) return a.SortLayer < b.SortLayer ? -1 : 1;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder < b.SortingOrder ? -1 : 1;
        if (a.SortZ != b.SortZ) return a.SortZ > b.SortZ ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }
}
