namespace Engine2D;

public enum ParticleShapeKind { Point, Circle, Box }

/// <summary>
/// Where particles are born and which way they go. A point and a box (of <see cref="Size"/>, centred
/// on the emitter) send them in a fan of <see cref="Spread"/> degrees around the emitter's up (+y), a
/// full turn by default; a circle of <see cref="Radius"/> sends them outward from its centre, born
/// anywhere inside it or, <see cref="FromEdge"/>, on its rim.
/// </summary>
public sealed class ParticleShape
{
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Point;
    public float Radius { get; set; } = 1f;
    public Vector2 Size { get; set; } = Vector2.One;
    public float Spread { get; set; } = 360f;
    public bool FromEdge { get; set; }

    /// <summary>A place and a direction of unit length in the emitter's space.</summary>
    internal (Vector2 Position, Vector2 Direction) Sample()
    {
        switch (Kind)
        {
            case ParticleShapeKind.Circle:
            {
                var angle = RandomSource.Range(0f, MathF.Tau);
                var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                var distance = FromEdge ? Radius : Radius * MathF.Sqrt(RandomSource.Value);
                return (outward * distance, outward);
            }
            case ParticleShapeKind.Box:
            {
                var place = new Vector2(RandomSource.Range(-0.5f, 0.5f) * Size.X, RandomSource.Range(-0.5f, 0.5f) * Size.Y);
                return (place, FanDirection());
            }
            default:
                return (Vector2.Zero, FanDirection());
        }
    }

    private Vector2 FanDirection()
    {
        var half = Math.Clamp(Spread, 0f, 360f) / 2f;
        var angle = (90f + RandomSource.Range(-half, half)) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
