using System.Numerics;

namespace Engine2D;

/// <summary>How a living particle is drawn: its colour and its quad, in the system's own space, at its age.</summary>
internal static class ParticleQuads
{
    /// <summary>False when the particle is fully transparent at its age and is not drawn.</summary>
    public static bool TryShape(ParticleSystem system, in Particle p, Color tint, float aspect, out Quad corners, out Color color)
    {
        var life = p.Age / p.Lifetime;
        color = tint * system.ColorOverLifetime.Evaluate(life);
        if (color.A <= 0f)
        {
            corners = default;
            return false;
        }
        var width = p.Size * system.SizeOverLifetime.Evaluate(life);
        var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
        var across = new Vector2(cos, sin) * (width * 0.5f);
        var up = new Vector2(-sin, cos) * (width * aspect * 0.5f);
        corners = new Quad(p.Position - across - up, p.Position + across - up, p.Position + across + up, p.Position - across + up);
        return true;
    }

    public static float Aspect(Sprite s) => s.Rect.Width > 0 ? s.Rect.Height / s.Rect.Width : 1f;
}
