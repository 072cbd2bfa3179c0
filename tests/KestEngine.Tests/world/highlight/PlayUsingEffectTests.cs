/*
 * Checks that PlayUsingEffect starts the active particle systems on and below its object and can
 * set their duration. One test calls Play directly, with the stretching on and off; the other
 * clicks an exchanger and lets the use start the effect. Both begin with systems that last 5
 * seconds and do not play on awake, so a new length or a running system shows that the effect
 * acted.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using KestEngine.Tests.World.Mechanics;

namespace KestEngine.Tests.World.Highlight;

public sealed class PlayUsingEffectTests : IDisposable
{
    private const string Still = """{ "$type": "Engine2D.ParticleSystem", "Main": { "Duration": 5, "PlayOnAwake": false } }""";

    private readonly MechanicLevel level = new MechanicLevel().Rows(TestRows.Stall);

    public void Dispose() => level.Dispose();

    /// <summary>An effect with a spark below it and a switched-off spark: the switched-off one keeps its length either way.</summary>
    [Theory]
    [InlineData(true, 12f)]
    [InlineData(false, 5f)]
    public void Play_for_a_time_stretches_the_active_particle_systems(bool byTime, float expected)
    {
        level.Object($$"""
            { "id": "effect", "name": "effect", "components": [ {{Still}},
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.PlayUsingEffect", "duretionByTime": {{(byTime ? "true" : "false")}} } ],
              "children": [
                { "id": "spark", "name": "spark", "components": [ {{Still}} ] },
                { "id": "off", "name": "off", "active": false, "components": [ {{Still}} ] } ] }
            """).Load();
        var effect = SceneQueries.FindAll<PlayUsingEffect>().Single();
        // The object names are the keys, so they must differ; the inactive system is included to
        // show that it keeps its 5 seconds.
        var systems = effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true).ToDictionary(s => s.Name);

        effect.Play(12f);

        // With byTime the durations are 12, 12 and 5; without it all three stay at 5, yet the
        // active two still play.
        Assert.Equal((expected, expected, 5f), (systems["effect"].Main.Duration, systems["spark"].Main.Duration, systems["off"].Main.Duration));
        Assert.True(systems["effect"].IsPlaying);
        Assert.True(systems["spark"].IsPlaying);
    }

    [Fact]
    public void A_use_starts_the_effect_of_its_object_for_the_length_of_the_use()
    {
        // The JSON leaves out duretionByTime, so the 1 second expected below relies on the
        // component's default.
        level.Exchanger("stall", "exchange_stall", MechanicLevel.Player,
            look: Still + """, { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.PlayUsingEffect" }""").Load();
        var particles = level.Probe<ParticleSystem>("stall");
        var before = particles.IsPlaying;

        level.Click("stall");
        level.Host.Step();

        Assert.False(before);
        Assert.True(particles.IsPlaying);
        Assert.Equal(1f, particles.Main.Duration);
    }
}
