/*
 * Checks where a particle system on a canvas is drawn, and in what order, for both simulation
 * spaces. Sparkles builds an element whose particles stand still, so a spark's rectangle depends
 * only on where it was born and on whether it follows the element. The test emits one spark over a
 * panel, reads the recorded draw commands, then moves the element and reads them again.
 */
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;

namespace Engine2D.Tests.UI;

public class UIParticlesTests
{
    private const float Step = 0.125f;

    private static ParticleSystem Sparkles(Component parent, ParticleSpace space)
    {
        // The offset from the screen centre puts the pivot at (960 - 460, 540 - 240) = (500, 300),
        // the middle of the test's panel.
        var element = Element("Sparkles", parent, new Vector2(100, 100), new Vector2(-460, -240));
        // The element is inactive while its components are added and set up, so they first become
        // active with these settings in place.
        element.GameObject.SetActive(false);
        var system = element.GameObject.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        // No speed and no gravity keep a spark at its birth point, and a life of 10 seconds
        // outlasts the test's two steps.
        system.Main.StartSpeed = Vector2.Zero;
        system.Main.StartLifetime = new Vector2(10f, 10f);
        system.Main.StartSize = new Vector2(20f, 20f);
        system.Main.GravityModifier = 0f;
        system.Main.SimulationSpace = space;
        system.Shape.Kind = ParticleShapeKind.Point;
        element.GameObject.AddComponent<UIParticles>().Sprite = Sprite.Create(Texture(16, 16, "spark"));
        element.GameObject.SetActive(true);
        return system;
    }

    [Theory]
    [InlineData(ParticleSpace.Local)]
    [InlineData(ParticleSpace.World)]
    public void Particles_are_drawn_in_canvas_points_over_the_canvas_drawn_before_them(ParticleSpace space)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        Image("Panel", canvas, new Rect(400, 200, 200, 200));
        var system = Sparkles(canvas, space);
        system.Emit(1);
        host.Step(1, Step);

        var draws = host.Draws(DrawKind.Texture);
        var spark = draws.FindIndex(d => d.Texture?.Name == "spark");
        Assert.True(spark > draws.FindIndex(d => d.Texture?.Name == "white"), "the panel lies under the sparks");
        // Born at the element's pivot (500, 300): a 20-point square around it, wherever it was simulated.
        AssertRect(new Rect(490, 290, 20, 20), draws[spark].Destination.Bounds);

        // A locally simulated spark follows the element, from x 490 to 590; one simulated in the
        // world stays at 490.
        system.Transform.Position += new Vector3(100, 0, 0);
        host.Step(1, Step);
        var moved = host.Draws(DrawKind.Texture).Single(d => d.Texture?.Name == "spark").Destination.Bounds;
        AssertRect(new Rect(space == ParticleSpace.Local ? 590 : 490, 290, 20, 20), moved);
    }
}
