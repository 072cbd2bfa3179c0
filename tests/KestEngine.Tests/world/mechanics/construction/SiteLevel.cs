using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace KestEngine.Tests.World.Mechanics.Construction;

/// <summary>
/// A building site as a level author builds one: the site's chain holds the empty plot and two
/// factories, the mill (two levels, the first upgradable from its menu) and the kiln (one
/// level); each factory's chain starts at its first level, after the object naming its
/// construction row. The site carries the building marks. Workers are probes the test moves
/// on by hand. Records the site's events on the bus.
/// </summary>
internal sealed class SiteLevel : IDisposable
{
    public const string PlotId = "factory_plot";
    public const string MillRow = "factory_mill_construction";
    public const string KilnRow = "factory_kiln_construction";

    private static readonly (int Id, string Name)[] recorded =
    [
        (EventTypes.ErrorClick, "ErrorClick"),
        (EventTypes.ConfirmRadialClick, "ConfirmRadialClick"),
        (EventTypes.ConstructionEndUsingSound, "ConstructionEndUsingSound"),
        (EventTypes.ConstructionDestroyConfirmSound, "ConstructionDestroyConfirmSound"),
        (EventTypes.UpgradeRadialClick, "UpgradeRadialClick"),
    ];

    private readonly MechanicLevel level = new();

    /// <summary>
    /// The mill costs 3 wood, builds in 6 s by a builder and gives 1 gold; its upgrade costs 2
    /// stone and takes 4 s. The kiln costs 4 stone and builds in 5 s by a mason.
    /// </summary>
    public SiteLevel(string stock, string plotStrategy = MechanicLevel.Worker, string? site = null)
    {
        level.Rows(
            (PlotId, [(ObjectParameters.Workers, new List<string> { "villager" })]),
            (MillRow, [(ObjectParameters.UsingTime, 6f), (ObjectParameters.TakeResources, TestRows.Set(("wood", 3))),
                (ObjectParameters.GiveResources, TestRows.Set(("gold", 1))), (ObjectParameters.Workers, new List<string> { "builder" }),
                (ObjectParameters.SpecialId, "build_mill")]),
            ("factory_mill", [(ObjectParameters.UsingTime, 4f), (ObjectParameters.TakeResources, TestRows.Set(("stone", 2))),
                (ObjectParameters.Workers, new List<string> { "villager" })]),
            ("factory_mill_2", [(ObjectParameters.Workers, new List<string> { "villager" })]),
            (KilnRow, [(ObjectParameters.UsingTime, 5f), (ObjectParameters.TakeResources, TestRows.Set(("stone", 4))),
                (ObjectParameters.Workers, new List<string> { "mason" }), (ObjectParameters.SpecialId, "build_kiln")]),
            ("factory_kiln", [(ObjectParameters.Workers, new List<string> { "villager" })]));
        level.StartStock(stock);
        ChainObjects.WriteContent(level.Content);
        level.Object(site ?? Site(plotStrategy));
    }

    public HeadlessHost Host => level.Host;

    public MechanicLevel Level => level;

    public List<string> Events { get; } = new();

    public FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Construction Plot => level.Control("plot").GetComponent<FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Construction>()!;

    public ChainControl SiteChain => Object("site").GetComponent<ChainControl>()!;

    public ChainControl MillChain => Object("mill").GetComponent<ChainControl>()!;

    public ConstructionResources? Record => Object("site").GetComponent<ConstructionResources>();

    /// <summary>What the record holds, "id:amount,..."; "none" without a record.</summary>
    public string Spent => Record is { } record ? MechanicLevel.Show(record.spentResources) : "none";

    /// <summary>Which building marks show: "change", "possible", "impossible", in that order.</summary>
    public string Marks => string.Join(",", new[] { "change", "possible", "impossible" }.Where(m => Object("icon-" + m).ActiveSelf));

    public static string Site(string plotStrategy) => $$"""
        { "id": "site", "name": "site", "components": [
            { "$type": "{{ChainObjects.Chain}}", "states": [ { "$ref": "plot" }, { "$ref": "mill" }, { "$ref": "kiln" } ] },
            { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.ConstructionIcons",
              "changePossible": { "$ref": "icon-change" }, "possibleBuilding": { "$ref": "icon-possible" }, "impossibleBuilding": { "$ref": "icon-impossible" } } ],
          "children": [
            { "id": "icon-change", "name": "icon-change", "active": false }, { "id": "icon-possible", "name": "icon-possible" }, { "id": "icon-impossible", "name": "icon-impossible" },
            {{ChainObjects.Clickable("plot", PlotId, plotStrategy, "Construction")}},
            {{ChainObjects.ChainOf("mill", ["mill-row", "mill-1", "mill-2"], string.Join(", ",
                ChainObjects.Row("mill-row", MillRow),
                ChainObjects.Clickable("mill-1", "factory_mill", MechanicLevel.Worker, "ConstructionDestroy", "RadialUpgrade"),
                ChainObjects.Clickable("mill-2", "factory_mill_2", MechanicLevel.Worker, "ConstructionDestroy")), "\"startStateIndex\": 1")}},
            {{ChainObjects.ChainOf("kiln", ["kiln-row", "kiln-1"], string.Join(", ",
                ChainObjects.Row("kiln-row", KilnRow),
                ChainObjects.Clickable("kiln-1", "factory_kiln", MechanicLevel.Worker, "ConstructionDestroy")), "\"startStateIndex\": 1")}} ] }
        """;

    public SiteLevel Load(bool errorsExpected = false)
    {
        level.Load(errorsExpected);
        foreach (var (id, name) in recorded) EM.StartListening(id, () => Events.Add(name));
        return this;
    }

    public GameObject Object(string name) => SceneQueries.FindByName(name, includeInactive: true) ?? throw new InvalidOperationException("no object " + name);

    public WorkerProbe Strategy(string name) => level.Control(name).GetComponent<WorkerProbe>()!;

    /// <summary>A click on the site, where the plot and the factories stand.</summary>
    public void ClickSite() => Host.ClickWorld(Vector2.Zero);

    /// <summary>Opens the menu of the state <paramref name="name"/> with a click and presses its button with <paramref name="icon"/>.</summary>
    public void Choose(string name, string icon)
    {
        var menu = Menu(name);
        if (!menu.IsEnabled)
        {
            ClickSite();
            Host.Step();
        }
        var button = menu.Buttons.Single(b => b.iconName == icon);
        Host.ClickWorld(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
        Host.Step();
    }

    public RadialMenuControl Menu(string name) => Object(name).GetComponentInChildren<RadialMenuControl>(includeInactive: true)!;

    /// <summary>The waiting request of <paramref name="name"/> is taken, its worker arrives, and the use runs its course.</summary>
    public void Work(string name, float seconds)
    {
        var worker = Strategy(name);
        worker.Take();
        worker.Arrive();
        Host.Step((int)MathF.Ceiling(seconds * 10) + 2, 0.1f);
    }

    public void Dispose() => level.Dispose();
}
