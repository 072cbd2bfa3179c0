using System.Globalization;
using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.PathFind;
using Newtonsoft.Json.Linq;

namespace Fernhollow.Benchmarks;

/// <summary>
/// A level of the shipped prefabs laid on a grid of waypoints (linked to the four sides and the
/// diagonals) filling the camera's view: worker huts spread over it, each the home of its own kind of
/// villager (three each, so workers set off from many places), and berry bushes to send them to.
/// Homes and bushes stand on distinct waypoints picked by a fixed seed. The level runs over the
/// persistent "UI" scene, as in the game.
/// </summary>
internal sealed class WorkerBenchLevel : IDisposable
{
    private const string Level = BenchContent.ShippedLevel;
    private const string PersistentScene = "UI";
    private const float MaxWait = 60f;
    private const int WorkersPerHome = 3;

    private readonly BenchContent content = new("workers");

    public WorkerBenchLevel(int columns, int rows, int workers, int objects)
    {
        GameTypes.Register(typeof(UpdateSystem).Assembly);
        var homes = (workers + WorkersPerHome - 1) / WorkersPerHome;
        Kinds = Enumerable.Range(0, homes).Select(h => $"villager-{h}").ToList();
        WriteLevel(columns, rows, workers, objects);
        Host = new HeadlessHost(content.Root, ownsProcess: true);
        StartupHooks.Run(StartupMoment.BeforeFirstScene);
        // As the game runs a level: over the persistent scene, whose systems drive the update loop and the clocks.
        StartGameLoad.SceneToOpen = Level;
        Host.LoadScene(PersistentScene, MaxWait);
        Host.RunUntil("the level to load", () => SceneManager.GetSceneByName(Level) is { IsLoaded: true }, MaxWait);
        Host.Step(10);
        Workers = SceneQueries.FindAll<Character>().OrderBy(w => w.Name, StringComparer.Ordinal).ToArray();
        Objects = SceneQueries.FindAll<ObjectControl>().Where(o => o.Name.StartsWith("bush", StringComparison.Ordinal)).OrderBy(o => o.Name, StringComparer.Ordinal).ToArray();
        var waypoints = SceneQueries.FindAll<Waypoint>().Count;
        if (Workers.Length != workers || Objects.Length != objects || waypoints != columns * rows || Workers.Any(w => !w.IsFree) || Host.LogCapture.Errors.Any())
            throw new InvalidOperationException($"the level did not load as meant ({Workers.Length} free workers, {Objects.Length} objects, {waypoints} waypoints): {Host.LogCapture.Errors.FirstOrDefault()}");
    }

    public HeadlessHost Host { get; }

    /// <summary>Every worker kind of the level: a request naming them all may go to any worker.</summary>
    public List<string> Kinds { get; }

    public Character[] Workers { get; }

    public ObjectControl[] Objects { get; }

    public void Dispose()
    {
        Host.Dispose();
        content.Dispose();
    }

    private void WriteLevel(int columns, int rows, int workers, int objects)
    {
        var (level, others, _) = content.ShippedLevelParts();
        var kept = new JArray(others.OfType<JObject>().Where(o => (string?)o["id"] is "camera" or "ground" or "systems" or "hud"));
        var step = (X: BenchGrid.View.X * 0.95f / columns, Y: BenchGrid.View.Y * 0.9f / rows);
        JArray At(int cell) => new((cell % columns - (columns - 1) / 2f) * step.X, (cell / columns - (rows - 1) / 2f) * step.Y, 0);
        var cells = Enumerable.Range(0, columns * rows).ToArray();
        new Random(12).Shuffle(cells);
        var next = 0;
        for (var h = 0; h < Kinds.Count; h++) kept.Add(Home(h, At(cells[next++])));
        for (var w = 0; w < workers; w++) kept.Add(Worker(w));
        for (var o = 0; o < objects; o++)
        {
            var bush = JObject.Parse($$"""{ "id": "bush-{{o:D3}}", "prefab": "world/objects/BerryBush", "overrides": { "object": { "name": "bush-{{o:D3}}" } } }""");
            bush["position"] = At(cells[next++]);
            kept.Add(bush);
        }
        kept.Add(new JObject { ["id"] = "waypoints", ["name"] = "Waypoints", ["children"] = Grid(columns, rows, At) });
        level["objects"] = kept;
        content.WriteScene(Level, level);
    }

    private JObject Home(int h, JArray position) => JObject.Parse($$"""
        { "id": "hut-{{h}}", "prefab": "world/objects/WorkerHut", "position": {{position.ToString(Newtonsoft.Json.Formatting.None)}},
          "overrides": { "object": { "addChildren": [ { "id": "hut-{{h}}-home", "prefab": "world/workers/VillagerHome",
            "overrides": { "": { "components": { "base": { "characterId": "{{Kinds[h]}}" } } } } } ] } } }
        """);

    private JObject Worker(int w) => JObject.Parse($$"""
        { "id": "worker-{{w:D2}}", "prefab": "world/workers/Villager",
          "overrides": { "": { "name": "worker-{{w:D2}}", "components": { "character": { "id": "{{Kinds[w / WorkersPerHome]}}", "index": {{w % WorkersPerHome + 1}} } } } } }
        """);

    private static JArray Grid(int columns, int rows, Func<int, JArray> at)
    {
        var grid = new JArray();
        for (var cell = 0; cell < columns * rows; cell++)
        {
            var (x, y) = (cell % columns, cell / columns);
            var links = new JArray();
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    var (nx, ny) = (x + dx, y + dy);
                    if ((dx, dy) != (0, 0) && nx >= 0 && nx < columns && ny >= 0 && ny < rows) links.Add(new JObject { ["$ref"] = Id(nx + ny * columns) });
                }
            }
            grid.Add(new JObject
            {
                ["id"] = Id(cell),
                ["position"] = at(cell),
                ["components"] = new JArray(new JObject { ["$type"] = "FernhollowEngine.PathFind.Waypoint", ["neighbors"] = links }),
            });
        }
        return grid;
    }

    private static string Id(int cell) => "wp-" + cell.ToString(CultureInfo.InvariantCulture);
}
