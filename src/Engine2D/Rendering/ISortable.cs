namespace Engine2D;

/// <summary>Draw order of a renderer: layer first, then order in layer, then nearer z on top.</summary>
public interface ISortable
{
    int SortingLayerValue { get; }
    int SortingOrder { get; }
}
