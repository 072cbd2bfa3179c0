/*
 * Takes a particle system from scene JSON through the content checker, a headless host and scene
 * loading, then compares the loaded settings with the written ones and plays it for three steps.
 * The picture is written to the content folder before the check and the load, so that the
 * renderer's sprite path names a real file. Particle counts can be exact because the rate is zero
 * and births come from bursts alone.
 */
using Engine2D.Tests.Content;
using Engine2D.Tests.Scenes.Json;

namespace Engine2D.Tests.Particles;

public sealed class ParticleContentTests
{
    [Fact]
    public void A_particle_system_is_written_in_a_scene_part_by_part_and_plays_as_written()
    {
        using var content = new ContentFixture().Scene("Yard", """
            [ { "name": "Puff", "position": [2, 1],
                "components": [
                  { "$type": "Engine2D.ParticleSystem",
                    "Main": { "Duration": 1, "Looping": false, "StartLifetime": [0.4, 0.8], "StartSpeed": [1, 2],
                              "StartColor": "#FFE8A0", "MaxParticles": 60, "SimulationSpace": "World" },
                    "Emission": { "RateOverTime": 0,
                                  "Bursts": [ { "Time": 0, "Count": 20 }, { "Time": 0.2, "Count": 5, "Cycles": 3, "Interval": 0.1 } ] },
                    "Shape": { "Kind": "Circle", "Radius": 0.5 },
                    "ColorOverLifetime": { "colorKeys": [ { "color": "#FFFFFF", "time": 0 } ],
                                           "alphaKeys": [ { "alpha": 0, "time": 0 }, { "alpha": 1, "time": 0.2 }, { "alpha": 0, "time": 1 } ] },
                    "SizeOverLifetime": { "keys": [ { "time": 0, "value": 1 }, { "time": 1, "value": 0.3 } ] } },
                  { "$type": "Engine2D.ParticleRenderer", "Sprite": "art/spark.png", "SortingOrder": 5 }
                ] } ]
            """);
        Directory.CreateDirectory(Path.Combine(content.Root, "art"));
        File.WriteAllBytes(Path.Combine(content.Root, "art/spark.png"), Pictures.Png(8, 8));
        Assert.Empty(ContentChecker.Check(content.Root));

        using var host = content.Host();
        host.LoadScene("Yard");
        var system = GameObject.Find("Puff")!.GetComponent<ParticleSystem>()!;

        Assert.Equal((1f, false, 60, ParticleSpace.World), (system.Main.Duration, system.Main.Looping, system.Main.MaxParticles, system.Main.SimulationSpace));
        Assert.Equal((ParticleShapeKind.Circle, 0.5f, 0.3f), (system.Shape.Kind, system.Shape.Radius, system.SizeOverLifetime.Evaluate(1f)));
        // At 0.1 the alpha is halfway between the keys 0 at 0 and 1 at 0.2, so it reads 0.5. The
        // single colour key holds white throughout.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), system.ColorOverLifetime.Evaluate(0.1f));
        // None dies before 0.4 s: twenty at the start, then a burst of five at 0.2 s and at 0.3 s.
        host.Step(3, 0.125f);
        // Three steps reach 0.375 s. The second burst's third cycle would fall at 0.4 s and is not
        // counted, which leaves 20 + 5 + 5 = 30.
        Assert.Equal(30, system.ParticleCount);
        // The farthest a particle can be is the radius plus the top speed for the whole time, 0.5
        // + 2 * 0.375 = 1.25 from the emitter at (2, 1).
        Assert.All(Enumerable.Range(0, 30), i => Assert.InRange(Vector2.Distance(system.Particles[i].Position, new Vector2(2, 1)), 0f, 0.5f + 2f * 0.375f));
        Assert.Empty(host.LogCapture.Errors);
    }
}
