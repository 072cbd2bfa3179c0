namespace Engine2D;

/// <summary>
/// Base of everything the frame renderer draws in the world. An enabled renderer on an active
/// object is in the draw list (it joins in <see cref="OnEnable"/> and leaves in <see cref="OnDisable"/>);
/// the list is drawn in <see cref="ISortable"/> order through the main camera.
/// </summary>
public abstract class Renderer : Component, ISortable
{
    private string sortingLayerName = SortingLayers.Default;
    private int layerValue;
    private int layerVersion = -1;

    private protected Renderer()
    {
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
            layerVersion = -1;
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

    public int SortingOrder { get; set; }

    /// <summary>What it covers in world units; z is the object's depth.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Enable order, the last tie-break of the draw order.</summary>
    internal long Sequence { get; set; }

    /// <summary>Place in the registry, for removal in constant time; -1 when not registered.</summary>
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Sort keys taken once per frame before sorting, so the comparer reads fields only.</summary>
    internal int SortLayer { get; set; }
    internal float SortZ { get; set; }

    protected override void OnEnable() => Engine.World.Renderer.Register(this);

    protected override void OnDisable() => Engine.World.Renderer.Unregister(this);

    internal abstract void Draw(RenderContext context);
}
