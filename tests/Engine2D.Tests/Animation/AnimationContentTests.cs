using Engine2D.Tests.Content;
using Engine2D.Tests.Scenes.Json;

namespace Engine2D.Tests.Animation;

public sealed class AnimationContentTests
{
    private const string Controller = "animation/villager.controller.json";

    private const string WalkClip = """
        {
          "format": 1,
          "frameRate": 8,
          "frames": [
            "art/villager/walk_0.png",
            "art/villager/walk_1.png",
            "art/villager/walk_2.png",
            "art/villager/walk_3.png"
          ],
          "events": [
            { "frame": 1, "method": "Step", "argument": "left" },
            { "frame": 2, "method": "AddPoints", "argument": 2 }
          ]
        }
        """;

    private const string PuffClip = """
        {
          "format": 1,
          "frameRate": 8,
          "loop": false,
          "sheet": { "picture": "art/fx/puff.png", "columns": 4, "rows": 2, "count": 6 }
        }
        """;

    private const string VillagerController = """
        {
          "format": 1,
          "parameters": [
            { "name": "State", "type": "Int", "default": 3 },
            { "name": "Pace", "type": "Float", "default": 1 },
            { "name": "Go", "type": "Trigger" }
          ],
          "defaultState": "Walk",
          "states": [
            {
              "name": "Walk",
              "clip": "animation/walk.clip.json",
              "speedParameter": "Pace",
              "transitions": [
                { "to": "Puff", "conditions": [ { "parameter": "Go" } ] }
              ]
            },
            {
              "name": "Puff",
              "clip": "animation/puff.clip.json",
              "transitions": [
                { "to": "Walk", "exitTime": 1 }
              ]
            }
          ],
          "anyState": [
            { "to": "Puff", "conditions": [ { "parameter": "State", "mode": "Equal", "value": 8 } ] }
          ]
        }
        """;

    [Fact]
    public void A_scene_plays_its_animator_controller_with_pictures_and_sheet_frames_as_the_files_say()
    {
        using var content = Villager();
        using var host = content.Host();
        host.LoadScene("Yard");
        var villager = GameObject.Find("Villager")!;
        var animator = villager.GetComponent<Animator>()!;
        var look = villager.GetComponent<SpriteRenderer>()!;
        var points = villager.GetComponent<Points>()!;

        Assert.Same(animator.Controller, GameObject.Find("Neighbour")!.GetComponent<Animator>()!.Controller);
        Assert.Equal(("villager", 3), (animator.Controller!.Name, animator.GetInteger("State")));
        Assert.Equal((0.5f, 0.75f), (animator.GetClipLength("walk"), animator.GetClipLength("puff")));
        host.Step(3, 0.125f);
        Assert.Equal("walk_3", look.Sprite!.Name);
        Assert.Equal(["left"], villager.GetComponent<Footsteps>()!.Steps);
        Assert.Equal(2, points.Total);

        animator.SetTrigger("Go");
        host.Step(3, 0.125f);
        Assert.Equal(("Puff", "puff_3"), (animator.GetCurrentStateInfo().Name, look.Sprite!.Name));
        // Cells of the sheet, left to right then down, with the pivot and scale written beside the picture.
        Assert.Equal((new Rect(24, 0, 8, 8), new Vector2(0.5f, 0f), 50f), (look.Sprite.Rect, look.Sprite.Pivot, look.Sprite.PixelsPerUnit));
        host.Step(3, 0.125f);
        Assert.Equal(("puff_5", new Rect(8, 8, 8, 8)), (look.Sprite.Name, look.Sprite.Rect));
        Assert.Empty(host.LogCapture.Errors);
        Assert.Empty(host.LogCapture.Warnings);
        Assert.Empty(ContentChecker.Check(content.Root));
    }

