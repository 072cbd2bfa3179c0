using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.PathFind;

namespace Fernhollow.Benchmarks;

/// <summary>
/// Routes across a level of 2,000 waypoints (a 50 x 40 grid, one unit apart, linked to the four
/// sides and the diagonals), between far corners: the action queue's cost query, a route put into a
/// list the caller keeps, and a route returned as a new array (the one allocation, the route itself);
/// beside them the nearest-waypoint lookup that starts each search.
/// </summary>
[MemoryDiagnoser]
public class PathFindBenchmarks
{
    private const int Columns = 50;
    private const int Rows = 40;

    private readonly List<Waypoint> route = new();
    private HeadlessHost host = null!;
    private Waypoint target = null!;
    private Vector2 start;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(ownsProcess: true);
        var grid = new Waypoint[Columns, Rows];
        for (var x = 0; x < Columns; x++)
        {
            for (var y = 0; y < Rows; y++)
            {
                var go = new GameObject($"wp{x}_{y}");
                go.Transform.Position = new Vector3(x, y, 0);
                grid[x, y] = go.AddComponent<Waypoint>();
            }
        }
        for (var x = 0; x < Columns; x++)
        {
            for (var y = 0; y < Rows; y++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        var (nx, ny) = (x + dx, y + dy);
                        if ((dx, dy) != (0, 0) && nx is >= 0 and < Columns && ny is >= 0 and < Rows) grid[x, y].Neighbors.Add(grid[nx, ny]);
                    }
                }
            }
        }
        start = new Vector2(0.1f, 0.1f);
        target = grid[Columns - 1, Rows - 1];
        host.Step(2);
        if (PathFinder.GetPath(start, target).path?.Length is not Columns) throw new InvalidOperationException("the benchmark grid is not linked as meant");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public float CostOnly() => PathFinder.GetPathLength(start, target);

    [Benchmark]
    public float IntoList() => PathFinder.GetPath(start, target, route, out _);

    [Benchmark]
    public Waypoint[]? NewArray() => PathFinder.GetPath(start, target).path;

    /// <summary>The lookup each search makes for its start (and, towards a point, its end).</summary>
    [Benchmark]
    public Waypoint? Nearest() => PathFinder.GetNearestWaypoint(start);
}
