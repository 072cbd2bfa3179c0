using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.UI;
using LevelObjects = FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem;

namespace KestEngine.Tests.Levels.Loading;

/// <summary>Sits in a fake content scene and notes which scenes were loaded when it was created.</summary>
public sealed class SceneProbe : Component
{
    public string ScenesAtCreation { get; private set; } = string.Empty;

    protected override void Awake()
    {
        var names = new List<string>();
        for (var i = 0; i < SceneManager.SceneCount; i++) names.Add(SceneManager.GetSceneAt(i).Name);
        ScenesAtCreation = string.Join(",", names);
    }
}

/// <summary>
/// The persistent "UI" scene as the game lays it out for loading: the loader, the loading window
/// (its picture switched off, a filled bar and any picture layers) and a message dialog under the
/// main canvas; beside it small fake scenes: the main menu, the map, levels with their start system
/// ("LVL-01", "LVL-03", "LVL_P-1", "LVL_B-1"), a level without one ("LVL-02"), and a scene whose
/// build fails ("Broken"). The level list is "LVL-01" to "LVL-03" unless given. Records the loader's events.
/// </summary>
internal sealed class LoadingFixture : IDisposable
{
    public const string NotFoundText = "That cannot be opened.";

    private static readonly string[] levels = ["LVL-01", "LVL-03", "LVL_P-1", "LVL_B-1"];

    /// <param name="layers">Picture layers of the window.</param>
    /// <param name="window">Values of the window's scene fields, by name.</param>
    /// <param name="levelList">The keys of the level list in play order.</param>
    /// <param name="withMainMenu">Whether there is a main menu scene.</param>
    /// <param name="withWindow">Whether the "UI" scene has its loading window.</param>
    public LoadingFixture(int layers = 0, (string Field, object Value)[]? window = null, string[]? levelList = null, bool withMainMenu = true, bool withWindow = true)
    {
        GameTypes.Register(typeof(NVContainer).Assembly);
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-loading-" + Guid.NewGuid().ToString("N"));
        Write("Resources/ContainerSettings.asset.json", """
            { "$type": "NORVAK.Container.ContainerSettings", "resourcesPath": "Settings", "assetsPath": "content/Resources/Settings" }
            """);
        var entries = string.Join(", ", (levelList ?? ["LVL-01", "LVL-02", "LVL-03"]).Select(k => $$"""{ "key": "{{k}}" }"""));
        Write("Resources/Settings/LevelSettings.asset.json", $$"""
            { "$type": "FernhollowEngine.Level.Settings.LevelSettings", "levelDatas": [ {{entries}} ] }
            """);
        Write("Resources/SettingsSheet.asset.json", """{ "$type": "QXLocalizationSystem.SettingsSheet", "dataSheetsFolder": "/Resources/Localization/" }""");
        Write("Resources/Localization/TextSheet.asset.json", """{ "$type": "QXLocalizationSystem.TextSheet" }""");
        Write("Resources/Localization/RuntimeData.asset.json", """{ "$type": "QXLocalizationSystem.RuntimeData", "languages": ["English"] }""");
        Write("Resources/Localization/English.asset.json", $$"""
            { "$type": "QXLocalizationSystem.TextSheetItem", "languageKey": "English", "values": [
                { "Key": "ERROR", "Value": "Error" }, { "Key": "SCENE_NOT_FOUND", "Value": "{{NotFoundText}}" } ] }
            """);
        Host = new HeadlessHost(Root);
        Host.Scenes.Add("UI", _ => BuildUi(layers, window ?? [], withWindow));
        foreach (var key in withMainMenu ? ["MainMenu", "Map", "LVL-02"] : new[] { "Map", "LVL-02" }) Host.Scenes.Add(key, _ => new GameObject(key).AddComponent<SceneProbe>());
        foreach (var key in levels)
        {
            Host.Scenes.Add(key, _ =>
            {
                var systems = new GameObject("Systems");
                systems.AddComponent<LevelObjects>();
                systems.AddComponent<SceneProbe>();
            });
        }
        Host.Scenes.Add("Broken", _ => throw new InvalidDataException("the scene file is torn"));
        Host.LoadScene("UI");
        EM.StartListening(EventTypes.SceneLoaded, key => Events.Add("SceneLoaded " + key));
        EM.StartListening(EventTypes.RefreshMapButton, () => Events.Add("RefreshMapButton"));
        EM.StartListening(EventTypes.StopMenuAmbience, () => Events.Add("StopMenuAmbience"));
    }

