using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.Indicators;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ProcessorSystem;
using KestEngine.Tests.World.Mechanics;

namespace KestEngine.Tests.World.Magic;

/// <summary>A mechanic's two time factors, as the magics see them.</summary>
public sealed class TimesProbe : Component, IUsingTimeMultiplier, IRechargeTimeMultiplier
{
    [NonSerializedField]
    public float UsingTimeMultiplier { get; set; } = 1f;

    [NonSerializedField]
    public float RechargeTimeMultiplier { get; set; } = 1f;
}

/// <summary>
/// A level of map objects for magics: each object of the row "thing" (gives wood 3 and coin 1, costs
/// coin 5 and wood 2) with its magic listener, the probe of its time factors and a glow; beside them
/// the clocks, the start phases, the effect pairing and the stock.
/// </summary>
internal sealed class MagicLevel : IDisposable
{
    public const string ThingRow = "thing";

    private readonly LevelContent content = new();
    private readonly List<string> objects = new();

    public MagicLevel()
    {
        content.Table((ThingRow,
        [
            (ObjectParameters.GiveResources, TestRows.Set(("wood", 3), ("coin", 1))),
            (ObjectParameters.TakeResources, TestRows.Set(("coin", 5), ("wood", 2))),
        ]));
    }

    public HeadlessHost Host => content.Host;

    /// <summary>A map object whose listener has the given JSON members (its kind, its switches).</summary>
    public MagicLevel Thing(string name, string listener = "")
    {
        var members = listener.Length == 0 ? "" : ", " + listener;
        objects.Add($$"""
            { "id": "{{name}}", "name": "{{name}}", "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{ThingRow}}" },
                { "$type": "FernhollowEngine.Gameplay.MagicSystem.ObjectMagicListener"{{members}} },
                { "$type": "KestEngine.Tests.World.Magic.TimesProbe" },
                { "$type": "FernhollowEngine.Gameplay.Indicators.GlowMagicIndicator" } ],
              "children": [ { "id": "{{name}}-glow", "name": "glow", "components": [ { "$type": "Engine2D.ParticleSystem" } ] } ] }
            """);
        return this;
    }

    /// <summary>Any other scene object, as a JSON object.</summary>
    public MagicLevel Object(string json)
    {
        objects.Add(json);
        return this;
    }

    public HeadlessHost Load()
    {
        content.Scene("Level", string.Join(",\n", objects.Prepend("""
            { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.UpdateSystem" },
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "FernhollowEngine.Gameplay.ProcessorSystem.ProcessorSystem" },
                { "$type": "FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem", "startResources": [ { "key": "gold", "count": 1 } ] } ] }
            """)));
        return content.Load("Level");
    }

    public static ObjectControl Control(string name) => SceneQueries.FindAll<ObjectControl>(includeInactive: true).Single(o => o.Name == name);

    /// <summary>An object's factors, reward and cost, and whether it glows: "use 1 recharge 1 give wood:3,coin:1 take coin:5,wood:2 glow off".</summary>
    public static string State(string name)
    {
        var control = Control(name);
        var times = control.GetComponent<TimesProbe>()!;
        var glow = control.Transform.Children.Single(c => c.GameObject.Name == "glow").GameObject.ActiveSelf;
        return $"use {times.UsingTimeMultiplier} recharge {times.RechargeTimeMultiplier} give {Set(control, ObjectParameters.GiveResources)} take {Set(control, ObjectParameters.TakeResources)} glow {(glow ? "on" : "off")}";
    }

    public static string Set(ObjectControl control, string parameter) => MechanicLevel.Show((ObjectResources)control.Params[parameter]!);

    public static MagicData Row(MagicProcessorTypes type, string parameters, string id = "MagicProbe") =>
        new() { id = id, type = type, parameters = parameters };

    public static IProcessor Start(MagicProcessorTypes type, string parameters)
    {
        var processor = MagicProcessorFactory.GetProcessor(Row(type, parameters));
        Start(processor);
        return processor;
    }

    public static void Start(IProcessor processor) => EM.Trigger(ProcessorEventTypes.AddProcessor, processor);

    public static void End(IProcessor processor) => EM.Trigger(ProcessorEventTypes.RemoveProcessor, processor);

    public void Dispose() => content.Dispose();
}
