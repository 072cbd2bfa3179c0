using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine2D;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of a busy yard: 500 figures in view, each an animator switching its sprite
/// through a walk of six frames (speed from a float parameter, an any-state transition tested every
/// step), and 20 emitters in view keeping 200 particles each alive, born, aged, tinted over their
/// lives and drawn. The memory column shows that the steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class AnimatedFrameBenchmarks
{
    private const int Figures = 500;
    private const int Emitters = 20;
    private const int ParticlesEach = 200;

    private readonly List<ParticleSystem> systems = new();
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(ownsProcess: true);
        var controller = WalkController();
        var spark = Sprite.Create(new Texture2D(16, 16, "spark"));
        host.Scenes.Add("Yard", _ =>
        {
            var camera = new GameObject("camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var i = 0;
            foreach (var position in BenchGrid.Around(Figures, spacing: BenchGrid.SpacingToFillView(Figures)))
            {
                var figure = new GameObject("figure");
                figure.Transform.Position = position;
                figure.AddComponent<SpriteRenderer>();
                var animator = figure.AddComponent<Animator>();
                animator.Controller = controller;
                animator.SetFloat("Pace", 0.5f + i++ % 4 * 0.25f);
            }
            for (var e = 0; e < Emitters; e++)
            {
                var emitter = new GameObject("emitter");
                emitter.SetActive(false);
                // Five by four over the view, clear of its edges.
                emitter.Transform.Position = new Vector3(-8f + e % 5 * 4f, -3.6f + e / 5 * 2.4f, 0f);
                var system = emitter.AddComponent<ParticleSystem>();
                systems.Add(system);
                system.Main.MaxParticles = ParticlesEach;
                system.Main.StartLifetime = new Vector2(2f, 2f);
                system.Main.StartSpeed = new Vector2(0.1f, 0.4f);
                system.Main.StartRotation = new Vector2(0f, 360f);
                system.Main.AngularVelocity = new Vector2(-90f, 90f);
                system.Main.GravityModifier = 0.01f;
                system.Emission.RateOverTime = ParticlesEach;
                system.Shape.Kind = ParticleShapeKind.Circle;
                system.Shape.Radius = 0.3f;
                system.ColorOverLifetime.SetKeys([new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.Yellow, 1f)],
                    [new GradientAlphaKey(0.2f, 0f), new GradientAlphaKey(1f, 0.2f), new GradientAlphaKey(0f, 1f)]);
                system.SizeOverLifetime.SetKeys([new CurveKey(0f, 0.5f), new CurveKey(1f, 1.5f)]);
                emitter.AddComponent<ParticleRenderer>().Sprite = spark;
                emitter.SetActive(true);
            }
        });
        host.LoadScene("Yard");
        host.Step(180);
        // A frame that draws less than everything measures the wrong thing.
        var drawn = host.Backend.LastFrame.Count;
        var particles = systems.Sum(s => s.ParticleCount);
        if (drawn != Figures + particles || particles < Emitters * (ParticlesEach - 1) || host.LogCapture.Errors.Any())
            throw new InvalidOperationException($"the yard is not set up as meant ({drawn} drawn, {particles} particles): {host.LogCapture.Errors.FirstOrDefault()}");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Step(1);

    /// <summary>Idle and walk clips of six frames at 12 a second; "State" 3 walks, from any state.</summary>
    private static AnimatorController WalkController()
    {
        AnimationClip Clip(string name) =>
            new(name, Enumerable.Range(0, 6).Select(i => Sprite.Create(new Texture2D(32, 48, $"{name}_{i}"))).ToArray(), 12f, isLooping: true);
        return new AnimatorController("walker",
            [new AnimatorParameter("State", AnimatorParameterType.Int, 3), new AnimatorParameter("Pace", AnimatorParameterType.Float, 1f)],
            [new AnimatorState("Idle", Clip("idle")), new AnimatorState("Walk", Clip("walk")) { SpeedParameter = "Pace" }],
            [new AnimatorTransition("Walk", [new AnimatorCondition("State", ConditionMode.Equal, 3)])]);
    }
}