    public string Root { get; }

    public HeadlessHost Host { get; }

    public List<string> Events { get; } = new();

    public LoadWindow Window { get; private set; } = null!;

    public Image Bar { get; private set; } = null!;

    public List<Image> Layers { get; } = new();

    public GameObject Picture { get; private set; } = null!;

    public MessageDialog Message { get; private set; } = null!;

    /// <summary>The content scenes loaded now, in load order, "UI" left out.</summary>
    public static string ContentScenes
    {
        get
        {
            var names = new List<string>();
            for (var i = 0; i < SceneManager.SceneCount; i++) names.Add(SceneManager.GetSceneAt(i).Name);
            return string.Join(",", names.Where(n => n != "UI"));
        }
    }

    public static SceneProbe Probe => SceneQueries.FindFirst<SceneProbe>()!;

    /// <summary>A profile whose only result is a completed <paramref name="levelKey"/>, or one without results.</summary>
    public static void Player(string? levelKey)
    {
        ProfileManager.CreateNewProfile("Tester");
        if (levelKey is not null) ProfileManager.GetProfileData<LevelProfileData>().AddLevelResult(new LevelResult { levelKey = levelKey, completeCount = 1 });
    }

    /// <summary>Asks for <paramref name="key"/> and runs until the load has ended with its window gone.</summary>
    public void LoadAndWait(string key)
    {
        LoadManager.Load(key);
        Host.RunUntil($"the load of '{key}' to end", () => !LoadManager.IsLoading, maxSeconds: 10);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }

    private void Write(string relative, string text)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    private static void Set(object target, string field, object? value) => ContentMembers.Find(target.GetType(), field)!.Set(target, value);

    private void BuildUi(int layers, (string Field, object Value)[] settings, bool withWindow)
    {
        var systems = new GameObject("Systems");
        systems.AddComponent<UpdateSystem>();
        systems.AddComponent<TimeManager>();
        new GameObject("Loader").AddComponent<LoadManager>();
        var canvas = new GameObject(UIManager.MainCanvasName);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIManager>();
        var message = Element("MessageDialog", canvas, Vector2.Zero);
        message.SetActive(false);
        message.AddComponent<CanvasGroup>();
        Message = message.AddComponent<MessageDialog>();
        Set(Message, "content", Element("Content", message, new Vector2(800, 200)).AddComponent<Label>());
        if (!withWindow) return;

        var root = new GameObject("LoadWindow");
        root.AddComponent<Canvas>().SortingOrder = 100;
        Window = root.AddComponent<LoadWindow>();
        Picture = Element("Window", root, Vector2.Zero);
        Picture.SetActive(false);
        Picture.AddComponent<Image>();
        Bar = Element("Bar", Picture, new Vector2(900, 40)).AddComponent<Image>();
        (Bar.Type, Bar.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        for (var i = 0; i < layers; i++) Layers.Add(Element($"Layer {i}", Picture, new Vector2(1920, 1080)).AddComponent<Image>());
        Set(Window, "window", Picture);
        Set(Window, "progressBar", Bar);
        Set(Window, "opacityLayers", Layers.ToList());
        foreach (var (field, value) in settings) Set(Window, field, value);
    }

    /// <summary>A user-interface element of <paramref name="size"/> (full-parent at zero) under <paramref name="parent"/>.</summary>
    private static GameObject Element(string name, GameObject parent, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        if (size == Vector2.Zero) (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        else rect.SizeDelta = size;
        return go;
    }
}
