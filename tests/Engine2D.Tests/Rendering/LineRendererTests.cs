/*
 * Steps a headless host with a LineRenderer and checks the strip commands in the last frame.
 * AddLine makes the line, Step draws it, and DrawnVertices hands back the vertices of the one
 * strip in pairs: even indexes lie left of the way, odd ones right. Several tests change a line
 * between steps, since a renderer that kept old points, depth or gradient would show them in the
 * next frame. The last test works on LineGradient alone, and the one before it loads a line from a
 * scene file.
 */
using Engine2D.Tests.Scenes.Json;

namespace Engine2D.Tests.Rendering;

public class LineRendererTests
{
    private const float Tolerance = 0.01f;

    /// <summary>A camera at the origin: 100 screen points per world unit, world (0, 0) at screen (960, 540).</summary>
    private static void AddCamera()
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>();
    }

    /// <summary>
    /// Widths are left at their default of 0.1, so tests that set none expect vertices 5 screen
    /// points from the line.
    /// </summary>
    private static LineRenderer AddLine(string name, params Vector3[] points)
    {
        var line = new GameObject(name).AddComponent<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    private static List<DrawCommand> Strips(HeadlessHost host) => host.Backend.LastFrame.Where(d => d.Kind == DrawKind.Strip).ToList();

    /// <summary>
    /// Fails unless the frame holds exactly one strip, so it does not suit tests where a line is
    /// culled or two are drawn.
    /// </summary>
    private static StripVertex[] DrawnVertices(HeadlessHost host) => Assert.Single(Strips(host)).Vertices.ToArray();

    private static void AssertPoint(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, Tolerance);
        Assert.Equal(expected.G, actual.G, Tolerance);
        Assert.Equal(expected.B, actual.B, Tolerance);
        Assert.Equal(expected.A, actual.A, Tolerance);
    }

    [Theory]
    [InlineData(true, 0f, 0f)]     // world points: the object's place does not matter
    [InlineData(true, 3f, -2f)]
    [InlineData(false, 3f, -2f)]   // points of the object: the line goes with it
    public void A_straight_line_is_a_strip_of_left_and_right_vertices_with_the_texture_across_and_along(bool worldSpace, float objectX, float objectY)
    {
        using var host = new HeadlessHost();
        AddCamera();
        var texture = new Texture2D(8, 8, "route");
        var line = AddLine("Line", new Vector3(0, 0, 0), new Vector3(2, 0, 0));
        // The object moves after the points are set. In world space the line stays where it was;
        // otherwise its point (0, 0) lands at (3, -2), which is screen (1260, 340).
        line.Transform.Position = new Vector3(objectX, objectY, 0);
        line.UseWorldSpace = worldSpace;
        line.StartWidth = 0.2f;
        line.EndWidth = 0.4f;
        line.Texture = texture;
        line.TextureScale = new Vector2(3f, 1f);

        host.Step();

        var strip = Assert.Single(Strips(host));
        Assert.Same(texture, strip.Texture);
        var v = strip.Vertices.ToArray();
        var origin = worldSpace ? new Vector2(960, 540) : new Vector2(960 + 100 * objectX, 540 + 100 * objectY);
        // Left of the way first (up, for a line going right), then right; half the width each side.
        AssertPoint(origin + new Vector2(0, 10), v[0].Position);
        AssertPoint(origin + new Vector2(0, -10), v[1].Position);
        AssertPoint(origin + new Vector2(200, 20), v[2].Position);
        AssertPoint(origin + new Vector2(200, -20), v[3].Position);
        // U runs from 0 to TextureScale.X along the line; V is 0 on the left side and 1 on the
        // right.
        Assert.Equal([new(0, 0), new(0, 1), new(3, 0), new(3, 1)], v.Select(x => x.Uv));
        AssertPoint(origin + new Vector2(100, 0), strip.Destination.Bounds.Center);
    }

    [Fact]
    public void Colour_width_and_texture_run_by_length_along_the_line_not_by_point_count()
    {
        using var host = new HeadlessHost();
        AddCamera();
        // The middle point is a quarter of the way along.
        var line = AddLine("Line", new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(4, 0, 0));
        line.StartWidth = 0f;
        line.EndWidth = 0.4f;
        line.TextureScale = new Vector2(4f, 1f);
        line.ColorGradient.SetColorKeys([new GradientColorKey(Color.Black, 0f), new GradientColorKey(Color.White, 1f)]);
        line.ColorGradient.SetAlphaKeys([new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 1f)]);

        host.Step();

        // Index 2 is the left vertex of the second point, 1 of 4 units along. The fraction 0.25
        // gives colour and alpha 0.25, U 0.25 * 4 = 1 and width 0.1, hence 5 points above 540.
        // Counting points would have given 0.5.
        var middle = DrawnVertices(host)[2];
        AssertColor(new Color(0.25f, 0.25f, 0.25f, 0.25f), middle.Color);
        Assert.Equal(1f, middle.Uv.X, Tolerance);
        AssertPoint(new Vector2(1060, 545), middle.Position);
    }

    [Fact]
    public void A_gradient_key_between_two_points_gets_vertices_of_its_own_so_the_colour_changes_where_it_says()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var line = AddLine("Line", new Vector3(0, 0, 0), new Vector3(4, 0, 0));
        line.ColorGradient.SetColorKeys([
            new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 0.49f),
            new GradientColorKey(Color.Red, 0.5f), new GradientColorKey(Color.Red, 1f)]);

        host.Step();

        var v = DrawnVertices(host);
        // Two points alone would give two pairs; the keys at 0.49 and 0.5 add two more, at 960 +
        // 400 * 0.49 = 1156 and at 1160. Keys on the ends add none.
        Assert.Equal([960f, 1156f, 1160f, 1360f], v.Where((_, i) => i % 2 == 0).Select(x => MathF.Round(x.Position.X, 2)));
        Assert.Equal([Color.White, Color.White, Color.Red, Color.Red], v.Where((_, i) => i % 2 == 0).Select(x => x.Color));
        Assert.Equal(0.49f, v[2].Uv.X, Tolerance);
    }

    [Fact]
    public void A_changed_gradient_shows_in_the_next_frame_whether_its_key_times_moved_or_not()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var line = AddLine("Line", new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(4, 0, 0));
        line.ColorGradient.SetColorKeys([new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f)]);
        host.Step();

        // A fade: new opacities at the old times.
        line.ColorGradient.SetAlphaKeys([new GradientAlphaKey(0.5f, 0f), new GradientAlphaKey(0.5f, 1f)]);
        // The gradient was changed in place, with no call on the line itself, so the renderer has
        // to notice it during the step.
        host.Step();
        var faded = DrawnVertices(host);
        Assert.Equal(6, faded.Length);
        Assert.All(faded, v => Assert.Equal(0.5f, v.Color.A));
        AssertColor(new Color(0.5f, 0, 0.5f, 0.5f), faded[3].Color);

        // A key at a new time needs vertices of its own.
        line.ColorGradient.SetColorKeys([new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 0.25f)]);
        host.Step();
        var moved = DrawnVertices(host);
        // Three points plus the key at 0.25 make four pairs. The new pair is 1 unit along, at x
        // 1060; the old middle point moves to index 4 and lies past the last colour key, so it is
        // plain blue.
        Assert.Equal(8, moved.Length);
        AssertPoint(new Vector2(1060, 545), moved[2].Position);
        Assert.Equal(new Color(0, 0, 1, 0.5f), moved[4].Color);
    }

    [Fact]
    public void At_a_corner_both_segments_keep_their_width()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var line = AddLine("Line", new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0));
        line.StartWidth = line.EndWidth = 0.2f;

        host.Step();

        var v = DrawnVertices(host);
        // The inner corner sits 0.1 in from both edges, the outer one 0.1 out from both.
        AssertPoint(new Vector2(1050, 550), v[2].Position);
        // One pair serves both segments at the corner (1060, 540). Its vertices lie about 0.14
        // from the point, more than half the width, because 0.1 measured along the diagonal would
        // pinch the line.
        AssertPoint(new Vector2(1070, 530), v[3].Position);
    }

    [Fact]
    public void A_line_through_one_place_only_draws_nothing_broken()
    {
        using var host = new HeadlessHost();
        AddCamera();
        AddLine("Line", new Vector3(1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 1, 0));

        host.Step();

        // The length here is zero, so a fraction along it would be 0 / 0 and give NaN. A strip is
        // still expected, as DrawnVertices requires one.
        foreach (var v in DrawnVertices(host))
        {
            Assert.True(float.IsFinite(v.Position.X) && float.IsFinite(v.Position.Y) && float.IsFinite(v.Uv.X), $"{v}");
            Assert.True(float.IsFinite(v.Color.R) && float.IsFinite(v.Color.A), $"{v}");
        }
    }

    [Fact]
    public void A_line_draws_only_while_it_meets_the_view_with_two_points_and_some_opacity()
    {
        using var host = new HeadlessHost();
        AddCamera();
        // The view ends at x 9.6, so 20 to 22 is outside, while 20 to 9 below crosses the edge.
        var line = AddLine("Line", new Vector3(20, 0, 0), new Vector3(22, 0, 0));
        host.Step();
        Assert.Empty(Strips(host));

        // New points move what it covers: it is seen from the next frame on.
        line.SetPositions([new Vector3(20, 0, 0), new Vector3(9, 0, 0)]);
        host.Step();
        Assert.Single(Strips(host));

        // A single key holds for the whole length, so the line is fully transparent. With a second
        // key of 0.5 at the end, part of it shows and it draws again.
        line.ColorGradient.SetAlphaKeys([new GradientAlphaKey(0f, 0f)]);
        host.Step();
        Assert.Empty(Strips(host));

        line.ColorGradient.SetAlphaKeys([new GradientAlphaKey(0f, 0f), new GradientAlphaKey(0.5f, 1f)]);
        host.Step();
        Assert.Single(Strips(host));

        line.SetPositions([new Vector3(0, 0, 0)]);
        host.Step();
        Assert.Empty(Strips(host));
    }

    [Theory]
    [InlineData(6f, 6f, "line,far,near")]     // the line at depth 6 is behind both sprites
    [InlineData(3f, 4f, "far,line,near")]     // the middle of its z range, 3.5, lies between them
    [InlineData(0f, 0.5f, "far,near,line")]
    public void A_line_sorts_among_sprites_by_the_middle_of_its_points_depth(float z0, float z1, string expected)
    {
        using var host = new HeadlessHost();
        AddCamera();
        foreach (var (name, z) in new[] { ("far", 5f), ("near", 1f) })
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0, 0, z);
            go.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture2D(100, 100, name));
        }
        // Added last, and its own object at depth 0: only its points can place it.
        var line = AddLine("line", new Vector3(-1, 0, 9f), new Vector3(1, 0, 9f));
        // This frame draws the line at depth 9. A depth kept from it would leave the line behind
        // both sprites in the next frame and fail two of the three rows.
        host.Step();

        line.SetPositions([new Vector3(-1, 0, z0), new Vector3(1, 0, z1)]);
        host.Step();

        Assert.Equal(expected, string.Join(",", host.Backend.LastFrame.Select(d => d.Kind == DrawKind.Strip ? "line" : d.Texture!.Name)));
    }

    [Fact]
    public void Strips_recorded_in_one_frame_keep_their_own_vertices_when_the_record_grows()
    {
        using var host = new HeadlessHost();
        AddCamera();
        AddLine("Short", new Vector3(0, 0, 0), new Vector3(1, 0, 0));
        // Far more vertices than the record starts with.
        AddLine("Long", Enumerable.Range(0, 400).Select(i => new Vector3(-5 + i * 0.025f, 1, 0)).ToArray());

        host.Step();
        host.Step();

        // Both lines tie in depth, so they come in the order they were added, Short first. Its
        // vertices are recorded before Long's 800, so they are the ones at risk when the record
        // grows.
        var strips = Strips(host);
        Assert.Equal(2, strips.Count);
        Assert.Equal(4, strips[0].Vertices.Length);
        AssertPoint(new Vector2(1060, 535), strips[0].Vertices.Span[3].Position);
        Assert.Equal(800, strips[1].Vertices.Length);
        AssertPoint(new Vector2(460, 645), strips[1].Vertices.Span[0].Position);
    }

    [Fact]
    public void A_line_written_in_a_scene_file_draws_as_written_and_a_bad_gradient_is_an_error_at_its_line()
    {
        using var content = new ContentFixture().Scene("Lines", """
            [ { "name": "Camera", "position": [0, 0, -10], "components": [ { "$type": "Engine2D.Camera" } ] },
              { "name": "Fence", "position": [1, 0], "components": [ { "$type": "Engine2D.LineRenderer",
                  "Positions": [[0, 0], [2, 0, 4]], "UseWorldSpace": false, "StartWidth": 0.3, "EndWidth": 0.3, "TextureScale": [2, 1],
                  "ColorGradient": { "colorKeys": [ { "color": "#FF0000", "time": 0 }, { "color": "#0000FF", "time": 1 } ],
                                     "alphaKeys": [ { "alpha": 0.5, "time": 0 } ] } } ] },
              { "name": "Broken", "components": [ { "$type": "Engine2D.LineRenderer",
                  "ColorGradient": { "colorKeys": [ { "color": "#FF0000", "time": 2 } ] } } ] } ]
            """);
        Assert.Contains(ContentChecker.Check(content.Root), e => e.ToString().StartsWith("scenes/Lines.scene.json:7:") && e.ToString().Contains("ColorGradient"));

        using var host = content.Host();
        host.LoadScene("Lines");
        host.Step();

        // The Broken object has no positions, so Fence has to give the one strip. Its points are
        // relative to (1, 0): it runs from x 1060 to 1260, with 15 points to each side for width
        // 0.3.
        var v = DrawnVertices(host);
        AssertPoint(new Vector2(1060, 555), v[0].Position);
        AssertPoint(new Vector2(1260, 525), v[3].Position);
        Assert.Equal(new Color(1, 0, 0, 0.5f), v[0].Color);
        Assert.Equal(new Color(0, 0, 1, 0.5f), v[3].Color);
        Assert.Equal(new Vector2(2, 1), v[3].Uv);
        // Depth comes from the points: 0 where a position has two numbers and 4 at the end, so the
        // middle is 2.
        Assert.Equal(2f, SceneQueries.FindFirst<LineRenderer>()!.Bounds.Center.Z);
    }

    [Fact]
    public void Gradient_keys_are_kept_in_time_order_and_more_than_the_line_holds_are_refused()
    {
        var gradient = new LineGradient();
        Assert.Equal(Color.White, gradient.Evaluate(0.3f));

        gradient.SetColorKeys([new GradientColorKey(Color.Blue, 1f), new GradientColorKey(Color.Red, 0f)]);
        // The opacity of 2 is limited to 1, and its single key holds at each time. Times outside
        // the colour keys give the nearest end: red at -1, blue at 2.
        gradient.SetAlphaKeys([new GradientAlphaKey(2f, 0.5f)]);
        Assert.Equal(Color.Red, gradient.Evaluate(-1f));
        Assert.Equal(new Color(0.5f, 0, 0.5f), gradient.Evaluate(0.5f));
        Assert.Equal(Color.Blue, gradient.Evaluate(2f));

        var version = gradient.Version;
        // Five keys with default times are refused for their number alone. Each refused call must
        // leave the gradient whole, so Version and the colour at 0.5 stay as they were.
        Assert.Throws<ArgumentException>(() => gradient.SetColorKeys(new GradientColorKey[5]));
        Assert.Throws<ArgumentException>(() => gradient.SetAlphaKeys([new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1.5f)]));
        Assert.Throws<ArgumentException>(() => gradient.SetAlphaKeys([new GradientAlphaKey(float.NaN, 0f)]));
        Assert.Equal(version, gradient.Version);
        Assert.Equal(new Color(0.5f, 0, 0.5f), gradient.Evaluate(0.5f));
    }
}
