namespace Engine2D;

/// <summary>
/// What places a thing in the world's order: its sorting layer and its order in the layer. The
/// whole order (depth and enabling as tie-breaks) is written on <see cref="SortingKey"/>; drawing
/// and the pointer share it. A collider takes these values from the first sortable of its object.
/// </summary>
public interface ISortable
{
    int SortingLayerValue { get; }
    int SortingOrder { get; }
}
