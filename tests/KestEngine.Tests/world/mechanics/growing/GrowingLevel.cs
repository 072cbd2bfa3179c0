using System.Globalization;
using System.Numerics;
using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.World.Mechanics.Growing;

/// <summary>
/// A level of producers, maintained objects and chains written as a scene file, each object built
/// as a level author builds one, beside the clocks, the start phases, the stock and the passive
/// income cycle, under a camera. A producer's product is a pick-up object of its own with an exchange
/// and its strategy, on the producer or (with <c>productOutside</c>) beside it. Records the producers'
/// products and the stock's income on the bus.
/// </summary>
internal sealed class GrowingLevel : IDisposable
{
    private readonly LevelContent content = new();
    private readonly List<string> objects = new();
    private readonly Dictionary<string, Vector2> positions = new();
    private string stock = "";
    private string autoCycle = "";

    public HeadlessHost Host => content.Host;

    public LevelContent Content => content;

    /// <summary>The ids of the producers whose product came out, in order.</summary>
    public List<string> Products { get; } = new();

    /// <summary>The stock now, "id:amount,..." in arrival order.</summary>
    public static string Stock => MechanicLevel.Stock;

    public static string Component(string type, string fields = "") =>
        fields.Length == 0 ? $$"""{ "$type": "{{type}}" }""" : $$"""{ "$type": "{{type}}", {{fields}} }""";

    public static string Ref(string id) => $$"""{ "$ref": "{{id}}" }""";

    public GrowingLevel Rows(params (string Id, (string Name, object Value)[] Values)[] rows)
    {
        content.Table(rows);
        return this;
    }

    public GrowingLevel StartStock(string text)
    {
        stock = MechanicLevel.StockJson(text);
        return this;
    }

    /// <summary>The game's radial menu prefabs and their pictures under their image ids.</summary>
    public GrowingLevel WithRadialMenus()
    {
        var pictures = Copy("art/radial_menu").Where(p => p.EndsWith(".png", StringComparison.Ordinal));
        Copy("prefabs/ui/radial");
        var images = string.Join(", ", pictures.Select(p => $$"""{ "id": "{{Path.ChangeExtension(p, null)["art/".Length..]}}", "sprite": "{{p}}" }"""));
        content.Write("Resources/Settings/ImageBufferData.asset.json", $$"""{ "$type": "ImageBufferData", "images": [ {{images}} ] }""");
        return this;
    }

    /// <summary>The level's passive income cycle, of <paramref name="seconds"/> a cycle.</summary>
    public GrowingLevel AutoCycle(float seconds = 3f)
    {
        autoCycle = ", " + Component("GenerateAutoSystem", $"\"rechargeTime\": {Number(seconds)}");
        return this;
    }

    /// <summary>
    /// A producer <paramref name="name"/> of <paramref name="objectId"/> with its product
    /// "<paramref name="name"/>-product" of <paramref name="productId"/>, switched off after each pick-up.
    /// </summary>
    public GrowingLevel Producer(string name, string objectId, string productId, string productStrategy, string generate = "", string extra = "")
    {
        var x = Place(name);
        positions[name + "-product"] = new Vector2(x, 0);
        var product = Clickable(name + "-product", productId, Component("FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Exchange", "\"afterActivationAction\": \"Inactivate\""), productStrategy);
        objects.Add(ProducerNode(name, objectId, x, generate, extra, product));
        return this;
    }

    /// <summary>A producer without its own product, and the product placed beside it (at the same point), as a level author may place it.</summary>
    public static string ProducerNode(string name, string objectId, float x, string generate, string extra, string? product)
    {
        var more = extra.Length == 0 ? "" : ", " + extra;
        var fields = "\"generateObject\": " + Ref(name + "-product") + (generate.Length == 0 ? "" : ", " + generate);
        var children = product is null ? "" : ", " + product;
        return $$"""
            { "id": "{{name}}", "name": "{{name}}", "position": [{{Number(x)}}, 0, 0], "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{objectId}}" },
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Generate", {{fields}} }{{more}} ],
              "children": [ { "id": "{{name}}-bar", "components": [ { "$type": "KestEngine.Tests.World.Mechanics.ProgressProbe" } ] }{{children}} ] }
            """;
    }

