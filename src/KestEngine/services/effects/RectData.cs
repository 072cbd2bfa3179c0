using System.Numerics;
/// <summary>One extra rectangle of a <see cref="Rectangle2DCollider"/>, by its centre and size in the object's space.</summary>
public sealed class RectData
{
    public Vector2 size;
    public Vector2 position;
}
