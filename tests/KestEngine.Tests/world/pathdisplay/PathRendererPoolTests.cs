/*
 * Checks how PathRendererPool draws a route: one line for each stretch between teleport jumps,
 * coloured by blocked waypoints, held for a while and then faded. Route must be called first,
 * because it writes the line prefab and loads the level with the pool in it. Path then turns ids
 * into waypoints for Render or DoRender, and Lines, Look and Alpha read the drawn result back from
 * the pool.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.PathFind;
using KestEngine.Tests.World.PathFind;
using static KestEngine.Tests.World.PathFind.WaypointLevel;

namespace KestEngine.Tests.World.PathDisplay;

public sealed class PathRendererPoolTests : IDisposable
{
    private readonly WaypointLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>a, b, c in a row, then a jump from T1 to T2 and on to d; objects stand on the named waypoints.</summary>
    private void Route(params string[] blocked)
    {
        level.Content.Write("prefabs/world/PathLine.prefab.json", """
            { "format": 1, "root": { "id": "line", "name": "PathLine", "components": [
                { "$type": "Engine2D.LineRenderer" }, { "$type": "NORVAK.Curved.CurvedLineRenderer" } ] } }
            """);
        // T1 and T2 carry the same connector number, 4, which makes the step from (3, 0) to (10,
        // 5) a jump and not a walk.
        level.Raw("""{ "id": "pool", "components": [ { "$type": "PathRendererPool", "lineTemplate": "world/PathLine" } ] }""")
            .Point("a", 0, 0).Point("b", 1, 0).Point("c", 2, 0).Connector("T1", 3, 0, 4).Connector("T2", 10, 5, 4).Point("d", 11, 5);
        foreach (var id in blocked) level.Object("on" + id, 0, 0, blocked: id);
        level.Load();
    }

    private static Waypoint[] Path(string ids) => ids.Split(',').Select(Wp).ToArray();

    /// <summary>
    /// Asks the pool again on each access, so lines added by a later render are seen.
    /// </summary>
    private static IReadOnlyList<LineRenderer> Lines => PathRendererPool.Instance!.Lines.Select(l => l.line!).ToList();

    /// <summary>"W" white throughout, "R" red throughout, "WR" white turning red; "-" for an empty line.</summary>
    private static string Look(LineRenderer line)
    {
        if (line.PositionCount == 0) return "-";
        var keys = line.ColorGradient.ColorKeys.ToArray();
        // Only keys exactly equal to Color.Red count as red, so a blend on the way to red would
        // not.
        var red = keys.Select(k => k.Color == Color.Red).ToArray();
        return red.All(r => r) ? "R" : red.Any(r => r) ? "WR" : "W";
    }

    private static float Alpha(LineRenderer line) => line.ColorGradient.AlphaKeys[0].Alpha;

    /// <summary>
    /// Lines are drawn at depth 3.5, so a waypoint's flat position needs that z to match a line
    /// point.
    /// </summary>
    private static Vector3 Point3(string id) => new(At(id), 3.5f);

    [Fact]
    public void A_route_without_jumps_is_one_line_and_a_jump_starts_the_next_line_without_its_start_connector()
    {
        Route();

        PathRendererPool.Render(Path("a,b,c"));
        Assert.Single(Lines);
        Assert.Equal(Point3("a"), Lines[0].GetPosition(0));
        Assert.Equal(Point3("c"), Lines[0].GetPosition(Lines[0].PositionCount - 1));

        PathRendererPool.Render(Path("a,b,c,T1,T2,d"));
        Assert.Equal(2, Lines.Count);
        // T1 belongs to neither line: the first still ends at c and the second begins where the
        // jump lands, at T2.
        Assert.Equal(Point3("c"), Lines[0].GetPosition(Lines[0].PositionCount - 1));
        Assert.Equal(Point3("T2"), Lines[1].GetPosition(0));
        Assert.Equal(Point3("d"), Lines[1].GetPosition(Lines[1].PositionCount - 1));
    }

    /// <summary>
    /// With b blocked the first line starts white at a and turns, and the second is red although
    /// nothing on it is blocked. With a blocked there is no clear start, so the line is red
    /// throughout. With d blocked the first line stays white, since the block comes after it.
    /// </summary>
    [Theory]
    [InlineData("", "a,b,c,T1,T2,d", "W W")]
    [InlineData("b", "a,b,c", "WR")]
    [InlineData("a", "a,b,c", "R")]
    [InlineData("b", "a,b,c,T1,T2,d", "WR R")]
    [InlineData("d", "a,b,c,T1,T2,d", "W WR")]
    public void A_line_turns_red_from_its_first_blocked_waypoint_and_every_line_after_one_with_a_block_is_red(string blocked, string route, string looks)
    {
        Route(blocked.Split(',', StringSplitOptions.RemoveEmptyEntries));

        PathRendererPool.Render(Path(route));

        Assert.Equal(looks, string.Join(" ", Lines.Select(Look)));
    }

    [Fact]
    public void Do_render_draws_one_line_at_the_given_index_red_throughout_when_told_it_is_blocked()
    {
        Route();

        PathRendererPool.DoRender(Path("a,b"), false, 0);
        // Index 2 skips index 1, so the pool must fill the gap with an empty line. No waypoint is
        // blocked here, so the red comes from the flag alone.
        PathRendererPool.DoRender(Path("b,c"), true, 2);

        Assert.Equal("W - R", string.Join(" ", Lines.Select(Look)));
    }

    [Fact]
    public void A_route_holds_a_second_then_fades_out_and_a_new_route_cancels_the_old_fade()
    {
        Route();
        var host = level.Host;

        PathRendererPool.Render(Path("a,b,c"));
        host.RunSeconds(0.9f);
        Assert.Equal(1f, Alpha(Lines[0]));
        host.RunSeconds(0.6f);
        // 1.5 seconds have passed: one of holding and half a second of fading, which leaves the
        // alpha near one half.
        Assert.InRange(Alpha(Lines[0]), 0.4f, 0.6f);

        PathRendererPool.Render(Path("a,b,c"));
        host.RunSeconds(0.9f);
        // This is 2.4 seconds after the first render, by which time its fade would have ended.
        // Full alpha and remaining points show that it was cancelled.
        Assert.Equal(1f, Alpha(Lines[0]));
        Assert.NotEqual(0, Lines[0].PositionCount);

        host.RunSeconds(1.2f);
        // The second route is now 2.1 seconds old, past its hold and its fade, and its points are
        // gone.
        Assert.Equal(0, Lines[0].PositionCount);
    }

    [Fact]
    public void Reset_render_empties_every_line_and_stops_the_pending_fade()
    {
        Route();
        PathRendererPool.Render(Path("a,b,c,T1,T2,d"));

        PathRendererPool.ResetRender();

        // No time is run after the reset, so the lines must be empty and transparent at once, not
        // by way of a fade.
        Assert.All(Lines, line => Assert.Equal((0, 0f), (line.PositionCount, Alpha(line))));
    }
}
