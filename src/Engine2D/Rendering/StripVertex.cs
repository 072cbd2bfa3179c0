namespace Engine2D;

/// <summary>
/// One corner of a triangle strip: where it lands (screen points when drawn, y up), where it reads
/// the texture (in whole textures: u 1 is one width of it, and the texture repeats beyond 0..1) and
/// the colour that multiplies the texture there. Between corners all three blend.
/// </summary>
public readonly record struct StripVertex(Vector2 Position, Vector2 Uv, Color Color);
