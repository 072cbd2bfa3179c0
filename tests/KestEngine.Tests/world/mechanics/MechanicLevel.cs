using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ResourceSystem;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.World.Mechanics;

/// <summary>
/// A level of clickable objects written as a scene file, each object built as a level author
/// builds one: identity, mechanic and strategy on the object, a visual with a collider and the
/// indicators below it; beside them the clocks, the start phases and the stock, under a camera.
/// Records the mechanics' events on the bus in the order raised.
/// </summary>
internal sealed class MechanicLevel : IDisposable
{
    public const string Worker = "KestEngine.Tests.World.Mechanics.WorkerProbe";
    public const string Player = "PlayerActivationProcessor";
    public const string Hover = "HoverActivationProcessor";

    private static readonly (int Id, string Name)[] recordedWithData =
    [
        (EventTypes.OnActionApprovedSound, "OnActionApprovedSound"),
        (EventTypes.OnStartUsingSound, "OnStartUsingSound"),
        (InteractableMechanicEventTypes.StartUsing, "StartUsing"),
        (EventTypes.StopSound, "StopSound"),
        (EventTypes.OnEndUsingSound, "OnEndUsingSound"),
        (InteractableMechanicEventTypes.EndUsing, "EndUsing"),
        (EventTypes.ExchangeProcessingDone, "ExchangeProcessingDone"),
        (ResourceEventTypes.Recieve, "Recieve"),
    ];

    private readonly LevelContent content = new();
    private readonly List<string> objects = new();
    private readonly List<string> firstObjects = new();
    private readonly Dictionary<string, Vector2> positions = new();
    private string stock = "";

    public HeadlessHost Host => content.Host;

    public LevelContent Content => content;

    /// <summary>The events heard since the level was loaded (or last cleared), with their payloads.</summary>
    public List<(string Name, object? Payload)> Events { get; } = new();

    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    public static string Show(IEnumerable<KeyValuePair<string, int>> pairs) => string.Join(",", pairs.Select(p => $"{p.Key}:{p.Value}"));

    /// <summary>The stock now, "id:amount,..." in arrival order.</summary>
    public static string Stock => Show(ResourceSystem.Resources);

    public MechanicLevel Rows(params (string Id, (string Name, object Value)[] Values)[] rows)
    {
        content.Table(rows);
        return this;
    }

    /// <summary>The stock at the start, as "id:amount, ...".</summary>
    public MechanicLevel StartStock(string text)
    {
        stock = StockJson(text);
        return this;
    }

    /// <summary>"id:amount, ..." as the stock's entries in a level's resource system.</summary>
    public static string StockJson(string text) =>
        string.Join(", ", text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(pair =>
        {
            var parts = pair.Split(':');
            return $$"""{ "key": "{{parts[0].Trim()}}", "count": {{parts[1].Trim()}} }""";
        }));

    /// <summary>
    /// An object named <paramref name="name"/> with the exchange and a strategy, its visual, selection
    /// and tooltip on a child and its progress bar on another; <paramref name="exchange"/> adds fields
    /// to the exchange, <paramref name="extra"/> components to the object and <paramref name="look"/>
    /// components to the visual, all as JSON members.
    /// </summary>
    public MechanicLevel Exchanger(string name, string objectId, string strategy, string exchange = "", string extra = "", string? parent = null, float? at = null, string look = "")
    {
        var x = at ?? -6 + 3 * positions.Count;
        positions[name] = new Vector2(x, 0);
        var mechanic = exchange.Length == 0 ? "" : ", " + exchange;
        var more = extra.Length == 0 ? "" : ", " + extra;
        var visual = look.Length == 0 ? "" : ", " + look;
        var node = $$"""
            { "id": "{{name}}", "name": "{{name}}", "position": [{{(parent is null ? x : 0)}}, 0, 0], "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{objectId}}" },
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Exchange"{{mechanic}} },
                { "$type": "{{strategy}}" }{{more}} ],
              "children": [
                { "id": "{{name}}-look", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D" },
                  { "$type": "KestEngine.Tests.World.Mechanics.SelectionProbe" }, { "$type": "KestEngine.Tests.World.Mechanics.TooltipProbe" }{{visual}} ] },
                { "id": "{{name}}-bar", "components": [ { "$type": "KestEngine.Tests.World.Mechanics.ProgressProbe" } ] } ] }
            """;
        objects.Add(parent is null ? node : $$"""{ "id": "{{parent}}", "name": "{{parent}}", "position": [{{x}}, 0, 0], "children": [ {{node}} ] }""");
        return this;
    }

    /// <summary>Any other scene object, as a JSON object.</summary>
    public MechanicLevel Object(string json)
    {
        objects.Add(json);
        return this;
    }

    /// <summary>A scene object placed before the clocks, the start phases and the stock, so that it starts before them.</summary>
    public MechanicLevel ObjectFirst(string json)
    {
        firstObjects.Add(json);
        return this;
    }

    /// <summary>
    /// Loads the level, runs its first frames, and starts recording with the start's own events
    /// forgotten; a level that logs an error fails unless <paramref name="errorsExpected"/>.
    /// </summary>
    public HeadlessHost Load(bool errorsExpected = false)
    {
        var systems = $$"""
            { "id": "camera", "position": [0, 0, -10], "components": [ { "$type": "Engine2D.Camera" } ] },
            { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem", "startResources": [ {{stock}} ] } ] }
            """;
        content.Scene("Level", string.Join(",\n", firstObjects.Append(systems).Concat(objects)));
        var host = Host;
        foreach (var (id, eventName) in recordedWithData) EM.StartListening(id, data => Events.Add((eventName, data)));
        EM.StartListening(EventTypes.ErrorObjectClick, () => Events.Add(("ErrorObjectClick", null)));
        host.LoadScene("Level");
        host.Step();
        if (!errorsExpected) Assert.Empty(host.LogCapture.Errors);
        foreach (var mechanic in SceneQueries.FindAll<Exchange>())
        {
            mechanic.onActionApproved += () => Events.Add(("onActionApproved", mechanic.Name));
            mechanic.onStartUsing += () => Events.Add(("onStartUsing", mechanic.Name));
            mechanic.onEndUsing += () => Events.Add(("onEndUsing", mechanic.Name));
            mechanic.onProcessingDone += () => Events.Add(("onProcessingDone", mechanic.Name));
        }
        host.Step(5);
        Events.Clear();
        return host;
    }

    public Exchange Exchange(string name) => Control(name).GetComponent<Exchange>()!;

    public ObjectControl Control(string name) => SceneQueries.FindAll<ObjectControl>(includeInactive: true).Single(o => o.Name == name);

    public T Probe<T>(string name) where T : Component => Control(name).GetComponentInChildren<T>(includeInactive: true)!;

    public WorkerProbe Strategy(string name) => Control(name).GetComponent<WorkerProbe>()!;

    /// <summary>Moves the pointer onto the object, presses and releases it, all in one frame.</summary>
    public void Click(string name) => Host.ClickWorld(positions[name]);

    public void PointAt(string name)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(positions[name], 0));
        Host.PointerMove(new Vector2(screen.X, screen.Y));
        Host.Step();
    }

    public void PointAway()
    {
        Host.PointerMove(new Vector2(5, 5));
        Host.Step();
    }

    public void Dispose()
    {
        content.Dispose();
    }
}