    public static TheoryData<string, string, string, string, string> Faults => new()
    {
        { Controller, "\"clip\": \"animation/walk.clip.json\"", "\"clip\": \"animation/run.clip.json\"", "\"clip\": \"animation/run", "missing AnimationClip \"animation/run.clip.json\"" },
        { Controller, "{ \"to\": \"Walk\", \"exitTime\": 1 }", "{ \"to\": \"Sleep\", \"exitTime\": 1 }", "\"Sleep\"", "the transition leads to \"Sleep\", which is not one of the states" },
        { Controller, "\"defaultState\": \"Walk\"", "\"defaultState\": \"Run\"", "\"defaultState\"", "the default state \"Run\" is not one of the states" },
        { Controller, "{ \"parameter\": \"Go\" }", "{ \"parameter\": \"Jump\" }", "\"Jump\"", "the condition tests \"Jump\", which is not one of the parameters" },
        { Controller, "\"mode\": \"Equal\"", "\"mode\": \"If\"", "\"mode\": \"If\"", "the condition tests the int \"State\" by If, which does not fit it" },
        { Controller, "\"speedParameter\": \"Pace\"", "\"speedParameter\": \"Hurry\"", "\"name\": \"Walk\"", "the state \"Walk\" takes its speed from \"Hurry\", which is not one of the parameters" },
        { Controller, "\"speedParameter\": \"Pace\"", "\"speedParameter\": \"State\"", "\"name\": \"Walk\"", "the state \"Walk\" takes its speed from \"State\", which is no float parameter" },
        { Controller, "\"name\": \"Puff\",", "\"name\": \"Walk\" ,", "\"name\": \"Walk\" ,", "the state \"Walk\" is there twice" },
        { Controller, "{ \"name\": \"Go\", \"type\": \"Trigger\" }", "{ \"name\": \"Go\", \"type\": \"Bool\", \"default\": 2 }", "\"default\": 2", "the default of the bool \"Go\" must be true or false" },
        { Controller, "\"speedParameter\": \"Pace\",", "\"speedParameter\": \"Pace\", \"behaviours\": [ { \"$type\": \"Engine2D.Tests.Animation.Points\" } ],", "\"behaviours\"", "is not compatible with 'Engine2D.StateBehaviour" },
        { "animation/walk.clip.json", "\"art/villager/walk_2.png\"", "\"art/villager/walk_9.png\"", "walk_9", "missing Sprite \"art/villager/walk_9.png\"" },
        { "animation/walk.clip.json", "\"frame\": 2,", "\"frame\": 4,", "\"frame\": 4", "the event \"AddPoints\" is at frame 4; the clip has frames 0 to 3" },
        { "animation/walk.clip.json", "\"method\": \"Step\"", "\"method\": \"Stomp\"", "\"Stomp\"", "the event calls \"Stomp\", which no component of the game has as a public [SceneCallable] method" },
        { "animation/walk.clip.json", "\"argument\": 2", "\"argument\": \"two\"", "\"two\"", "the argument two of \"AddPoints\" fits no method of that name (Int32)" },
        { "animation/walk.clip.json", "\"frameRate\": 8,", "\"frameRate\": 0,", "\"frameRate\"", "\"frameRate\" must be above 0, not 0" },
        { "animation/puff.clip.json", "\"columns\": 4", "\"columns\": 3", "\"sheet\"", "a 32x16 picture does not cut into 3 columns and 2 rows of whole pixels" },
        { "animation/puff.clip.json", "\"count\": 6", "\"count\": 9", "\"count\"", "\"count\" must be from 1 to 8, not 9" },
        { "scenes/Yard.scene.json", "\"Controller\": \"animation/villager.controller.json\"", "\"Controller\": \"animation/farmer.controller.json\"", "farmer", "\"Controller\": missing AnimatorController \"animation/farmer.controller.json\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_content_check_reports_what_an_animation_file_names_that_is_not_there_at_its_line(string file, string sound, string broken, string marker, string message)
    {
        using var content = Villager();
        var full = Path.Combine(content.Root, file);
        var text = File.ReadAllText(full);
        Assert.Contains(sound, text);
        text = text.Replace(sound, broken);
        File.WriteAllText(full, text);

        var errors = ContentChecker.Check(content.Root);

        var line = text[..text.IndexOf(marker, StringComparison.Ordinal)].Count(c => c == '\n') + 1;
        Assert.Contains(errors, e => e.Path == file && e.Line == line && e.Message.Contains(message));
    }

    [Fact]
    public void The_game_logs_a_broken_controller_at_its_line_and_plays_what_is_sound()
    {
        using var content = Villager();
        var full = Path.Combine(content.Root, Controller);
        File.WriteAllText(full, File.ReadAllText(full).Replace("{ \"to\": \"Puff\", \"conditions\": [ { \"parameter\": \"Go\" } ] }", "{ \"to\": \"Nap\", \"conditions\": [ { \"parameter\": \"Go\" } ] }"));
        using var host = content.Host();
        host.LoadScene("Yard");
        var animator = GameObject.Find("Villager")!.GetComponent<Animator>()!;

        animator.SetTrigger("Go");
        host.Step(2, 0.125f);
        Assert.Equal("Walk", animator.GetCurrentStateInfo().Name);
        animator.SetInteger("State", 8);
        host.Step(1, 0.125f);
        Assert.Equal("Puff", animator.GetCurrentStateInfo().Name);

        var error = Assert.Single(host.LogCapture.Errors);
        Assert.StartsWith($"{Controller}:15: error: the transition leads to \"Nap\"", error);
    }

    private static ContentFixture Villager()
    {
        var content = new ContentFixture()
            .Write("animation/walk.clip.json", WalkClip)
            .Write("animation/puff.clip.json", PuffClip)
            .Write(Controller, VillagerController)
            .Write("art/fx/puff.sprite.json", """{ "pivot": [0.5, 0], "pixelsPerUnit": 50 }""")
            .Scene("Yard", """
                [
                  { "name": "Villager",
                    "components": [
                      { "$type": "Engine2D.SpriteRenderer" },
                      { "$type": "Engine2D.Animator", "Controller": "animation/villager.controller.json" },
                      { "$type": "Engine2D.Tests.Animation.Footsteps" },
                      { "$type": "Engine2D.Tests.Animation.Points" }
                    ] },
                  { "name": "Neighbour",
                    "components": [
                      { "$type": "Engine2D.Animator", "Controller": "animation/villager.controller.json" },
                      { "$type": "Engine2D.Tests.Animation.Footsteps" },
                      { "$type": "Engine2D.Tests.Animation.Points" }
                    ] }
                ]
                """);
        Directory.CreateDirectory(Path.Combine(content.Root, "art/villager"));
        for (var i = 0; i < 4; i++) File.WriteAllBytes(Path.Combine(content.Root, $"art/villager/walk_{i}.png"), Pictures.Png(16, 16));
        Directory.CreateDirectory(Path.Combine(content.Root, "art/fx"));
        File.WriteAllBytes(Path.Combine(content.Root, "art/fx/puff.png"), Pictures.Png(32, 16));
        return content;
    }
}

/// <summary>Answers a clip event with a number.</summary>
public sealed class Points : Component
{
    public int Total { get; private set; }

    [SceneCallable]
    public void AddPoints(int amount) => Total += amount;
}
