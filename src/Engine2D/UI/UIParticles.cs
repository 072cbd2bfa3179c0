namespace Engine2D.UI;

/// <summary>
/// Draws the particle system on its object as part of the canvas, in the canvas's order, where a
/// <see cref="ParticleRenderer"/> would draw it under the whole user interface. Sizes and speeds are
/// canvas points: a system simulating in its local space moves with the element (origin at its
/// pivot); one simulating in world space leaves its particles where they were born on the screen.
/// Each particle is <see cref="Sprite"/> turned by its rotation and tinted as a particle renderer
/// tints it, times <see cref="Graphic.Color"/>. It takes no pointer by default.
/// </summary>
public sealed class UIParticles : Graphic
{
    private ParticleSystem? system;

    public UIParticles()
    {
        RaycastTarget = false;
    }

    public Sprite? Sprite { get; set; }

    protected override void Awake()
    {
        base.Awake();
        system = GetComponent<ParticleSystem>();
    }

    protected internal override void Draw(UIDrawContext context)
    {
        if (system is not { ParticleCount: > 0 } s || Sprite is not { } picture) return;
        var tint = context.Fade(s.Main.StartColor * Color);
        if (tint.A <= 0f) return;
        var local = s.Main.SimulationSpace == ParticleSpace.Local;
        var aspect = ParticleQuads.Aspect(picture);
        var particles = s.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            if (!ParticleQuads.TryShape(s, in particles[i], tint, aspect, out var corners, out var color)) continue;
            context.Graphics.DrawTexture(picture.Texture, picture.Rect, local ? context.Frame.ToScreenQuad(corners) : corners, color);
        }
    }
}
