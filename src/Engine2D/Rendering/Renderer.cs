namespace Engine2D;

/// <summary>
/// Base of everything the frame renderer draws in the world. An enabled renderer on an active
/// object is in the draw list (it joins in <see cref="OnEnable"/> and leaves in <see cref="OnDisable"/>);
/// the list is kept in <see cref="SortingKey"/> order and drawn through the main camera. What a
/// renderer covers is worked out again only after a change of its object's placement or of what
/// it shows.
/// </summary>
public abstract class Renderer : Component, ISortable, ITransformFollower
{
    private string sortingLayerName = SortingLayers.Default;
    private int layerValue;
    private int layerVersion = -1;
    private int sortingOrder;
    private (Vector2 Min, Vector2 Max) area;
    private bool areaStale = true;

    private protected Renderer()
    {
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            var next = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
            if (next == sortingLayerName) return;
            sortingLayerName = next;
            layerVersion = -1;
            SortingChanged();
        }
    }

    public int SortingLayerValue
    {
        get
        {
            var table = Engine.World.Renderer.Layers;
            if (layerVersion != table.Version)
            {
                layerValue = table.ValueOf(sortingLayerName);
                layerVersion = table.Version;
            }
            return layerValue;
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            SortingChanged();
        }
    }

    /// <summary>What it covers in world units; z is its depth.</summary>
    public Bounds Bounds
    {
        get
        {
            var (min, max) = Area;
            var z = Depth;
            return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
        }
    }

    /// <summary>Enable order, the last part of the sorting key.</summary>
    internal long Sequence { get; set; }

    /// <summary>In the draw list's registry: enabled on an active object.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>Waiting for the draw list to file it again (it joined, left, moved or changed its sorting).</summary>
    internal bool IsQueued { get; set; }

    /// <summary>Waiting for the frame renderer to look again whether it meets the view.</summary>
    internal bool IsViewQueued { get; set; }

    /// <summary>In the sorted list under <see cref="FiledKey"/>.</summary>
    internal bool IsFiled { get; set; }

    internal SortingKey FiledKey { get; set; }

    internal SortingKey CurrentKey => new(SortingLayerValue, sortingOrder, Depth, Sequence);

    /// <summary>Its z in the world's order: its object's, unless what it draws has a depth of its own.</summary>
    private protected virtual float Depth => Transform.Position.Z;

    /// <summary>True when what it covers meets the world rectangle <paramref name="view"/>.</summary>
    internal bool Overlaps(in Rect view)
    {
        var (min, max) = Area;
        return max.X >= view.XMin && min.X <= view.XMax && max.Y >= view.YMin && min.Y <= view.YMax;
    }

    // Kept only while registered: nothing tells a renderer out of the list that its object moved.
    private (Vector2 Min, Vector2 Max) Area
    {
        get
        {
            if (areaStale || !IsRegistered)
            {
                area = WorldArea();
                areaStale = false;
            }
            return area;
        }
    }

    /// <summary>What it covers was worked out after the last change of its placement or of what it shows.</summary>
    private protected bool IsAreaCurrent => !areaStale && IsRegistered;

    /// <summary>The smallest world rectangle holding what it draws, worked out afresh.</summary>
    private protected abstract (Vector2 Min, Vector2 Max) WorldArea();

    /// <summary>Something the covered area depends on (the picture, the text, a flip) changed.</summary>
    private protected void AreaChanged()
    {
        areaStale = true;
        if (IsRegistered) Engine.World.Renderer.AreaChanged(this);
    }

    void ITransformFollower.TransformMoved()
    {
        areaStale = true;
        Engine.World.Renderer.Refile(this);
    }

    /// <summary>Its own <see cref="Depth"/> changed while its object stayed put.</summary>
    private protected void DepthChanged()
    {
        if (IsRegistered) Engine.World.Renderer.Refile(this);
    }

    private void SortingChanged()
    {
        if (IsRegistered) Engine.World.Renderer.Refile(this);
        Engine.World.Pointer.SortableChanged(GameObject);
    }

    protected override void OnEnable()
    {
        // Nobody told it of moves while it was out of the list.
        areaStale = true;
        Engine.World.Renderer.Register(this);
    }

    protected override void OnDisable() => Engine.World.Renderer.Unregister(this);

    internal abstract void Draw(RenderContext context);
}
