using System.Numerics;
using Engine2D;
using KestEngine.Tests.World;

namespace KestEngine.Tests.Services;

/// <summary>Tells which object the pointer reached first.</summary>
public sealed class DepthProbe : Component, IPointerDownHandler
{
    public static List<string> Pressed { get; } = new();

    public void OnPointerDown(PointerEventData e) => Pressed.Add(GameObject.Name);
}

/// <summary>Walks its object straight down at a steady speed, as a worker on its way.</summary>
public sealed class DownWalker : Component
{
    public float speed = 1f;

    protected override void Update() => Transform.Position += new Vector3(0f, -speed * Time.DeltaTime, 0f);
}

public sealed class IsometricDepthTests : IDisposable
{
    private const float Tan = 0.72654253f;

    private readonly LevelContent content = new();

    public IsometricDepthTests()
    {
        DepthProbe.Pressed.Clear();
        // Pictures at 100 pixels per unit: a house 2 x 2 units, workers 0.5 x 1.
        Picture("art/house.png", 200, 200);
        Picture("art/worker.png", 50, 100);
        Picture("art/walker.png", 50, 100);
    }

    public void Dispose() => content.Dispose();

    private void Picture(string path, int width, int height)
    {
        var full = Path.Combine(content.Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, Texture2D.FromPixels(width, height, new byte[width * height * 4]).EncodeToPng());
    }

    private const string CameraObject = """{ "name": "Camera", "position": [0, 0, -10], "components": [ { "$type": "Engine2D.Camera" } ] }""";

    /// <summary>A clickable object named after its picture, with its layer component (with <paramref name="layerFields"/>) and <paramref name="extra"/> components.</summary>
    private static string Standing(string name, float x, float y, string layer, string layerFields = "", string extra = "")
    {
        var size = name == "house" ? "[2, 2]" : "[0.5, 1]";
        return $$"""
            { "name": "{{name}}", "position": [{{x}}, {{y}}], "components": [
                { "$type": "Engine2D.SpriteRenderer", "Sprite": "art/{{name}}.png" },
                { "$type": "Engine2D.BoxCollider2D", "Size": {{size}} },
                { "$type": "KestEngine.Tests.Services.DepthProbe" },
                { "$type": "{{layer}}"{{layerFields}} }{{extra}} ] }
            """;
    }

    /// <summary>The pictures drawn, back to front: each object's name.</summary>
    private static List<string> DrawOrder(HeadlessHost host) => host.Backend.LastFrame.Select(d => d.Texture!.Name).ToList();

    public static TheoryData<string, string, string, float, float> Depths => new()
    {
        // Layer, picture (none, on the object, or on a scaled child), fields, y, expected z.
        { "IsometricStaticLayer", "object", "", 2f, (2f - 0.5f) * Tan },                                   // a 1-unit sprite at y 2: 1.0898138
        { "IsometricDynamicLayer", "object", "", 2f, (2f - 0.5f) * Tan },
        { "IsometricStaticLayer", "object", """, "floorHeight": 0.5""", 2f, 2f * Tan },                    // the foot line shifted up
        { "IsometricStaticLayer", "object", """, "spriteLowerBound": 3""", 2f, (2f - 0.5f) * Tan },       // the sprite replaces the scene's value
        { "IsometricDynamicLayer", "none", """, "spriteLowerBound": 0.25""", 2f, 1.75f * Tan },           // without a sprite the scene's value stays
        { "IsometricStaticLayer", "none", "", -3f, -3f * Tan },
        { "IsometricDynamicLayer", "child", "", -1f, (-1f - 1f) * Tan },                                  // the child's sprite, twice as high
    };

    [Theory]
    [MemberData(nameof(Depths))]
    public void An_objects_depth_follows_the_height_of_its_foot_line(string layer, string picture, string fields, float y, float expected)
    {
        var sprite = """{ "$type": "Engine2D.SpriteRenderer", "Sprite": "art/worker.png" }""";
        var child = picture == "child" ? $$""", "children": [ { "name": "Look", "scale": [2, 2], "components": [ {{sprite}} ] } ]""" : "";
        var own = picture == "object" ? sprite + ", " : "";
        content.Scene("Depth", $$"""
            {{CameraObject}},
            { "name": "Thing", "position": [4, {{y}}, 9], "components": [ {{own}}{ "$type": "{{layer}}"{{fields}} } ]{{child}} }
            """);
        var host = content.Load("Depth");

        var position = SceneQueries.FindFirst<IsometricLayer>()!.Transform.Position;

        Assert.Equal(expected, position.Z, 1e-5f);
        Assert.Equal(new Vector2(4, y), new Vector2(position.X, position.Y));
    }

    public static TheoryData<float, string, string, string> Overlaps => new()
    {
        // Worker's y (its foot line half a unit lower), the house's fields, what is drawn on top, what a click reaches.
        { 0.9f, "", "house", "house" },                           // the worker's feet at 0.4, behind the house's at 0
        { 0.2f, "", "worker", "worker" },                         // feet at -0.3: in front
        { 0.2f, """, "floorHeight": -0.6""", "house", "house" },    // the house's foot line moved down to -0.6
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Of_a_building_and_a_worker_the_one_standing_lower_is_drawn_on_top_and_clicked_first(float workerY, string houseFields, string onTop, string clicked)
    {
        content.Scene("Depth", $$"""
            {{CameraObject}},
            {{Standing("worker", 0, workerY, "IsometricDynamicLayer")}},
            {{Standing("house", 0, 1, "IsometricStaticLayer", houseFields)}}
            """);
        var host = content.Load("Depth");

        Assert.Equal(onTop, DrawOrder(host)[^1]);
        host.ClickWorld(new Vector2(0, workerY));
        Assert.Equal([clicked], DepthProbe.Pressed);
    }

    [Fact]
    public void A_worker_walking_past_a_house_and_another_worker_changes_place_in_the_frame_it_crosses()
    {
        content.Scene("Depth", $$"""
            {{CameraObject}},
            {{Standing("walker", 0, 2.5f, "IsometricDynamicLayer", extra: """, { "$type": "KestEngine.Tests.Services.DownWalker", "speed": 3 }""")}},
            {{Standing("house", 0.5f, 1, "IsometricStaticLayer")}},
            {{Standing("worker", -0.2f, -0.5f, "IsometricDynamicLayer")}}
            """);
        var host = content.Load("Depth");
        var walker = GameObject.Find("walker")!.Transform;
        var footLines = new Dictionary<string, Func<float>>
        {
            ["walker"] = () => walker.Position.Y - 0.5f,
            ["house"] = () => 0f,
            ["worker"] = () => -1f,
        };
        var orders = new HashSet<string>();

        while (walker.Position.Y > -2.5f)
        {
            host.Step();
            // Drawn from the highest foot line down, with this frame's step already taken.
            var expected = footLines.OrderByDescending(f => f.Value()).Select(f => f.Key).ToList();
            Assert.Equal(expected, DrawOrder(host));
            orders.Add(string.Join(",", expected));
        }
        Assert.Equal(3, orders.Count);

        // Stopped just in front of the other worker: where the two overlap, it takes the click.
        walker.GameObject.GetComponent<DownWalker>()!.Enabled = false;
        walker.Position = new Vector3(0, -0.6f, walker.Position.Z);
        host.Step();
        host.ClickWorld(new Vector2(0, -0.4f));
        Assert.Equal(["walker"], DepthProbe.Pressed);
    }
}
