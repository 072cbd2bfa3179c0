using Engine2D;
using FernhollowEngine.Gameplay.QuestSystem;
using FernhollowEngine.Gameplay.ResourceSystem;
using KestEngine.Tests.World.Indicators;
using NORVAK.Sheets;
using KestEngine.Tests.World.Mechanics;

namespace KestEngine.Tests.Levels.Quests;

/// <summary>
/// A level with goals: the clickable objects of <see cref="MechanicLevel"/>, a quest system with
/// the quests written here, English texts "Goal {id}" for each, and, on request, the head-up
/// display's task list with the game's own row templates. Records what the goals announce.
/// </summary>
internal sealed class QuestLevel : IDisposable
{
    public const string Namespace = "FernhollowEngine.Gameplay.QuestSystem.";

    private static readonly string[] art =
    [
        "ui/panel.png", "ui/panel.sprite.json", "ui/panel_dark.png", "ui/panel_dark.sprite.json", "resources/wood.png",
    ];

    private readonly List<string> questComponents = new();
    private readonly List<string> ids = new();

    public QuestLevel()
    {
        Level = new MechanicLevel().Rows(TestRows.Stall, TestRows.Sawmill,
            ("exchange_mill", [(FernhollowEngine.Common.Data.ObjectParameters.UsingTime, 1f), (FernhollowEngine.Common.Data.ObjectParameters.GiveResources, TestRows.Set(("wood", 3)))]));
    }

    public MechanicLevel Level { get; }

    public HeadlessHost Host => Level.Host;

    /// <summary>What the goals announced since the level started, in order: "all complete", "complete {id}", "sound", "parts {id} n/m", "collected {id} n/m".</summary>
    public List<string> Heard { get; } = new();

    /// <summary>A plain quest; <paramref name="more"/> adds JSON members.</summary>
    public QuestLevel Quest(string id, string state = "Active", string more = "") => Add("Quest", id, $"\"state\": \"{state}\"" + More(more));

    public QuestLevel Partial(string id, int parts, string more = "") => Add("PartialQuest", id, $"\"numberOfParts\": {parts}" + More(more));

    public QuestLevel Collect(string id, string resource, int count, string state = "Active") =>
        Add("CollectResourcesQuest", id, $"\"resourceId\": \"{resource}\", \"resourcesCount\": {count}, \"state\": \"{state}\"");

    /// <summary>Another component on the quest system's object, as a JSON object.</summary>
    public QuestLevel OnQuests(string component)
    {
        questComponents.Add(component);
        return this;
    }

    /// <summary>A trigger component for <see cref="MechanicLevel.Exchanger"/>'s extra components.</summary>
    public static string Trigger(string kind, string questId, string more = "") =>
        $$"""{ "$type": "{{Namespace}}{{kind}}", "questId": "{{questId}}"{{More(more)}} }""";

    /// <summary>A canvas with the task list, 1100 by 120, and the game's row templates and pictures.</summary>
    public QuestLevel TaskList(string more = "")
    {
        var repo = IndicatorContent.RepoContent();
        foreach (var file in art) Copy(repo, "art/" + file);
        foreach (var template in Directory.GetFiles(Path.Combine(repo, "prefabs/ui/QuestListView")))
            Copy(repo, "prefabs/ui/QuestListView/" + Path.GetFileName(template));
        var resources = new ResourceSettings();
        resources.SetCollection([new ResourceData("wood", "resources/wood")]);
        Level.Content.Write("Resources/Settings/ResourceSettings.asset.json", SettingsAssetWriter.Write(resources))
            .Write("Resources/Settings/ImageBufferData.asset.json", """{ "$type": "ImageBufferData", "images": [ { "id": "resources/wood", "sprite": "art/resources/wood.png" } ] }""");
        Level.Object($$"""
            { "id": "hud", "components": [ { "$type": "Engine2D.UI.Canvas" } ], "children": [
                { "id": "tasks", "components": [
                    { "$type": "Engine2D.UI.RectTransform", "AnchorMin": [1, 1], "AnchorMax": [1, 1], "Pivot": [1, 1], "AnchoredPosition": [-10, -126], "SizeDelta": [1100, 120] },
                    { "$type": "{{Namespace}}QuestListView" }{{More(more)}} ] } ] }
            """);
        return this;
    }

    public HeadlessHost Load(bool errorsExpected = false)
    {
        WriteTexts();
        Level.Object($$"""
            { "id": "quests", "name": "Quests", "components": [ { "$type": "{{Namespace}}QuestSystem" }, {{string.Join(", ", questComponents)}} ] }
            """);
        // The host reads the texts and tables as it starts, and the bus is its own.
        _ = Host;
        EM.StartListening(QuestEventTypes.AllQuestComplete, () => Heard.Add("all complete"));
        EM.StartListening(EventTypes.OnQuestCompleteSound, () => Heard.Add("sound"));
        EM.StartListening(QuestEventTypes.QuestComplete, q => Heard.Add($"complete {((Quest)q!).Id}"));
        EM.StartListening(QuestEventTypes.PartialQuestUpdate, q => Heard.Add($"parts {Show((PartialQuest)q!)}"));
        EM.StartListening(QuestEventTypes.CollectResourcesQuestUpdate, q => Heard.Add($"collected {Show((CollectResourcesQuest)q!)}"));
        var host = Level.Load(errorsExpected);
        Heard.Clear();
        return host;
    }

    public static Quest Get(string id) => QuestSystem.GetQuest(id) ?? throw new InvalidOperationException("no quest " + id);

    public static T Get<T>(string id) where T : Quest => (T)Get(id);

    public static string Show(PartialQuest q) => $"{q.Id} {q.CurrentParts}/{q.NumberOfParts}";

    public static string Show(CollectResourcesQuest q) => $"{q.Id} {q.CurrentResourcesCount}/{q.ResourcesCount}";

    /// <summary>Uses the object once: a click, then the use to its end.</summary>
    public void Use(string name, float seconds = 1.2f)
    {
        Level.Click(name);
        Host.RunSeconds(seconds);
    }

    public void Dispose() => Level.Dispose();

    private QuestLevel Add(string kind, string id, string members)
    {
        ids.Add(id);
        questComponents.Add($$"""{ "$type": "{{Namespace}}{{kind}}", "id": "{{id}}", {{members}} }""");
        return this;
    }

    private void WriteTexts()
    {
        var values = string.Join(", ", ids.Select(id => $$"""{ "Key": "Level_{{id}}", "Value": "Goal {{id}}" }, { "Key": "Level_{{id}}_full", "Value": "All about {{id}}" }"""));
        Level.Content
            .Write("Resources/SettingsSheet.asset.json", """{ "$type": "QXLocalizationSystem.SettingsSheet", "dataSheetsFolder": "/Resources/Localization/" }""")
            .Write("Resources/Localization/TextSheet.asset.json", """{ "$type": "QXLocalizationSystem.TextSheet" }""")
            .Write("Resources/Localization/RuntimeData.asset.json", """{ "$type": "QXLocalizationSystem.RuntimeData", "languages": ["English"] }""")
            .Write("Resources/Localization/English.asset.json", $$"""
                { "$type": "QXLocalizationSystem.TextSheetItem", "languageKey": "English", "values": [ {{values}} ] }
                """);
    }

    private void Copy(string repo, string relative)
    {
        var target = Path.Combine(Level.Content.Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Path.Combine(repo, relative), target, overwrite: true);
    }

    private static string More(string more) => more.Length == 0 ? "" : ", " + more;
}
