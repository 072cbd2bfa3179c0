/*
 * Checks route lines in two stages: LineSmoother, which turns a few points into a finely sampled
 * curve, and CurvedLineRenderer, which draws that curve as a coloured, textured strip. The
 * smoothing tests call the static methods directly and need no scene. The drawing tests create a
 * HeadlessHost first, then the route, call GenerateLine, step the host once so that a frame is
 * drawn, and read the strip's vertices from the last frame. Those vertices come in pairs, one for
 * each side of the line, in screen points.
 */
using System.Numerics;
using Engine2D;
using KestEngine.Tests.World;
using NORVAK.Curved;

namespace KestEngine.Tests.Services;

public sealed class CurvedLineTests
{
    /// <summary>
    /// Not zero, so that a sample or vertex which lost its depth differs from the points put in.
    /// </summary>
    private const float RouteDepth = 3.5f;

    private static Vector3 P(float x, float y) => new(x, y, RouteDepth);

    /// <summary>A camera at the origin (100 screen points per unit, world 0 at screen x 960) and a route line as the path display keeps one.</summary>
    private static CurvedLineRenderer AddRoute()
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var go = new GameObject("Route");
        go.AddComponent<LineRenderer>();
        var route = go.AddComponent<CurvedLineRenderer>();
        // Called once both components are on the object, because the curved line draws through the
        // LineRenderer beside it.
        route.InitLine();
        return route;
    }

    /// <summary>
    /// Returns an empty array when no strip was drawn, which lets a test assert that a line is
    /// invisible. More than one strip in the frame throws, so a line drawn twice cannot pass.
    /// </summary>
    private static StripVertex[] Drawn(HeadlessHost host) =>
        host.Backend.LastFrame.Where(d => d.Kind == DrawKind.Strip).Select(d => d.Vertices.ToArray()).SingleOrDefault() ?? [];

    /// <summary>Each drawn point of the line as (world x, colour): its left vertex stands for both.</summary>
    private static List<(float X, Color Color)> ColoursAlong(HeadlessHost host) =>
        Drawn(host).Where((_, i) => i % 2 == 0).Select(v => ((v.Position.X - 960f) / 100f, v.Color)).ToList();

    /// <summary>
    /// Pairs a list of points with the expected number of samples. Each leg is split into its
    /// length divided by the spacing, rounded down, but at least one part: 0.2 / 0.15 is 1.33, so
    /// one part. Two legs of length 1 give 6 + 6 parts and one closing point, 13 in all.
    /// </summary>
    public static TheoryData<Vector3[], int> Counts => new()
    {
        { [P(0, 0), P(1, 0)], 7 },                 // 1 / 0.15 gives 6 parts: 5 samples between the two points
        { [P(0, 0), P(0.2f, 0)], 2 },              // one part: nothing between
        { [P(0, 0), P(1, 0), P(1, 1)], 13 },
        { [P(0, 0), P(0.1f, 0), P(0.1f, 0)], 3 },  // close and repeated points are kept as they are
        { [P(5, 5)], 1 },
        { [], 0 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Smoothing_keeps_every_point_and_adds_samples_by_the_spacing(Vector3[] points, int expected)
    {
        var smoothed = LineSmoother.SmoothLine(points, 0.15f, -1, out _);

        Assert.Equal(expected, smoothed.Length);
        // The count is worked out by a separate method and must agree with the array's real length
        // for every input.
        Assert.Equal(expected, LineSmoother.CountSmoothed(points, 0.15f));
        var at = 0;
        for (var i = 0; i < points.Length; i++)
        {
            // The blocked index serves as a probe here: passing i returns where point i landed
            // among the samples. The position may stay equal but must not go back, which leaves
            // room for repeated points.
            LineSmoother.SmoothLine(points, 0.15f, i, out var index);
            Assert.True(index >= at, $"point {i} landed at {index}, before point {i - 1}");
            Assert.Equal(points[i], smoothed[index]);
            at = index;
        }
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 6)]
    [InlineData(2, 12)]
    [InlineData(3, 0)]   // names no point
    public void The_blocked_point_is_found_again_among_the_samples(int blockedIndex, int expected)
    {
        // Six parts per leg put point 1 at sample 6 and point 2 at sample 12. An index that names
        // no point gives 0, the same as a block at the start, so the result alone cannot tell the
        // two apart.
        LineSmoother.SmoothLine([P(0, 0), P(1, 0), P(1, 1)], 0.15f, blockedIndex, out var segmentBlockedIndex);

        Assert.Equal(expected, segmentBlockedIndex);
    }

    [Fact]
    public void Samples_follow_a_curve_through_the_points()
    {
        // Evenly spaced on a straight line, the curve is that line walked evenly.
        var straight = LineSmoother.SmoothLine([P(0, 0), P(1, 0), P(2, 0), P(3, 0)], 0.15f, -1, out _);
        // Three legs of 6 parts and the closing point make 19 samples, so sample i should lie at x
        // = i / 6.
        Assert.Equal(19, straight.Length);
        for (var i = 0; i < straight.Length; i++)
        {
            Assert.Equal(i / 6f, straight[i].X, 1e-5f);
            Assert.Equal(new Vector2(0, RouteDepth), new Vector2(straight[i].Y, straight[i].Z));
        }

        // Round a corner the curve bulges outwards, beyond the straight legs, and comes back to the corner.
        var corner = LineSmoother.SmoothLine([P(0, 0), P(1, 0), P(1, 1)], 0.15f, -1, out _);
        // Samples 0 to 5 belong to the first leg, sample 6 is the corner itself, and those from 7
        // on belong to the second leg. The legs run along y 0 and x 1, so values beyond these show
        // the bulge.
        Assert.Contains(corner.Take(6), p => p.Y < -0.01f);
        Assert.Contains(corner.Skip(7), p => p.X > 1.01f);
    }

    [Fact]
    public void A_line_of_zero_spacing_keeps_its_points_and_says_why()
    {
        // Nothing is drawn in this test; the host is there for its log capture, which receives the
        // warning.
        using var host = new HeadlessHost();

        var smoothed = LineSmoother.SmoothLine([P(0, 0), P(1, 0)], 0f, -1, out _);

        Assert.Equal([P(0, 0), P(1, 0)], smoothed);
        Assert.Single(host.LogCapture.Warnings, w => w.Contains("Шаг сглаживания"));
    }

    public static TheoryData<int, float?> Blocks => new()
    {
        { -1, null },   // a free route is white from end to end
        { 0, 0f },      // blocked from its start: red throughout
        { 1, 2f },      // red from the blocking point at x 2
        { 2, 4f },      // blocked at its last point: only the very end turns
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_blocked_route_turns_red_at_the_blocking_point_after_a_short_fade_and_is_white_before(int blockedIndex, float? redFrom)
    {
        using var host = new HeadlessHost();
        var route = AddRoute();

        route.GenerateLine([P(0, 0), P(2, 0), P(4, 0)], blockedIndex);
        host.Step();

        var colours = ColoursAlong(host);
        // Guards the loop below, which would pass without checking anything if no line were drawn.
        Assert.True(colours.Count > 20, $"only {colours.Count} points drawn");
        // For a block at x 2, points up to 1.96 must be white, points from 2 on red, and those
        // between partly faded. For a block at 0 the white range ends below 0, so no point falls
        // into it. The 1e-4 allows for rounding in the screen positions.
        foreach (var (x, color) in colours)
        {
            // The fade takes the last hundredth of the length before the block: 0.04 of this 4-unit route.
            if (redFrom is not { } red || x <= red - 0.04f + 1e-4f) Assert.Equal(Color.White, color);
            else if (x >= red - 1e-4f) Assert.Equal(Color.Red, color);
            else Assert.True(color.G < 1f && color.G > 0f, $"at {x}: {color}");
        }
        // The loop judges only the points it meets; this makes sure that one lies exactly at the
        // block and is fully red there.
        if (redFrom is > 0f and var at) Assert.Contains(colours, c => MathF.Abs(c.X - at) < 1e-4f && c.Color == Color.Red);
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(-1, 0)]
    public void A_short_line_reused_from_another_route_shows_its_own_colours(int firstBlocked, int secondBlocked)
    {
        using var host = new HeadlessHost();
        var route = AddRoute();
        // The first route is longer and coloured the opposite way, so vertices or colours left
        // over from it would show in the short one.
        route.GenerateLine([P(-4, 0), P(0, 0), P(4, 0)], firstBlocked);
        host.Step();

        // Two points too close for samples between them.
        route.GenerateLine([P(0, 0), P(0.2f, 0)], secondBlocked);
        host.Step();

        var expected = secondBlocked < 0 ? Color.White : Color.Red;
        Assert.All(Drawn(host), v => Assert.Equal(expected, v.Color));
        // The texture coordinate follows the new length of 0.2, not the 8 units of the earlier
        // route.
        Assert.Equal(0.2f, Drawn(host)[^1].Uv.X, 1e-4f);
    }

    [Fact]
    public void A_block_right_at_the_start_or_a_route_without_length_draws_sound_colours()
    {
        using var host = new HeadlessHost();
        var route = AddRoute();

        // The block lies 0.05 along a 10-unit route: its fade would begin before the start.
        route.GenerateLine([P(0, 0), P(0.05f, 0), P(10, 0)], 1);
        host.Step();
        var colours = ColoursAlong(host);
        Assert.Equal(Color.White, colours[0].Color);
        Assert.All(colours.Skip(1).Where(c => c.X >= 0.05f - 1e-4f), c => Assert.Equal(Color.Red, c.Color));

        // All three points coincide, so the length is zero and any share of it would be 0 / 0. The
        // finite checks catch a NaN reaching the positions or texture coordinates.
        route.GenerateLine([P(1, 1), P(1, 1), P(1, 1)], 2);
        host.Step();
        Assert.NotEmpty(Drawn(host));
        Assert.All(Drawn(host), v => Assert.True(v.Color == Color.Red && float.IsFinite(v.Position.X) && float.IsFinite(v.Uv.X), $"{v}"));
    }

    [Fact]
    public void The_texture_keeps_its_size_per_world_unit_and_the_width_is_the_lines_width()
    {
        using var host = new HeadlessHost();
        var route = AddRoute();
        route.onePointSize = 2f;
        route.lineWidth = 0.3f;

        route.GenerateLine([P(0, 0), P(1.5f, 0), P(3, 0)], -1);
        host.Step();

        // The texture coordinate is length times onePointSize, 3 x 2 = 6 at the far end. A width
        // of 0.3 is 30 screen points at 100 per unit, measured across the vertex pair at both
        // ends.
        var v = Drawn(host);
        Assert.Equal(0f, v[0].Uv.X);
        Assert.Equal(6f, v[^1].Uv.X, 1e-4f);
        Assert.Equal(30f, v[0].Position.Y - v[1].Position.Y, 1e-3f);
        Assert.Equal(30f, v[^2].Position.Y - v[^1].Position.Y, 1e-3f);
    }

    [Fact]
    public void Fading_keeps_the_colours_and_a_fully_faded_line_is_not_drawn()
    {
        using var host = new HeadlessHost();
        var route = AddRoute();
        route.GenerateLine([P(0, 0), P(2, 0), P(4, 0)], 1);

        // Alpha is changed after the line was generated, so it has to reach the existing colours
        // without replacing white or red.
        route.SetAlpha(0.5f);
        host.Step();
        var colours = ColoursAlong(host);
        Assert.Equal(new Color(1, 1, 1, 0.5f), colours[0].Color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), colours[^1].Color);

        route.SetAlpha(0f);
        host.Step();
        Assert.Empty(Drawn(host));

        // A new route is shown fully again.
        route.GenerateLine([P(0, 0), P(2, 0)], -1);
        host.Step();
        Assert.All(Drawn(host), v => Assert.Equal(Color.White, v.Color));
    }

    [Fact]
    public void A_route_line_authored_in_a_scene_file_draws_with_its_texture_layer_and_widths()
    {
        using var content = new LevelContent();
        // Opaque white pixels: 4 x 4 with four bytes each makes the 64 bytes. The file has to be
        // in place before the scene that names it is loaded.
        var png = Texture2D.FromPixels(4, 4, Enumerable.Repeat((byte)255, 64).ToArray()).EncodeToPng();
        Directory.CreateDirectory(Path.Combine(content.Root, "art/lines"));
        File.WriteAllBytes(Path.Combine(content.Root, "art/lines/route.png"), png);
        // "Far" has the same sorting order as the route but lies deeper, at z 5 against the route
        // points' 3.5, and is expected to be drawn first.
        content.Scene("Route", """
            { "name": "Camera", "position": [0, 0, -10], "components": [ { "$type": "Engine2D.Camera" } ] },
            { "name": "Far", "position": [0, 0, 5], "components": [ { "$type": "Engine2D.SpriteRenderer", "Sprite": "art/lines/route.png", "SortingOrder": 2 } ] },
            { "name": "Route", "components": [
                { "$type": "Engine2D.LineRenderer", "Texture": "art/lines/route.png", "SortingLayerName": "Default", "SortingOrder": 2 },
                { "$type": "NORVAK.Curved.CurvedLineRenderer", "onePointSize": 0.5, "lineSegmentSize": 0.5, "lineWidth": 0.2 } ] }
            """);
        var host = content.Load("Route");
        var route = SceneQueries.FindFirst<CurvedLineRenderer>()!;

        route.GenerateLine([P(0, 0), P(2, 0)], -1);
        host.Step();

        var frame = host.Backend.LastFrame;
        Assert.Equal([DrawKind.Texture, DrawKind.Strip], frame.Select(d => d.Kind));
        var strip = frame[1];
        Assert.Equal("route", strip.Texture!.Name);
        // A length of 2 at a spacing of 0.5 gives 4 parts, so 5 points with two vertices each. The
        // width of 0.2 becomes 20 screen points, and the texture coordinate ends at 2 x 0.5 = 1,
        // which shows that the values from the scene file are in use.
        Assert.Equal(10, strip.Vertices.Length);
        Assert.Equal(20f, strip.Vertices.Span[0].Position.Y - strip.Vertices.Span[1].Position.Y, 1e-3f);
        Assert.Equal(1f, strip.Vertices.Span[^1].Uv.X, 1e-4f);
        Assert.Empty(host.LogCapture.Errors);
    }
}
