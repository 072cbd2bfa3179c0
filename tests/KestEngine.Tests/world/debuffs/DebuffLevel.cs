/*
 * Assembles a small headless level for the debuff tests and reads its state back. The chained
 * methods gather scene objects as JSON text and resource rows as values, while Debuffs writes the
 * settings asset at once; Load then writes the table and the scene and starts the level. Setup
 * calls therefore belong before Load, and the static lookups after it, since they search the
 * running scene by name. The owner disposes the level to release its content.
 */
using Engine2D;
using FernhollowEngine.Gameplay.DebuffSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.PathFind;
using NORVAK.Sheets;

namespace KestEngine.Tests.World.Debuffs;

/// <summary>A mechanic that only keeps the two time factors the effects change.</summary>
public sealed class TimesProbe : ObjectMechanic, IUsingTimeMultiplier, IRechargeTimeMultiplier
{
    /// <summary>
    /// Both factors start at 1, the neutral value, so a reading other than 1 shows an effect still
    /// at work.
    /// </summary>
    public float UsingTimeMultiplier { get; set; } = 1f;

    public float RechargeTimeMultiplier { get; set; } = 1f;

    public override bool IsBusy => false;
}

/// <summary>
/// A level with the clocks, the start phases and the effect pairing, the debuff table written as the
/// import writes it, and map objects and workers carrying the debuff listeners.
/// </summary>
internal sealed class DebuffLevel : IDisposable
{
    private readonly LevelContent content = new();
    private readonly List<string> objects = new();
    private readonly List<(string Id, (string Name, object Value)[] Values)> rows = new();

    public HeadlessHost Host => content.Host;

    /// <summary>
    /// Init is not called here, so a test that hands the row straight to the processor factory
    /// calls it first.
    /// </summary>
    public static DebuffData Row(string id, DebuffProcessorTypes type, string parameters, float time = 20f) =>
        new() { id = id, type = type, parameters = parameters, time = time };

    public DebuffLevel Debuffs(params DebuffData[] debuffs)
    {
        var table = new DebuffSettings();
        table.SetCollection(debuffs.ToList());
        content.Write("Resources/Settings/DebuffSettings.asset.json", SettingsAssetWriter.Write(table));
        return this;
    }

    /// <summary>
    /// A map object of <paramref name="objectType"/> giving <paramref name="gives"/> ("wood:3,..."), with
    /// the probe mechanic unless <paramref name="mechanic"/> is false; <paramref name="listener"/> adds
    /// fields to its listener as JSON members.
    /// </summary>
    public DebuffLevel Object(string name, ObjectType objectType, string gives = "wood:3", bool mechanic = true, string listener = "")
    {
        var resources = new ObjectResources();
        // "wood:1,gold:5" becomes two entries, and an empty string leaves the set empty. A pair
        // without a colon or with a non-integer amount throws here, before the level is loaded.
        foreach (var pair in gives.Split(',', StringSplitOptions.RemoveEmptyEntries)) resources.Add(pair.Split(':')[0], int.Parse(pair.Split(':')[1]));
        // The row carries the same name as the object's objectId below, which ties these resources
        // to that object; Gives reads them back under the same "Give Resources" key.
        rows.Add((name, [("Give Resources", resources)]));
        // The text starts with a comma because it is placed right after the ObjectControl entry;
        // without the probe the list stays valid JSON.
        var probe = mechanic ? """, { "$type": "KestEngine.Tests.World.Debuffs.TimesProbe" }""" : "";
        objects.Add($$"""
            { "id": "{{name}}", "name": "{{name}}", "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{name}}" }{{probe}},
                { "$type": "FernhollowEngine.Gameplay.DebuffSystem.DebuffObjectListener", "objectType": "{{objectType}}"{{(listener.Length == 0 ? "" : ", " + listener)}} } ] }
            """);
        return this;
    }

    /// <summary>
    /// A worker has a WayAgent, whose speed multiplier Speed reads, and no resource row, so Gives
    /// and Times do not apply to it.
    /// </summary>
    public DebuffLevel Worker(string name)
    {
        objects.Add($$"""
            { "id": "{{name}}", "name": "{{name}}", "components": [
                { "$type": "FernhollowEngine.PathFind.WayAgent" },
                { "$type": "FernhollowEngine.Gameplay.DebuffSystem.SpeedDownDebuffListener" } ] }
            """);
        return this;
    }

    /// <summary>
    /// The text must be one complete JSON object without a trailing comma, as Load joins the
    /// entries with commas.
    /// </summary>
    public DebuffLevel Raw(string json)
    {
        objects.Add(json);
        return this;
    }

    public HeadlessHost Load()
    {
        // The resource table is written before the level starts, and the systems object is put
        // ahead of the objects under test in the scene.
        content.Table(rows.ToArray());
        content.Scene("Level", string.Join(",\n", objects.Prepend("""
            { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "FernhollowEngine.Gameplay.ProcessorSystem.ProcessorSystem" } ] }
            """)));
        return content.Load("Level");
    }

    /// <summary>
    /// Inactive objects are included so that a switched-off icon can be found. A wrong name gives
    /// null, which fails where the result is used.
    /// </summary>
    public static GameObject Get(string name) => SceneQueries.FindByName(name, includeInactive: true)!;

    public static TimesProbe Times(string name) => Get(name).GetComponent<TimesProbe>()!;

    /// <summary>
    /// Reads the parameter again at each call, so a test sees the amounts as they stand at that
    /// moment.
    /// </summary>
    public static ObjectResources Gives(string name) => (ObjectResources)Get(name).GetComponent<ObjectControl>()!.Params["Give Resources"]!;

    public static float Speed(string name) => Get(name).GetComponent<WayAgent>()!.AgentSpeedMultiplier;

    public void Dispose() => content.Dispose();
}
