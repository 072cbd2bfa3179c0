namespace Engine2D;

/// <summary>
/// The filed renderers whose covered area meets the view, in the draw list's order. They are
/// picked out of the whole list again only when the view or the sorting layers change; otherwise
/// only the renderers that joined, left, moved, resorted or changed what they cover since the last
/// frame are looked at again, and merged in. A frame of a still world costs what is seen, not what
/// exists.
/// </summary>
internal sealed class VisibleRenderers
{
    private readonly List<Renderer> queue = new();
    private readonly List<Renderer> incoming = new();
    private List<Renderer> shown = new();
    private List<Renderer> spare = new();
    private Rect view;
    private int layersVersion;
    private bool isCurrent;

    /// <summary>It may have come into or gone out of the view: look at it again at the next update.</summary>
    public void Queue(Renderer renderer)
    {
        if (renderer.IsViewQueued) return;
        renderer.IsViewQueued = true;
        queue.Add(renderer);
    }

    /// <summary>
    /// The renderers of <paramref name="filed"/> (the draw list as just committed) that meet
    /// <paramref name="viewRect"/>, back to front.
    /// </summary>
    public List<Renderer> Update(List<Renderer> filed, in Rect viewRect, int layerListVersion)
    {
        if (!isCurrent || viewRect != view || layerListVersion != layersVersion)
        {
            // Every filed key may have moved with the layers, and every area may meet a new view.
            view = viewRect;
            layersVersion = layerListVersion;
            isCurrent = true;
            PickAll(filed);
        }
        else if (queue.Count > 0)
        {
            MergeQueue();
        }
        ClearQueue();
        return shown;
    }

    /// <summary>Nothing is drawn this frame: the next view is picked out afresh.</summary>
    public void Forget()
    {
        isCurrent = false;
        shown.Clear();
        ClearQueue();
    }

    private void PickAll(List<Renderer> filed)
    {
        shown.Clear();
        for (var i = 0; i < filed.Count; i++)
        {
            var r = filed[i];
            if (r.Overlaps(view)) shown.Add(r);
        }
    }

    /// <summary>Takes every queued renderer out, and merges back in, by filed key, those still filed that meet the view.</summary>
    private void MergeQueue()
    {
        foreach (var r in queue)
        {
            if (r.IsRegistered && r.Overlaps(view)) incoming.Add(r);
        }
        incoming.Sort(DrawList.ByFiledKey);

        spare.Clear();
        var next = 0;
        foreach (var r in shown)
        {
            if (r.IsViewQueued) continue;
            while (next < incoming.Count && incoming[next].FiledKey.CompareTo(r.FiledKey) < 0) spare.Add(incoming[next++]);
            spare.Add(r);
        }
        while (next < incoming.Count) spare.Add(incoming[next++]);

        incoming.Clear();
        (shown, spare) = (spare, shown);
        spare.Clear();
    }

    private void ClearQueue()
    {
        foreach (var r in queue) r.IsViewQueued = false;
        queue.Clear();
    }
}
