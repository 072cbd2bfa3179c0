namespace Engine2D;

/// <summary>
/// Draw order of a renderer: sorting layer value first, then order in layer, then larger z drawn
/// first (smaller z on top), then the order in which renderers were enabled. Picking uses the same rule.
/// </summary>
public interface ISortable
{
    int SortingLayerValue { get; }
    int SortingOrder { get; }
}
