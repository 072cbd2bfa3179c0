using System.Globalization;
using Engine2D;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using KestEngine.Tests.World.PathFind;

namespace KestEngine.Tests.World.Characters;

/// <summary>Records the objects named by "OnCharacterTook" on its object.</summary>
public sealed class TookProbe : Component
{
    public List<string> Took { get; } = new();

    private void OnCharacterTook(ObjectControl target) => Took.Add(target.ObjectId);
}

/// <summary>
/// A level of waypoints with the game's own villagers and villager homes (their prefabs, controller
/// and art from the game's content), objects for them to work, and the level's start phases, home
/// registry and action queue beside the clocks and the update loop.
/// </summary>
internal sealed class WorkerLevel : IDisposable
{
    public const string Kind = "villager";

    private static readonly string[] gameContent = ["prefabs/world/workers", "animation/characters", "art/characters/villager", "art/ui/world", "art/fx"];

    private readonly WaypointLevel level = new();

    public WorkerLevel()
    {
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (repo is not null && !File.Exists(Path.Combine(repo.FullName, "Fernhollow.slnx"))) repo = repo.Parent;
        var source = Path.Combine(repo!.FullName, "src/Fernhollow/content");
        foreach (var folder in gameContent)
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(source, folder), "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(level.Content.Root, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
        level.Raw("""
            { "id": "level", "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "CharacterBaseSystem" },
                { "$type": "ActionQueue" } ] }
            """);
    }

    public HeadlessHost Host => level.Host;

    /// <summary>A row of waypoints "{prefix}0".."{prefix}{count-1}" one unit apart along x from x 0, linked both ways.</summary>
    public WorkerLevel Chain(string prefix, int count)
    {
        level.Chain(prefix, count);
        return this;
    }

    public WorkerLevel Point(string id, float x, float y, params string[] neighbors)
    {
        level.Point(id, x, y, neighbors);
        return this;
    }

    /// <summary>
    /// A home object standing on <paramref name="blocked"/>, entered from <paramref name="approach"/>, with
    /// the game's villager home (icons and <see cref="CharacterBase"/>) as its child "{id}-home".
    /// </summary>
    public WorkerLevel Home(string id, string blocked, string approach, int maxCharacterIndex = 3, bool active = true)
    {
        level.Raw($$"""
            { "id": "{{id}}", "name": "{{id}}", "active": {{(active ? "true" : "false")}}, "components": [
                { "$type": "PathApproaches", "blockedWaypoint": { "$ref": "{{blocked}}" }, "approaches": [ { "$ref": "{{approach}}" } ] } ],
              "children": [
                { "id": "{{id}}-home", "prefab": "world/workers/VillagerHome",
                  "overrides": { "": { "name": "{{id}}-home", "components": { "base": { "maxCharacterIndex": {{maxCharacterIndex}} } } } } } ] }
            """);
        return this;
    }

    /// <summary>The game's villager at (<paramref name="x"/>, 0); <paramref name="fields"/> are JSON members for its <see cref="Character"/>.</summary>
    public WorkerLevel Worker(string id, float x, string fields = "", bool bonus = false)
    {
        level.Raw(Member(id, x, fields, bonus));
        return this;
    }

    /// <summary>Workers under one parent, as a level groups a home's villagers with its bonus villager.</summary>
    public WorkerLevel Crew(string parent, params string[] members)
    {
        level.Raw($$"""{ "id": "{{parent}}", "name": "{{parent}}", "children": [ {{string.Join(", ", members)}} ] }""");
        return this;
    }

    public static string Member(string id, float x, string fields = "", bool bonus = false) => $$"""
        { "id": "{{id}}", "prefab": "world/workers/{{(bonus ? "VillagerBonus" : "Villager")}}", "position": [{{N(x)}}, 0, 0],
          "overrides": { "": { "name": "{{id}}"{{(fields.Length == 0 ? "" : $$""", "components": { "character": { {{fields}} } }""")}} } } }
        """;

    /// <summary>A map object standing on <paramref name="blocked"/>, worked from <paramref name="approach"/>; it records "OnCharacterTook".</summary>
    public WorkerLevel Target(string id, string blocked, string approach)
    {
        level.Raw($$"""
            { "id": "{{id}}", "name": "{{id}}", "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{id}}" },
                { "$type": "PathApproaches", "blockedWaypoint": { "$ref": "{{blocked}}" }, "approaches": [ { "$ref": "{{approach}}" } ] },
                { "$type": "KestEngine.Tests.World.Characters.TookProbe" } ] }
            """);
        return this;
    }

    public WorkerLevel Raw(string json)
    {
        level.Raw(json);
        return this;
    }

    public HeadlessHost Load(bool errorsExpected = false) => level.Load(errorsExpected);

    public static Character Worker(string id) => WaypointLevel.Get<Character>(id);

    public static CharacterBase HomeOf(string id) => WaypointLevel.Get<CharacterBase>(id + "-home");

    public static ObjectControl Obj(string id) => WaypointLevel.Get<ObjectControl>(id);

    public static PathApproaches Approaches(string id) => WaypointLevel.Get<PathApproaches>(id);

    public static Animator Look(string id) => GameObject.Find(id)!.GetComponentInChildren<Animator>(includeInactive: true)!;

    public static int State(string id) => Look(id).GetInteger("State");

    /// <summary>The picture the worker's look shows, as "motion_facing".</summary>
    public static string Shown(string id)
    {
        var name = Look(id).GetComponent<SpriteRenderer>()!.Sprite!.Name;
        return name[..name.LastIndexOf('_')];
    }

    /// <summary>Queues a request for <paramref name="target"/> open to villagers; the worker who arrives is recorded.</summary>
    public static void Request(string target, List<string> arrivals) =>
        ActionQueue.AddAction(new PoolItemData { obj = Obj(target), workers = [Kind], activationAction = w => arrivals.Add(w.Name) });

    public void Dispose() => level.Dispose();

    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);
}
