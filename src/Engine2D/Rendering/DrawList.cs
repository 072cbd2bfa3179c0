namespace Engine2D;

/// <summary>
/// The registered renderers, kept in <see cref="SortingKey"/> order as they change rather than
/// sorted each frame. Joins, leaves, moves and sorting changes wait in a queue until
/// <see cref="Commit"/>: a few are filed one by one by binary search, many (a scene coming in or
/// going out) by one sort of the changed ones and a merge with the rest. A frame in which nothing
/// changed costs nothing here.
/// </summary>
internal sealed class DrawList
{
    /// <summary>Above this many changes, one merge beats moving the list's tail once per change.</summary>
    private const int MergeAbove = 32;

    public static readonly Comparison<Renderer> ByFiledKey = (a, b) => a.FiledKey.CompareTo(b.FiledKey);

    private readonly List<Renderer> queue = new();
    private readonly List<Renderer> incoming = new();
    private List<Renderer> items = new();
    private List<Renderer> spare = new();
    private long nextSequence;
    private int layersVersion;

    /// <summary>The filed renderers, back to front, as of the last commit.</summary>
    public List<Renderer> Items => items;

    public void Register(Renderer renderer)
    {
        if (renderer.IsRegistered) return;
        renderer.IsRegistered = true;
        renderer.Sequence = nextSequence++;
        renderer.Transform.Followers++;
        Queue(renderer);
    }

    public void Unregister(Renderer renderer)
    {
        if (!renderer.IsRegistered) return;
        renderer.IsRegistered = false;
        renderer.Transform.Followers--;
        Queue(renderer);
    }

    /// <summary>Its key may have changed: it moved, or its layer or order was set.</summary>
    public void Queue(Renderer renderer)
    {
        if (renderer.IsQueued) return;
        renderer.IsQueued = true;
        queue.Add(renderer);
    }

    /// <summary>Files every queued change, so <see cref="Items"/> is in order for this frame's layer list.</summary>
    public void Commit(int layerListVersion)
    {
        if (layerListVersion != layersVersion)
        {
            // Every layer value may have moved: file everything again.
            layersVersion = layerListVersion;
            foreach (var r in items) Queue(r);
        }
        if (queue.Count == 0) return;
        if (queue.Count > MergeAbove) MergeQueue();
        else FileQueueOneByOne();
        foreach (var r in queue) r.IsQueued = false;
        queue.Clear();
    }

    private void FileQueueOneByOne()
    {
        foreach (var r in queue)
        {
            var key = r.IsRegistered ? r.CurrentKey : default;
            if (r.IsFiled)
            {
                if (r.IsRegistered && key == r.FiledKey) continue;
                items.RemoveAt(IndexOf(r.FiledKey));
                r.IsFiled = false;
            }
            if (!r.IsRegistered) continue;
            r.FiledKey = key;
            items.Insert(~IndexOf(key), r);
            r.IsFiled = true;
        }
    }

    /// <summary>Takes every queued renderer out, sorts the ones still registered, and merges them back in.</summary>
    private void MergeQueue()
    {
        foreach (var r in queue)
        {
            if (!r.IsRegistered) continue;
            r.FiledKey = r.CurrentKey;
            incoming.Add(r);
        }
        incoming.Sort(ByFiledKey);

        spare.Clear();
        var next = 0;
        foreach (var r in items)
        {
            if (r.IsQueued) continue;
            while (next < incoming.Count && incoming[next].FiledKey.CompareTo(r.FiledKey) < 0) spare.Add(incoming[next++]);
            spare.Add(r);
        }
        while (next < incoming.Count) spare.Add(incoming[next++]);

        foreach (var r in queue) r.IsFiled = r.IsRegistered;
        incoming.Clear();
        (items, spare) = (spare, items);
        spare.Clear();
    }

    /// <summary>The index of the renderer filed under <paramref name="key"/>, or the complement of where it would go.</summary>
    private int IndexOf(in SortingKey key)
    {
        int low = 0, high = items.Count - 1;
        while (low <= high)
        {
            var mid = (low + high) >> 1;
            var c = items[mid].FiledKey.CompareTo(key);
            if (c == 0) return mid;
            if (c < 0) low = mid + 1;
            else high = mid - 1;
        }
        return ~low;
    }
}
