/*
 * Sets up and drives one playable level for the tests of this namespace. Times, Caps, Rows, Object
 * and Extra describe the level and return the same instance so they can be chained; Load then
 * writes the scenes, creates the player, subscribes to the game's events and opens the level.
 * After that Play, CompleteAllQuests and Replay move the game on, while the lists and counters
 * collect what was announced. The static members look up the live scene objects at each call, so
 * they need a loaded level and still work after a replay has replaced those objects.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.Gameplay.GameTimerSystem.UI;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Gameplay.LoseSystem;
using FernhollowEngine.Gameplay.LoseSystem.UI;
using FernhollowEngine.Gameplay.QuestSystem;
using KestEngine.Tests.UI;
using KestEngine.Tests.World;
using Newtonsoft.Json.Linq;
using NORVAK.Sheets;
using Timer = FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem;

namespace KestEngine.Tests.Levels;

/// <summary>
/// A level played by a player "Tester": the interface scene as the game lays it out (clocks,
/// bindings, the manager, a plain dialog and the game-over dialog), and a level scene with the
/// level's timer, result, losing and experience systems, its stock and a head-up timer bar,
/// written as content files with the level's time row and experience caps. Records what the
/// systems announce.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    /// <summary>
    /// Serves as the level's scene name and as the default key of its time and experience rows,
    /// which must agree for the level to find them.
    /// </summary>
    public const string Key = "LVL-05";

    /// <summary>The frame length the level is played with: long frames, as the timer only needs its action stepped.</summary>
    public const float Frame = 0.25f;

    /// <summary>The width of the timer's mark panel.</summary>
    public const float MarksWidth = 440f;

    /// <summary>
    /// The game-over dialog refers to its three buttons by id, while the tests find them by name
    /// through Rect. The buttons are 200 wide and stand 300 apart, so a click on one centre cannot
    /// hit its neighbour.
    /// </summary>
    private const string Interface = """
        { "id": "systems", "components": [
            { "$type": "FernhollowEngine.Common.UpdateSystem" },
            { "$type": "FernhollowEngine.Common.Times.TimeManager" },
            { "$type": "FernhollowEngine.Common.Bindings.Bindings" },
            { "$type": "LoadManager" } ] },
        { "id": "canvas", "name": "MAIN_CANVAS", "components": [ { "$type": "Engine2D.UI.Canvas" }, { "$type": "FernhollowEngine.Common.UI.UIManager" } ],
          "children": [
            { "id": "load-window", "components": [ { "$type": "FernhollowEngine.UI.LoadWindow" } ] },
            { "id": "options", "name": "Options", "active": false, "components": [
                { "$type": "Engine2D.UI.CanvasGroup" }, { "$type": "KestEngine.Tests.UI.TestDialog", "id": "Options" } ] },
            { "id": "lose", "name": "GameOverDialog", "components": [
                { "$type": "Engine2D.UI.RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] },
                { "$type": "Engine2D.UI.CanvasGroup" },
                { "$type": "FernhollowEngine.Gameplay.LoseSystem.UI.LoseDialog", "mainMenu": { "$ref": "menu" }, "map": { "$ref": "map" }, "replay": { "$ref": "replay" } } ],
              "children": [
                { "id": "menu", "name": "Main Menu", "components": [ { "$type": "Engine2D.UI.RectTransform", "AnchoredPosition": [-300, 0], "SizeDelta": [200, 80] }, { "$type": "Engine2D.UI.Image" }, { "$type": "Engine2D.UI.Button" } ] },
                { "id": "map", "name": "Map", "components": [ { "$type": "Engine2D.UI.RectTransform", "AnchoredPosition": [0, 0], "SizeDelta": [200, 80] }, { "$type": "Engine2D.UI.Image" }, { "$type": "Engine2D.UI.Button" } ] },
                { "id": "replay", "name": "Replay", "components": [ { "$type": "Engine2D.UI.RectTransform", "AnchoredPosition": [300, 0], "SizeDelta": [200, 80] }, { "$type": "Engine2D.UI.Image" }, { "$type": "Engine2D.UI.Button" } ] } ] } ] }
        """;

    private readonly LevelContent content = new();
    /// <summary>
    /// JSON of the extra level objects. Load joins them into the level scene once, so an object
    /// added later does not reach it.
    /// </summary>
    private readonly List<string> objects = new();

    public HeadlessHost Host => content.Host;

    public LevelContent Content => content;

    /// <summary>
    /// Mark numbers in the order they were announced. Like the other records, this is not cleared
    /// by Replay and runs on across replays.
    /// </summary>
    public List<int> Marks { get; } = new();

    public int Timeouts { get; private set; }

    public int Loses { get; private set; }

    /// <summary>
    /// Holds the announced objects themselves, not copies, so a test can check whether a result is
    /// the stored one.
    /// </summary>
    public List<LevelResult> Results { get; } = new();

    public List<ExperienceProfileData> Experience { get; } = new();

    public static float Time => Timer.Time;

    /// <summary>
    /// Asks the profile anew at each call; null as long as the level has no record.
    /// </summary>
    public LevelResult? Stored => ProfileManager.GetProfileData<LevelProfileData>().GetLevelResult(Key);

    public ExperienceProfileData PlayerExperience => ProfileManager.GetProfileData<ExperienceProfileData>();

    /// <summary>
    /// Inactive objects are searched too, because the timer view is switched off on Easy and when
    /// the level has no time row. Single fails if there is not exactly one view.
    /// </summary>
    public static GameTimerView View => SceneQueries.FindAll<GameTimerView>(includeInactive: true).Single();

    /// <summary>
    /// The value displayed by the level's only progress bar, which can be read even while the bar
    /// is hidden.
    /// </summary>
    public static float Bar => SceneQueries.FindAll<BluredProgressBar>(includeInactive: true).Single().Value;

    /// <summary>
    /// The dialog lives in the interface scene, so this can be used only once Load has opened that
    /// scene.
    /// </summary>
    public static LoseDialog LoseDialog => (LoseDialog)UIManager.GetDialog(LoseDialog.Id)!;

    public static TestDialog Options => (TestDialog)UIManager.GetDialog("Options")!;

    /// <summary>The same time row for Normal and Hard.</summary>
    public LevelRun Times(int timeout, int time1, int time2, int doubleTime = 0, string key = Key)
    {
        // The two equal tuples are the limits for the two difficulties that have any; Easy gets
        // none. A key other than the level's own leaves the level without a row.
        var table = new LevelTimeSettings();
        table.SetCollection([new LevelTimes(key, (timeout, time1, time2, doubleTime), (timeout, time1, time2, doubleTime))]);
        content.Write("Resources/Settings/LevelTimeSettings.asset.json", SettingsAssetWriter.Write(table));
        return this;
    }

    /// <summary>
    /// Writes one experience row with the highest time, stock and spend scores for the level. It
    /// must come before Load, like the other settings.
    /// </summary>
    public LevelRun Caps(int time, int stock, int spend, string key = Key)
    {
        var settings = new ExperienceSettings
        {
            levelsData = [new ExperienceLevelSettings { levelKey = key, maxTimeScore = time, maxStockScore = stock, maxSpendScore = spend }],
        };
        content.Write("Resources/Settings/ExperienceSettings.asset.json", SettingsAssetWriter.Write(settings));
        return this;
    }

    public LevelRun Rows(params (string Id, (string Name, object Value)[] Values)[] rows)
    {
        content.Table(rows);
        return this;
    }

    /// <summary>A level object of <paramref name="objectId"/> named <paramref name="name"/>.</summary>
    public LevelRun Object(string name, string objectId)
    {
        // In this raw string doubled braces insert a value and single ones are plain JSON. The
        // name goes in unescaped and also serves as the id, so it must be unique in the level and
        // free of quotes.
        objects.Add($$"""{ "id": "{{name}}", "name": "{{name}}", "components": [ { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{objectId}}" } ] }""");
        return this;
    }

    /// <summary>Any other object of the level, as a JSON object.</summary>
    public LevelRun Extra(string json)
    {
        objects.Add(json);
        return this;
    }

    /// <summary>Creates the player with <paramref name="complexity"/> (none for no player), loads the interface and then the level, and starts it.</summary>
    public HeadlessHost Load(LevelComplexity? complexity = LevelComplexity.Normal, bool errorsExpected = false)
    {
        // Both scenes are written before anything is loaded, as the loader finds them by name. The
        // level's own systems go first in its scene, ahead of the added objects.
        content.Scene("UI", Interface);
        content.Scene(Key, string.Join(",\n", objects.Prepend(LevelSystems)));
        var host = Host;
        // The player and the difficulty must exist before the level loads, since its systems work
        // from them. With null no profile is created at all.
        if (complexity is { } chosen)
        {
            ProfileManager.CreateNewProfile("Tester");
            ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = chosen;
        }
        // Listening begins before the first scene loads, so that events raised during loading are
        // recorded too. The payloads arrive as objects and are cast to the type each event
        // carries.
        EM.StartListening(GameTimerEventTypes.MarkPassed, mark => Marks.Add((int)mark!));
        EM.StartListening(GameTimerEventTypes.Timeout, () => Timeouts++);
        EM.StartListening(LoseEventTypes.Lose, () => Loses++);
        EM.StartListening(LevelResultEventTypes.LevelResult, result => Results.Add((LevelResult)result!));
        EM.StartListening(ExperienceEventTypes.ExperienceResult, module => Experience.Add((ExperienceProfileData)module!));
        // The interface comes first because it holds the LoadManager that then opens the level.
        host.LoadScene("UI");
        LoadLevel(Key);
        // An error logged while loading usually means broken content, so it fails the test here
        // and not at some later, less clear assertion.
        if (!errorsExpected) Assert.Empty(host.LogCapture.Errors);
        return host;
    }

    /// <summary>Opens <paramref name="key"/> through the loader, as the game does, and waits until its window has gone.</summary>
    public void LoadLevel(string key)
    {
        // Load only begins the loading, so frames are run until the loader reports that it is
        // done, for at most 5 s, and then one more.
        LoadManager.Load(key);
        Host.RunUntil($"'{key}' to load", () => !LoadManager.IsLoading, maxSeconds: 5);
        Host.Step();
    }

    /// <summary>Plays on for <paramref name="seconds"/> of game time.</summary>
    public void Play(float seconds) => Host.RunSeconds(seconds, Frame);

    /// <summary>Every goal of the level is reported complete, as the quest system reports it.</summary>
    public void CompleteAllQuests()
    {
        // Raises the event directly, so no real quests are needed; the step that follows lets the
        // systems work through it for a frame.
        EM.Trigger(QuestEventTypes.AllQuestComplete);
        Host.Step();
    }

    /// <summary>Plays the level again from its start, as the game-over dialog's replay does.</summary>
    public void Replay()
    {
        // The old timer is kept for comparison. It still exists just after Reload, so waiting for
        // any timer would end at once with the old level still running.
        var old = Timer.instance;
        LoadManager.Reload();
        Host.RunUntil("the level to load again", () => Timer.instance is { } timer && timer != old, maxSeconds: 2);
        Host.Step();
    }

    /// <summary>A module of the player's profile file as it is on disk.</summary>
    public static JObject SavedModule(string moduleName)
    {
        // Profile writes may still be under way, so they are waited for before the file is read;
        // otherwise the test could see an older state.
        ProfileManager.WaitForPendingWrites();
        // The file name follows the player name given in Load.
        var file = JObject.Parse(File.ReadAllText(Path.Combine(ProfileManager.PROFILES_PATH, "Tester.profile")));
        // Single fails if the module is missing from the file or is there twice.
        return (JObject)file["datas"]!.Single(m => (string?)m["ModuleName"] == moduleName);
    }

    /// <summary>
    /// Searches by name and not by id, hidden objects included. An unknown name leads to a null
    /// reference here, so a misspelt one fails at once.
    /// </summary>
    public static RectTransform Rect(string name) => SceneQueries.FindByName(name, includeInactive: true)!.GetComponent<RectTransform>()!;

    /// <summary>
    /// The content owns the host, so disposing it ends the whole run.
    /// </summary>
    public void Dispose() => content.Dispose();

    /// <summary>
    /// The systems under test and the timer display. The marks panel stretches over the timer's
    /// full MarksWidth and the marks are anchored to its left edge, so a mark's AnchoredPosition.X
    /// divided by MarksWidth is its share of the bar. The freeze and double markers start inactive,
    /// so a test that finds one active knows that the view switched it on.
    /// </summary>
    private string LevelSystems => $$"""
        { "id": "systems", "components": [
            { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
            { "$type": "FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem", "startResources": [ { "key": "wood", "count": 0 } ] },
            { "$type": "FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem" },
            { "$type": "FernhollowEngine.Gameplay.LevelResultSystem.LevelResultSystem" },
            { "$type": "FernhollowEngine.Gameplay.LoseSystem.TimeoutLoseSystem" },
            { "$type": "FernhollowEngine.Gameplay.ExperienceSystem.ExperienceSystem" } ] },
        { "id": "hud", "components": [ { "$type": "Engine2D.UI.Canvas", "SortingOrder": -10 } ],
          "children": [
            { "id": "timer", "name": "Timer", "components": [
                { "$type": "Engine2D.UI.RectTransform", "SizeDelta": [{{MarksWidth}}, 40] },
                { "$type": "FernhollowEngine.Gameplay.GameTimerSystem.UI.GameTimerView",
                  "progressBar": { "$ref": "fill" }, "starPointsPanel": { "$ref": "marks" },
                  "starPoint1": { "$ref": "star1" }, "starPoint2": { "$ref": "star2" }, "doublePoint": { "$ref": "double" }, "timeFreeze": { "$ref": "freeze" } } ],
              "children": [
                { "id": "fill", "components": [
                    { "$type": "Engine2D.UI.RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] },
                    { "$type": "Engine2D.UI.Image", "Material": { "shader": "UI/SoftProgress" } },
                    { "$type": "FernhollowEngine.Common.UI.Controls.BluredProgressBar" } ] },
                { "id": "freeze", "name": "Freeze", "active": false, "components": [ { "$type": "Engine2D.UI.RectTransform" } ] },
                { "id": "marks", "components": [ { "$type": "Engine2D.UI.RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] } ],
                  "children": [
                    { "id": "star1", "name": "Star1", "components": [ { "$type": "Engine2D.UI.RectTransform", "AnchorMin": [0, 0.5], "AnchorMax": [0, 0.5] } ] },
                    { "id": "star2", "name": "Star2", "components": [ { "$type": "Engine2D.UI.RectTransform", "AnchorMin": [0, 0.5], "AnchorMax": [0, 0.5] } ] },
                    { "id": "double", "name": "Double", "active": false, "components": [ { "$type": "Engine2D.UI.RectTransform", "AnchorMin": [0, 0.5], "AnchorMax": [0, 0.5] } ] } ] } ] } ] }
        """;
}
