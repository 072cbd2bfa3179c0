namespace Engine2D;

/// <summary>
/// The enabled colliders, filed by the grid cells their world rectangle covers, so a point meets
/// only the colliders of its own cell. A collider over very many cells (a blocker across the whole
/// world, say) goes to one list that every point meets instead. Every change to a cell's colliders
/// (one joins, leaves, moves, is reshaped or sorts differently) counts up the cell's version, so a
/// pick can tell that nothing under the pointer changed since it last looked. Moves wait in a queue
/// until <see cref="Commit"/>, so an object moved several times in a frame is filed once.
/// </summary>
internal sealed class ColliderGrid
{
    public const float CellSize = 2f;

    /// <summary>More cells than this, and the collider goes to the list every point meets.</summary>
    private const int MaxCells = 64;

    /// <summary>Widens every rectangle a little, so a point the shape test finds inside is never in a cell the collider missed.</summary>
    private const float Margin = 1e-3f;

    private readonly Dictionary<long, GridCell> cells = new();
    private readonly List<Collider2D> queue = new();
    private long nextSequence;

    /// <summary>Colliders too large for cells; every point meets them.</summary>
    public GridCell Large { get; } = new();

    public void Add(Collider2D collider)
    {
        if (collider.IsRegistered) return;
        collider.IsRegistered = true;
        collider.Sequence = nextSequence++;
        collider.Transform.Followers++;
        File(collider, SpanOf(collider));
    }

    public void Remove(Collider2D collider)
    {
        if (!collider.IsRegistered) return;
        collider.IsRegistered = false;
        collider.Transform.Followers--;
        Unfile(collider);
    }

    /// <summary>It moved, was reshaped, or its sorting may have changed: file it again at the next commit.</summary>
    public void Queue(Collider2D collider)
    {
        if (collider.IsQueued || !collider.IsRegistered) return;
        collider.IsQueued = true;
        queue.Add(collider);
    }

    /// <summary>Files every queued collider where it is now.</summary>
    public void Commit()
    {
        foreach (var c in queue)
        {
            c.IsQueued = false;
            if (!c.IsRegistered) continue;
            var span = SpanOf(c);
            if (span == c.Span)
            {
                Touch(span);
                continue;
            }
            Unfile(c);
            File(c, span);
        }
        queue.Clear();
    }

    /// <summary>The cell holding <paramref name="point"/>, or null when no collider was ever filed there.</summary>
    public GridCell? CellAt(Vector2 point) => cells.GetValueOrDefault(Key(Cell(point.X), Cell(point.Y)));

    private void File(Collider2D c, GridSpan span)
    {
        c.Span = span;
        if (span.IsLarge)
        {
            Large.Add(c);
            return;
        }
        for (var x = span.MinX; x <= span.MaxX; x++)
        {
            for (var y = span.MinY; y <= span.MaxY; y++)
            {
                var key = Key(x, y);
                if (!cells.TryGetValue(key, out var cell)) cells.Add(key, cell = new GridCell());
                cell.Add(c);
            }
        }
    }

    private void Unfile(Collider2D c)
    {
        var span = c.Span;
        if (span.IsLarge)
        {
            Large.Remove(c);
            return;
        }
        for (var x = span.MinX; x <= span.MaxX; x++)
        {
            for (var y = span.MinY; y <= span.MaxY; y++) cells[Key(x, y)].Remove(c);
        }
    }

    private void Touch(GridSpan span)
    {
        if (span.IsLarge)
        {
            Large.Version++;
            return;
        }
        for (var x = span.MinX; x <= span.MaxX; x++)
        {
            for (var y = span.MinY; y <= span.MaxY; y++) cells[Key(x, y)].Version++;
        }
    }

    private static GridSpan SpanOf(Collider2D c)
    {
        var (min, max) = c.WorldArea();
        var span = new GridSpan(Cell(min.X - Margin), Cell(min.Y - Margin), Cell(max.X + Margin), Cell(max.Y + Margin));
        // A shape over too many cells is filed with the large ones.
        var cellCount = ((long)span.MaxX - span.MinX + 1) * ((long)span.MaxY - span.MinY + 1);
        return cellCount is > 0 and <= MaxCells ? span : GridSpan.Everywhere;
    }

    private static int Cell(float v)
    {
        var cell = MathF.Floor(v / CellSize);
        return cell is >= int.MinValue / 2 and <= int.MaxValue / 2 ? (int)cell : cell > 0 ? int.MaxValue / 2 : int.MinValue / 2;
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}

/// <summary>The colliders of one grid cell, and a count of its changes.</summary>
internal sealed class GridCell
{
    public List<Collider2D> Colliders { get; } = new();

    /// <summary>Goes up with every change to what a point in this cell could hit.</summary>
    public int Version { get; set; }

    public void Add(Collider2D c)
    {
        Colliders.Add(c);
        Version++;
    }

    public void Remove(Collider2D c)
    {
        Colliders.Remove(c);
        Version++;
    }
}

/// <summary>The cells a collider is filed in: a block from (<see cref="MinX"/>, <see cref="MinY"/>) to (<see cref="MaxX"/>, <see cref="MaxY"/>), or the list of large ones.</summary>
internal readonly record struct GridSpan(int MinX, int MinY, int MaxX, int MaxY)
{
    public static readonly GridSpan Everywhere = new(1, 1, 0, 0);

    public bool IsLarge => MaxX < MinX;
}
