namespace Engine2D;

/// <summary>
/// The one order of the world, for drawing and for the pointer alike: the world is drawn from the
/// lowest key to the highest, and the pointer meets the highest key under it first, so what is
/// drawn on top is what a click reaches. Keys compare by, in turn:
/// <list type="number">
/// <item><see cref="Layer"/>, the sorting layer's value: lower first;</item>
/// <item><see cref="Order"/>, the order in the layer: lower first;</item>
/// <item><see cref="Z"/>, depth: larger first, so the smaller z (nearer the camera) is on top;</item>
/// <item><see cref="Sequence"/>, the order in which things were last enabled: earlier first, so of
/// two that tie on everything else the one enabled later is on top.</item>
/// </list>
/// A renderer's key is its own; a collider takes layer and order from the first
/// <see cref="ISortable"/> of its object (layer 0, order 0 without one), its z from its object, and
/// its sequence from its own enabling.
/// </summary>
internal readonly record struct SortingKey(int Layer, int Order, float Z, long Sequence) : IComparable<SortingKey>
{
    public int CompareTo(SortingKey other)
    {
        if (Layer != other.Layer) return Layer < other.Layer ? -1 : 1;
        if (Order != other.Order) return Order < other.Order ? -1 : 1;
        // Reversed, and total: a NaN depth still sorts somewhere fixed.
        var z = other.Z.CompareTo(Z);
        if (z != 0) return z;
        return Sequence.CompareTo(other.Sequence);
    }
}
