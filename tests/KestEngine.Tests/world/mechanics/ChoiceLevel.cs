using System.Globalization;
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace KestEngine.Tests.World.Mechanics;

/// <summary>
/// A mechanics level whose objects open a radial menu: each object carries its mechanic and a
/// strategy, its look with collider, selection and tooltip probes, a progress bar, and a radial
/// menu of plain buttons below it. Slot i stands at x = -6 + 3i. Records the menu mechanics'
/// events besides the level's own.
/// </summary>
internal sealed class ChoiceLevel : IDisposable
{
    public const string ChoiceType = "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.ExchangeWithChoice";
    public const string BoostType = "RadialExchange";
    public const string CollectType = "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Collect";

    private const string ButtonPrefab = "TestRadialButton";

    private static readonly (int Id, string Name)[] recorded =
    [
        (EventTypes.ErrorClick, "ErrorClick"),
        (EventTypes.ExchangeWithChoiceConfirm, "Confirm"),
        (EventTypes.ExchangeWithChoiceUpgrade, "Upgrade"),
        (EventTypes.ExchangeWithChoiceRechargeDone, "RechargeDone"),
    ];

    private readonly MechanicLevel level;
    private readonly Dictionary<string, float> slots = new();

    public ChoiceLevel(params (string Id, (string Name, object Value)[] Values)[] rows)
    {
        level = new MechanicLevel().Rows(rows);
        level.Content
            .Write("Resources/Settings/ImageBufferData.asset.json", """{ "$type": "ImageBufferData", "images": [], "textures": [] }""")
            .Write($"prefabs/{ButtonPrefab}.prefab.json", """
                { "format": 1, "root": { "id": "button", "components": [
                    { "$type": "Engine2D.SpriteRenderer" }, { "$type": "Engine2D.BoxCollider2D", "Size": [0.8, 0.8] },
                    { "$type": "FernhollowEngine.Common.UI.Controls.RadialMenuButton", "disableBackground": true } ] } }
                """);
    }

    public MechanicLevel Level => level;

    public HeadlessHost Host => level.Host;

    /// <summary>The menu mechanics' events heard since the level was loaded or the list last cleared.</summary>
    public List<string> Heard { get; } = new();

    /// <summary>
    /// An object named <paramref name="name"/> with the mechanic <paramref name="mechanicType"/> and a
    /// strategy; <paramref name="fields"/> adds JSON members to the mechanic and <paramref name="extra"/>
    /// components to the object. Pick-ups have no menu.
    /// </summary>
    public ChoiceLevel Object(string name, string objectId, string mechanicType, string strategy, string fields = "", string extra = "")
    {
        var x = -6 + 3 * slots.Count;
        slots[name] = x;
        var mechanic = fields.Length == 0 ? "" : ", " + fields;
        var more = extra.Length == 0 ? "" : ", " + extra;
        var menu = mechanicType == CollectType ? "" : $$"""
            , { "id": "{{name}}-menu", "components": [ { "$type": "FernhollowEngine.Common.UI.Controls.RadialMenuControl",
                "radius": 1.5, "buttonsYOffset": 0.6, "buttonTemplate": "{{ButtonPrefab}}" } ] }
            """;
        level.Object($$"""
            { "id": "{{name}}", "name": "{{name}}", "position": [{{x.ToString(CultureInfo.InvariantCulture)}}, 0, 0], "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{objectId}}" },
                { "$type": "{{mechanicType}}"{{mechanic}} },
                { "$type": "{{strategy}}" }{{more}} ],
              "children": [
                { "id": "{{name}}-look", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D" },
                  { "$type": "KestEngine.Tests.World.Mechanics.SelectionProbe" }, { "$type": "KestEngine.Tests.World.Mechanics.TooltipProbe" } ] },
                { "id": "{{name}}-bar", "components": [ { "$type": "KestEngine.Tests.World.Mechanics.ProgressProbe" } ] }{{menu}} ] }
            """);
        return this;
    }

    public ChoiceLevel StartStock(string text)
    {
        level.StartStock(text);
        return this;
    }

    public HeadlessHost Load(bool errorsExpected = false)
    {
        // The bus is the host's own, so the host comes first.
        _ = level.Host;
        foreach (var (id, eventName) in recorded) EM.StartListening(id, () => Heard.Add(eventName));
        var host = level.Load(errorsExpected);
        Heard.Clear();
        return host;
    }

    public ObjectControl Control(string name) => level.Control(name);

    public T Mechanic<T>(string name) where T : InteractableMechanic => Control(name).GetComponent<T>()!;

    public ExchangeWithChoice Market(string name) => Mechanic<ExchangeWithChoice>(name);

    public RadialMenuControl Menu(string name) => Control(name).GetComponentInChildren<RadialMenuControl>(includeInactive: true)!;

    public T Probe<T>(string name) where T : Component => level.Probe<T>(name);

    public WorkerProbe Strategy(string name) => level.Strategy(name);

    /// <summary>Clicks the object, then lets a frame pass, as a player's next click comes later.</summary>
    public void Click(string name)
    {
        Host.ClickWorld(new Vector2(slots[name], 0));
        Host.Step();
    }

    /// <summary>Clicks the object's button <paramref name="index"/> (from 0, in menu order), then lets a frame pass.</summary>
    public void Press(string name, int index)
    {
        var at = Menu(name).Buttons[index].Transform.Position;
        Host.ClickWorld(new Vector2(at.X, at.Y));
        Host.Step();
    }

    /// <summary>Opens the object's menu and presses button <paramref name="index"/>.</summary>
    public void Choose(string name, int index)
    {
        Click(name);
        Assert.True(Menu(name).IsEnabled, $"the menu of {name} did not open");
        Press(name, index);
    }

    public void PointAt(string name) => PointAtWorld(new Vector3(slots[name], 0, 0));

    public void PointAtButton(string name, int index) => PointAtWorld(Menu(name).Buttons[index].Transform.Position);

    private void PointAtWorld(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Host.PointerMove(new Vector2(screen.X, screen.Y));
        Host.Step();
    }

    /// <summary>Which buttons of the object's menu are there, as "+" shown and "-" hidden, in menu order.</summary>
    public string Shown(string name) => string.Concat(Menu(name).Buttons.Select(b => b.GameObject.ActiveSelf ? "+" : "-"));

    public ObjectResources Row(string id, string parameter) => (ObjectResources)NVContainer.Get<ObjectSettings>().Get(id)![parameter]!;

    public void Dispose() => level.Dispose();
}
