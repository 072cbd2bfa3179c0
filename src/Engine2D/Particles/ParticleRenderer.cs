namespace Engine2D;

/// <summary>
/// Draws the particles of the particle system on its object, each as <see cref="Sprite"/> turned by
/// the particle's rotation, as wide as its size and as high as the picture's shape says, tinted by
/// the start colour, the colour over lifetime and <see cref="Color"/>. It sorts like every renderer by
/// layer, order and its object's depth, and is drawn only when its particles meet the view; switched
/// off, the system runs on unseen.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    private ParticleSystem? system;
    private Sprite? sprite;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            AreaChanged();
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The particles were born, died or moved.</summary>
    internal void ParticlesChanged() => AreaChanged();

    protected override void Awake()
    {
        system = GetComponent<ParticleSystem>();
        if (system is not null) system.Renderer = this;
    }

    protected override void OnDestroy()
    {
        if (system?.Renderer == this) system.Renderer = null;
    }

    private protected override (Vector2 Min, Vector2 Max) WorldArea()
    {
        var p = Transform.Position;
        var origin = new Vector2(p.X, p.Y);
        if (system is not { ParticleCount: > 0 } s || sprite is null) return (origin, origin);
        var particles = s.Particles;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        var reach = 0f;
        for (var i = 0; i < particles.Count; i++)
        {
            ref var particle = ref particles[i];
            min = Vector2.Min(min, particle.Position);
            max = Vector2.Max(max, particle.Position);
            reach = Math.Max(reach, Math.Abs(particle.Size) * s.SizeOverLifetime.Evaluate(particle.Age / particle.Lifetime));
        }
        // Half the diagonal of the largest particle, whichever way it is turned.
        reach *= 0.5f * MathF.Sqrt(1f + ParticleQuads.Aspect(sprite) * ParticleQuads.Aspect(sprite));
        min -= new Vector2(reach);
        max += new Vector2(reach);
        if (s.Main.SimulationSpace == ParticleSpace.World) return (min, max);
        var bounds = Quad.Transform(min.X, min.Y, max.X, max.Y, Transform.WorldMatrix).Bounds;
        return (new Vector2(bounds.XMin, bounds.YMin), new Vector2(bounds.XMax, bounds.YMax));
    }

    internal override void Draw(RenderContext context)
    {
        if (system is not { ParticleCount: > 0 } s || sprite is not { } picture || Color.A <= 0f) return;
        var toScreen = s.Main.SimulationSpace == ParticleSpace.World ? context.WorldToScreen : Transform.WorldMatrix * context.WorldToScreen;
        var aspect = ParticleQuads.Aspect(picture);
        var tint = s.Main.StartColor * Color;
        var particles = s.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            if (!ParticleQuads.TryShape(s, in particles[i], tint, aspect, out var corners, out var color)) continue;
            var quad = new Quad(
                Vector2.Transform(corners.BottomLeft, toScreen),
                Vector2.Transform(corners.BottomRight, toScreen),
                Vector2.Transform(corners.TopRight, toScreen),
                Vector2.Transform(corners.TopLeft, toScreen));
            context.Graphics.DrawTexture(picture.Texture, picture.Rect, quad, color);
        }
    }
}
