using Engine2D.Tests.Content;
using Engine2D.Tests.Scenes.Json;
using static Engine2D.Tests.Animation.AnimationFixture;

namespace Engine2D.Tests.Animation;

public sealed class AnimatorDirectionTests
{
    private const float Frame = 0.125f;
    private const float Diagonal = 0.70710677f;

    private static readonly (string Name, Vector2 Direction)[] facings =
    [
        ("s", new(0, -1)), ("se", new(Diagonal, -Diagonal)), ("e", new(1, 0)), ("ne", new(Diagonal, Diagonal)),
        ("n", new(0, 1)), ("nw", new(-Diagonal, Diagonal)), ("w", new(-1, 0)), ("sw", new(-Diagonal, -Diagonal)),
    ];

    [Fact]
    public void A_state_shows_the_clip_of_the_nearest_direction_and_turns_mid_pass_without_starting_over()
    {
        using var host = new HeadlessHost();
        var walk = new AnimatorState("Walk", null)
        {
            Directions = new DirectionalClips("X", "Y", facings.Select(f => new DirectionalClip(f.Direction, Clip("walk_" + f.Name, 4))).ToArray()),
        };
        var controller = new AnimatorController("figure",
            [new AnimatorParameter("X", AnimatorParameterType.Float), new AnimatorParameter("Y", AnimatorParameterType.Float)], [walk]);
        var animator = Animated(controller);

        // Both at 0 lie as near to every direction: the first listed is shown.
        host.Step(1, Frame);
        Assert.Equal("walk_s_1", animator.Shown());

        animator.SetFloat("X", 1);
        host.Step(1, Frame);
        Assert.Equal("walk_e_2", animator.Shown());

        // Near a diagonal, not on it, still picks that diagonal.
        animator.SetFloat("X", -0.6f);
        animator.SetFloat("Y", 0.8f);
        host.Step(1, Frame);
        Assert.Equal(("walk_nw_3", 3 * Frame / 0.5f), (animator.Shown(), animator.GetCurrentStateInfo().NormalizedTime));
        Assert.Equal(8, controller.Clips.Count);
    }

    [Fact]
    public void A_controller_file_lists_clips_by_direction_and_the_check_reports_a_direction_parameter_that_is_not_a_float()
    {
        const string file = "animation/figure.controller.json";
        var controllerText = """
            {
              "format": 1,
              "parameters": [
                { "name": "DirectionX", "type": "Float" },
                { "name": "DirectionY", "type": "Float", "default": 1 },
                { "name": "State", "type": "Int" }
              ],
              "states": [
                { "name": "Idle",
                  "directions": { "x": "DirectionX", "y": "DirectionY", "clips": [
                    { "direction": [0, -1], "clip": "animation/idle_s.clip.json" },
                    { "direction": [0, 1], "clip": "animation/idle_n.clip.json" } ] } }
              ]
            }
            """;
        using var content = new ContentFixture()
            .Write("animation/idle_s.clip.json", """{ "format": 1, "frames": [ "art/idle_s.png" ] }""")
            .Write("animation/idle_n.clip.json", """{ "format": 1, "frames": [ "art/idle_n.png" ] }""")
            .Write(file, controllerText)
            .Scene("Yard", """
                [ { "name": "Figure", "components": [
                    { "$type": "Engine2D.SpriteRenderer" },
                    { "$type": "Engine2D.Animator", "Controller": "animation/figure.controller.json" } ] } ]
                """);
        Directory.CreateDirectory(Path.Combine(content.Root, "art"));
        File.WriteAllBytes(Path.Combine(content.Root, "art/idle_s.png"), Pictures.Png(8, 8));
        File.WriteAllBytes(Path.Combine(content.Root, "art/idle_n.png"), Pictures.Png(8, 8));
        using (var host = content.Host())
        {
            host.LoadScene("Yard");
            var animator = GameObject.Find("Figure")!.GetComponent<Animator>()!;
            host.Step(1, Frame);
            Assert.Equal("idle_n", animator.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            animator.SetFloat("DirectionY", -1);
            host.Step(1, Frame);
            Assert.Equal("idle_s", animator.GetComponent<SpriteRenderer>()!.Sprite!.Name);
            Assert.Empty(host.LogCapture.Errors);
        }
        Assert.Empty(ContentChecker.Check(content.Root));

        var broken = controllerText.Replace("\"x\": \"DirectionX\"", "\"x\": \"State\"");
        File.WriteAllText(Path.Combine(content.Root, file), broken);
        var line = broken[..broken.IndexOf("\"name\": \"Idle\"", StringComparison.Ordinal)].Count(c => c == '\n') + 1;
        Assert.Contains(ContentChecker.Check(content.Root),
            e => e.Path == file && e.Line == line && e.Message.Contains("the state \"Idle\" faces by \"State\", which is no float parameter"));
    }
}