    /// <summary>A clickable object: identity, mechanic and strategy, its visual with a collider and the indicators below it, at <paramref name="x"/> (local).</summary>
    public static string Clickable(string name, string objectId, string mechanic, string strategy, string extra = "", string children = "", float x = 0) => $$"""
        { "id": "{{name}}", "name": "{{name}}", "position": [{{Number(x)}}, 0, 0], "components": [
            { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{objectId}}" },
            {{mechanic}}, { "$type": "{{strategy}}" }{{(extra.Length == 0 ? "" : ", " + extra)}} ],
          "children": [
            { "id": "{{name}}-look", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D" },
              { "$type": "KestEngine.Tests.World.Mechanics.SelectionProbe" }, { "$type": "KestEngine.Tests.World.Mechanics.TooltipProbe" } ] },
            { "id": "{{name}}-bar", "components": [ { "$type": "KestEngine.Tests.World.Mechanics.ProgressProbe" } ] }{{(children.Length == 0 ? "" : ", " + children)}} ] }
        """;

    /// <summary>A clickable object in the next slot.</summary>
    public GrowingLevel Placed(string name, string objectId, string mechanic, string strategy, string extra = "", string children = "")
    {
        objects.Add(Clickable(name, objectId, mechanic, strategy, extra, children, Place(name)));
        return this;
    }

    /// <summary>Any other scene object, as a JSON object.</summary>
    public GrowingLevel Object(string json)
    {
        objects.Add(json);
        return this;
    }

    /// <summary>The x of the next slot, remembered for <paramref name="name"/>.</summary>
    public float Place(string name)
    {
        var x = -6 + 3 * positions.Values.Select(p => p.X).Distinct().Count();
        positions[name] = new Vector2(x, 0);
        return x;
    }

    /// <summary>Aims clicks at <paramref name="name"/> where <paramref name="other"/> stands.</summary>
    public void SamePlace(string name, string other) => positions[name] = positions[other];

    /// <summary>Loads the level and runs its first frame; a level that logs an error fails unless <paramref name="errorsExpected"/>.</summary>
    public HeadlessHost Load(bool errorsExpected = false)
    {
        var systems = $$"""
            { "id": "camera", "position": [0, 0, -10], "components": [ { "$type": "Engine2D.Camera" } ] },
            { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem", "$id": "stock", "startResources": [ {{stock}} ] }{{autoCycle}} ] }
            """;
        content.Scene("Level", string.Join(",\n", objects.Prepend(systems)));
        var host = Host;
        EM.StartListening(EventTypes.GenerateObjectDone, id => Products.Add((string)id!));
        host.LoadScene("Level");
        host.Step();
        if (!errorsExpected) Assert.Empty(host.LogCapture.Errors);
        return host;
    }

    public ObjectControl Control(string name) => SceneQueries.FindAll<ObjectControl>(includeInactive: true).Single(o => o.Name == name);

    public T Mechanic<T>(string name) where T : Component => Control(name).GetComponent<T>()!;

    public Generate Generator(string name) => Mechanic<Generate>(name);

    public Exchange Product(string name) => Mechanic<Exchange>(name + "-product");

    public bool ProductOut(string name) => Control(name + "-product").GameObject.ActiveSelf;

    public WorkerProbe Strategy(string name) => Control(name).GetComponent<WorkerProbe>()!;

    public T Probe<T>(string name) where T : Component => Control(name).GetComponentInChildren<T>(includeInactive: true)!;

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

    /// <summary>Runs until the product of <paramref name="name"/> is out, and one frame more so that it has started and hears the pointer.</summary>
    public void RunUntilOut(string name, float maxSeconds = 9)
    {
        Host.RunUntil($"the product of {name}", () => ProductOut(name), maxSeconds);
        Host.Step();
    }

    /// <summary>Runs until <paramref name="condition"/> holds, failing with <paramref name="description"/> after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(string description, Func<bool> condition, float maxSeconds) => Host.RunUntil(description, condition, maxSeconds);

    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Resources => MechanicLevel.Show(ResourceSystem.Resources);

    public void Dispose() => content.Dispose();

    private List<string> Copy(string folder)
    {
        var copied = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(KestEngine.Tests.UI.World.WorldUiContent.Shipped, folder)).Order(StringComparer.Ordinal))
        {
            var relative = folder + "/" + Path.GetFileName(file);
            content.Write(relative, "");
            File.Copy(file, Path.Combine(content.Root, relative), overwrite: true);
            copied.Add(relative);
        }
        return copied;
    }
}
