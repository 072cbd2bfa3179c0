using System.Numerics;
using Engine2D;
using FernhollowEngine.Gameplay.CharacterSystem;
using KestEngine.Tests.World.Mechanics;

namespace KestEngine.Tests.World.Queue;

/// <summary>
/// A level worked by workers, laid out along one road: a road waypoint under every slot, and the
/// object or home of that slot on a spur waypoint of its own, so no route crosses another object.
/// Slot i stands at x = -6 + 3i (the mechanics level's own layout). Neighbour links are given per
/// object; by default every object and home reach each other.
/// </summary>
internal sealed class WorkerLevel : IDisposable
{
    private readonly MechanicLevel level;
    private readonly List<Slot> slots = new();
    private readonly HashSet<int> gaps = new();

    public WorkerLevel(params (string Id, (string Name, object Value)[] Values)[] rows) => level = new MechanicLevel().Rows(rows);

    public MechanicLevel Level => level;

    public HeadlessHost Host => level.Host;

    /// <summary>
    /// A home of <paramref name="kind"/> in the next slot, with <paramref name="workers"/> workers of that kind
    /// named "home-worker-1", ... and, with <paramref name="bonusWorker"/>, a bonus worker "home-bonus".
    /// </summary>
    public WorkerLevel Home(string name, string kind, int workers = 1, string[]? neighbours = null, bool bonusWorker = false)
    {
        slots.Add(new Slot(name, IsHome: true, kind, workers, bonusWorker, neighbours, "", ""));
        return this;
    }

    /// <summary>No road between slot <paramref name="slot"/> and the next: the neighbour graph may still say they are reachable.</summary>
    public WorkerLevel GapAfter(int slot)
    {
        gaps.Add(slot);
        return this;
    }

    /// <summary>An exchanger worked by workers in the next slot; <paramref name="neighbours"/> replaces its default links; <paramref name="look"/> adds components to its visual.</summary>
    public WorkerLevel Exchanger(string name, string objectId, string[]? neighbours = null, string extra = "", string look = "")
    {
        slots.Add(new Slot(name, IsHome: false, objectId, 0, false, neighbours, extra, look));
        return this;
    }

    public void Load(bool errorsExpected = false)
    {
        level.Object("""
            { "id": "worker-systems", "components": [
                { "$type": "FernhollowEngine.Common.UpdateSystem" }, { "$type": "ActionQueue" }, { "$type": "CharacterBaseSystem" },
                { "$type": "FernhollowEngine.Gameplay.NeighborSystem.NeighborManager" } ] }
            """);
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var x = -6 + 3 * i;
            var approaches = $$"""{ "$type": "PathApproaches", "blockedWaypoint": { "$ref": "spur-{{i}}" }, "approaches": [ { "$ref": "road-{{i}}" } ] }""";
            var node = $$"""{ "$type": "FernhollowEngine.Gameplay.NeighborSystem.NeighborObject", "neighbors": [ {{Links(slot)}} ] }""";
            if (slot.IsHome) AddHome(slot, x, approaches, node);
            else level.Exchanger(slot.Name, slot.Kind, "CharacterActivationProcessor", at: x, extra: approaches + ", " + node + (slot.Extra.Length == 0 ? "" : ", " + slot.Extra), look: slot.Look);
            var road = new List<string> { Ref($"spur-{i}") };
            if (i > 0 && !gaps.Contains(i - 1)) road.Add(Ref($"road-{i - 1}"));
            if (i < slots.Count - 1 && !gaps.Contains(i)) road.Add(Ref($"road-{i + 1}"));
            level.Object(Waypoint($"road-{i}", x, -1, road));
            level.Object(Waypoint($"spur-{i}", x, -0.5f, [Ref($"road-{i}")]));
        }
        level.Load(errorsExpected);
    }

    public Character Worker(string name) => SceneQueries.FindAll<Character>(includeInactive: true).Single(c => c.Name == name);

    public void Click(string name) => level.Click(name);

    /// <summary>Runs frames of 1/60 s until the condition holds, at most <paramref name="seconds"/>; false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60)
        {
            if (condition()) return true;
            Host.Step(1, 1f / 60);
        }
        return condition();
    }

    public void Dispose() => level.Dispose();

    private void AddHome(Slot home, int x, string approaches, string node)
    {
        level.Object($$"""
            { "id": "{{home.Name}}", "name": "{{home.Name}}", "position": [{{x}}, 0, 0], "components": [
                { "$type": "FernhollowEngine.Gameplay.CharacterSystem.CharacterBase", "characterId": "{{home.Kind}}" },
                {{approaches}}, {{node}} ] }
            """);
        for (var i = 1; i <= home.Workers; i++) AddWorker($"{home.Name}-worker-{i}", home.Kind, x, $"\"index\": {i}");
        if (home.BonusWorker) AddWorker($"{home.Name}-bonus", home.Kind, x, "\"isBonusCharacter\": true");
    }

    private void AddWorker(string name, string kind, int x, string fields) => level.Object($$"""
        { "id": "{{name}}", "name": "{{name}}", "position": [{{x}}, -1, 0], "components": [
            { "$type": "FernhollowEngine.PathFind.WayAgent" },
            { "$type": "FernhollowEngine.Gameplay.CharacterSystem.Character", "id": "{{kind}}", {{fields}}, "startOnBase": true } ],
          "children": [ { "id": "{{name}}-look", "components": [ { "$type": "Engine2D.SpriteRenderer" } ] } ] }
        """);

    /// <summary>The given links, or by default: a home reaches every object and every object its homes.</summary>
    private string Links(Slot slot)
    {
        var names = slot.Neighbours ?? slots.Where(s => s != slot && (s.IsHome != slot.IsHome)).Select(s => s.Name).ToArray();
        return string.Join(", ", names.Select(Ref));
    }

    private static string Ref(string id) => $$"""{ "$ref": "{{id}}" }""";

    private static string Waypoint(string id, float x, float y, IEnumerable<string> neighbours) => $$"""
        { "id": "{{id}}", "name": "{{id}}", "position": [{{x.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, {{y.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, 0], "components": [
            { "$type": "FernhollowEngine.PathFind.Waypoint", "neighbors": [ {{string.Join(", ", neighbours)}} ] } ] }
        """;

    private sealed record Slot(string Name, bool IsHome, string Kind, int Workers, bool BonusWorker, string[]? Neighbours, string Extra, string Look);
}
