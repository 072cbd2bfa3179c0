namespace Engine2D.UI;

/// <summary>Space a layout group keeps free inside its edges, in its local units.</summary>
public struct Padding
{
    public float Left;
    public float Right;
    public float Top;
    public float Bottom;

    public Padding(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    /// <summary>Where the content starts along an axis: the left edge, or the top one going down.</summary>
    internal readonly float Start(int axis) => axis == 0 ? Left : Top;

    internal readonly float Total(int axis) => axis == 0 ? Left + Right : Top + Bottom;
}
