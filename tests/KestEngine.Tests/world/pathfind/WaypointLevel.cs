using System.Globalization;
using System.Numerics;
using Engine2D;
using FernhollowEngine.PathFind;

namespace KestEngine.Tests.World.PathFind;

/// <summary>Records the named messages its object receives, in order.</summary>
public sealed class MessageProbe : Component
{
    public List<string> Received { get; } = new();

    private void OnTeleportEnter() => Received.Add(nameof(OnTeleportEnter));

    private void OnUnblocked() => Received.Add(nameof(OnUnblocked));
}

/// <summary>
/// A level scene of waypoints, objects and agents written as the level author writes it (neighbour
/// links and blocked waypoints as references), with the clocks and the update loop beside them.
/// </summary>
internal sealed class WaypointLevel : IDisposable
{
    private readonly LevelContent content = new();
    private readonly List<string> objects = new();

    public HeadlessHost Host => content.Host;

    public LevelContent Content => content;

    /// <summary>The one error logged so far; fails when there is none or more.</summary>
    public LogEntry SingleError => Assert.Single(Host.LogCapture.Entries, e => e.Level == LogLevel.Error);

    public WaypointLevel Point(string id, float x, float y, params string[] neighbors) =>
        Node(id, x, y, "FernhollowEngine.PathFind.Waypoint", "", neighbors);

    public WaypointLevel Connector(string id, float x, float y, int connectorId, params string[] neighbors) =>
        Node(id, x, y, "FernhollowEngine.PathFind.WaypointConnector", $", \"connectorId\": {connectorId}", neighbors);

    /// <summary>A row of waypoints "{prefix}0".."{prefix}{count-1}" one unit apart along x, linked both ways.</summary>
    public WaypointLevel Chain(string prefix, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var links = new List<string>();
            if (i > 0) links.Add(prefix + (i - 1));
            if (i + 1 < count) links.Add(prefix + (i + 1));
            Point(prefix + i, i, 0, [.. links]);
        }
        return this;
    }

    /// <summary>An object standing on <paramref name="blocked"/> (or on its nearest waypoint when none), used from <paramref name="approaches"/>.</summary>
    public WaypointLevel Object(string id, float x, float y, string? blocked = null, string[]? approaches = null)
    {
        var fields = new List<string> { "\"$type\": \"PathApproaches\"" };
        if (blocked is not null) fields.Add($"\"blockedWaypoint\": {Ref(blocked)}");
        if (approaches is not null) fields.Add($"\"approaches\": [ {string.Join(", ", approaches.Select(Ref))} ]");
        return Raw($$"""{ "id": "{{id}}", "name": "{{id}}", "position": [{{N(x)}}, {{N(y)}}, 0], "components": [ { {{string.Join(", ", fields)}} } ] }""");
    }

    public WaypointLevel Agent(string id, float x, float y, string fields = "") =>
        Raw($$"""
            { "id": "{{id}}", "name": "{{id}}", "position": [{{N(x)}}, {{N(y)}}, 0], "components": [
                { "$type": "FernhollowEngine.PathFind.WayAgent"{{(fields.Length == 0 ? "" : ", " + fields)}} },
                { "$type": "KestEngine.Tests.World.PathFind.MessageProbe" } ] }
            """);

    public WaypointLevel Raw(string json)
    {
        objects.Add(json);
        return this;
    }

    /// <summary>Loads the level and runs a frame so that everything has started; an error logged meanwhile fails unless <paramref name="errorsExpected"/>.</summary>
    public HeadlessHost Load(bool errorsExpected = false)
    {
        var systems = """
            { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Common.UpdateSystem" } ] }
            """;
        content.Scene("Level", string.Join(",\n", objects.Prepend(systems)));
        if (!errorsExpected) return content.Load("Level");
        Host.LoadScene("Level");
        Host.Step();
        return Host;
    }

    public static T Get<T>(string id) where T : class =>
        GameObject.Find(id)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{id}'");

    public static Waypoint Wp(string id) => Get<Waypoint>(id);

    public static string[] Names(IEnumerable<Waypoint>? path) => path?.Select(w => w.Name).ToArray() ?? [];

    public static Vector2 At(string id) => Flat(GameObject.Find(id)!.Transform.Position);

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void Dispose() => content.Dispose();

    private WaypointLevel Node(string id, float x, float y, string type, string extra, string[] neighbors) =>
        Raw($$"""
            { "id": "{{id}}", "name": "{{id}}", "position": [{{N(x)}}, {{N(y)}}, 0], "components": [
                { "$type": "{{type}}"{{extra}}, "neighbors": [ {{string.Join(", ", neighbors.Select(Ref))}} ] } ] }
            """);

    private static string Ref(string id) => $$"""{ "$ref": "{{id}}" }""";

    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);
}
