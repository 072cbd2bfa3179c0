using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.MagicSystem.UI;
using KestEngine.Tests.UI.World;
using NORVAK.Sheets;

namespace KestEngine.Tests.World.Magic.UI;

/// <summary>
/// The game's magic panel prefab under the main canvas with the text tooltip, the clocks and a
/// small magic table, in a content folder of its own. It plays the schedule's side the way the
/// schedule does: waits and offers are raised by the test, and a pick starts the next wait and the
/// picked magic at once, which ends after its time on the level clock (making an offer kept for
/// that moment). Records the pick and the panel's announcements.
/// </summary>
internal sealed class MagicPanelStage : IDisposable
{
    /// <summary>Frames of an eighth of a second add up exactly.</summary>
    public const float Frame = 0.125f;

    /// <summary>The wait the schedule starts at each pick.</summary>
    public const float NextWait = 45f;

    public static readonly (string Id, float Time)[] Magics =
    [
        ("MagicSpeedUp", 20f), ("MagicUpGives", 20f), ("MagicAddResources", 0f), ("MagicTimeFreeze", 15f),
    ];

    private TimeActionAlterable? magicEnd;
    private MagicInterval? offerAtEnd;

    public MagicPanelStage()
    {
        GameTypes.Register(typeof(MagicUIController).Assembly);
        GameTypes.Register(typeof(MagicPanelStage).Assembly);
        Root = Path.Combine(Path.GetTempPath(), "fernhollow-magic-" + Guid.NewGuid().ToString("N"));
        foreach (var file in new[]
                 {
                     "prefabs/hud/MagicPanel.prefab.json", "prefabs/hud/MagicButton.prefab.json", "prefabs/ui/tooltips/TooltipText.prefab.json",
                     "animation/ui/magic/MagicShuttersAnimation.clip.json", "art/ui/panel_dark.png", "art/ui/panel_dark.sprite.json",
                     "art/ui/tooltip.png", "art/ui/tooltip.sprite.json",
                 })
            Copy(file);
        var pictures = CopyFolder("art/ui/magic").Concat(CopyFolder("art/fx")).Where(p => p.EndsWith(".png", StringComparison.Ordinal)).ToList();
        WriteSettings(pictures);
        Write("scenes/Panel.scene.json", """
            { "format": 1, "objects": [
              { "id": "systems", "components": [ { "$type": "FernhollowEngine.Common.UpdateSystem" }, { "$type": "FernhollowEngine.Common.Times.TimeManager" } ] },
              { "id": "camera", "position": [0, 0, -10], "components": [ { "$type": "Engine2D.Camera" } ] },
              { "id": "canvas", "name": "MAIN_CANVAS", "components": [ { "$type": "Engine2D.UI.Canvas" }, { "$type": "FernhollowEngine.Common.UI.UIManager" } ],
                "children": [ { "id": "magic", "prefab": "hud/MagicPanel" }, { "id": "tooltip", "prefab": "ui/tooltips/TooltipText" } ] } ] }
            """);
        Host = new HeadlessHost(Root);
        EM.StartListening(MagicEventTypes.ProcessorSelected, OnPicked);
        EM.StartListening(EventTypes.MagicRenewal, () => Renewals++);
        EM.StartListening(EventTypes.MagicSelected, () => Selections++);
        Host.LoadScene("Panel");
        Host.Step();
        Panel = SceneQueries.FindAll<MagicUIController>(includeInactive: true).Single();
        Buttons = SceneQueries.FindAll<MagicUIProcessorSelector>(includeInactive: true).OrderBy(b => b.Name, StringComparer.Ordinal).ToList();
        Homes = Buttons.Select(b => Rect(b).AnchoredPosition).ToList();
    }

    public string Root { get; }

    public HeadlessHost Host { get; }

    public MagicUIController Panel { get; }

    /// <summary>The offer buttons in slot order.</summary>
    public List<MagicUIProcessorSelector> Buttons { get; }

    /// <summary>Where each button stands among the offer buttons, as authored.</summary>
    public List<Vector2> Homes { get; }

    /// <summary>The magic ids picked, in order.</summary>
    public List<string> Picks { get; } = new();

    public int Renewals { get; private set; }

    public int Selections { get; private set; }

    public static float WaveBar => SceneQueries.FindAll<WaveProgressBar>(includeInactive: true).Single().Value;

    public static RectTransform Rect(Component button) => button.GetComponent<RectTransform>()!;

    public static string ParentOf(Component button) => button.Transform.Parent!.GameObject.Name;

    public static float Fill(MagicUIProcessorSelector button) => Child<Image>(button, "Picture").FillAmount;

    /// <summary>Where the shutters stand: 0 shut, 1 open.</summary>
    public static float Shutters(MagicUIProcessorSelector button) => Child<ClipAnimation>(button, "Shutters").NormalizedTime;

    /// <summary>What a player sees of a button: its magic, whether it is open and clickable, its picture's fill and its shutters.</summary>
    public static (string Id, bool Ready, bool Clickable, float Fill, float Shutters) State(MagicUIProcessorSelector button) =>
        (button.IsReady ? button.MagicId : "", button.IsReady, button.IsClickable, Fill(button), Shutters(button));

    public static string Tooltip(string id) => "Tooltip of " + id;

    public static Vector2 Centre(Component element) => Rect(element).ScreenRect.Center;

    public RectTransform Slot => SceneQueries.FindAll<RectTransform>(includeInactive: true).Single(r => r.Name == "Selected Slot");

    public void Wait(float seconds) => EM.Trigger(MagicEventTypes.StartInterval, seconds);

    public void Offer(params string[] ids) => EM.Trigger(MagicEventTypes.StartRenewal, new MagicInterval { startTime = 30f, magicIds = ids.ToList() });

    /// <summary>An offer that fell due while a magic acts: made when that magic ends.</summary>
    public void OfferAtEnd(params string[] ids) => offerAtEnd = new MagicInterval { startTime = 30f, magicIds = ids.ToList() };

    /// <summary>The running magic is called off, as the scene's cancel control does: no end comes for it.</summary>
    public void CancelMagic()
    {
        magicEnd?.Cancel();
        EM.Trigger(MagicEventTypes.ResetProcessors);
    }

    /// <summary>A press and release on the button where it stands now, in one frame.</summary>
    public void Click(int slot) => Click(Centre(Buttons[slot]));

    public void Click(Vector2 screen)
    {
        Host.Enqueue(InputEvent.Move(screen));
        Host.Enqueue(InputEvent.Down(screen, PointerButton.Left));
        Host.Enqueue(InputEvent.Up(screen, PointerButton.Left));
        Host.Step(1, Frame);
    }

    public void PointAt(Vector2 screen)
    {
        Host.PointerMove(screen);
        Host.Step(1, Frame);
    }

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Frame), Frame);

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }

    private static T Child<T>(Component button, string name) where T : Component =>
        button.GetComponentsInChildren<T>(includeInactive: true).Single(c => c.Name == name);

    private void OnPicked(object? id)
    {
        Picks.Add((string)id!);
        Wait(NextWait);
        if (Array.FindIndex(Magics, m => m.Id == (string)id!) is not (>= 0 and var row)) return;
        var magic = new MagicData { id = Magics[row].Id, time = Magics[row].Time };
        EM.Trigger(MagicEventTypes.StartUsing, magic);
        magicEnd = TimeManager.PutTimeActionAlterable(magic.time, () =>
        {
            EM.Trigger(MagicEventTypes.ResetSelectedProcessor);
            EM.Trigger(MagicEventTypes.EndUsing, magic);
            if (offerAtEnd is not { } offer) return;
            offerAtEnd = null;
            EM.Trigger(MagicEventTypes.StartRenewal, offer);
        });
    }

    private void WriteSettings(List<string> pictures)
    {
        Write("Resources/ContainerSettings.asset.json", """
            { "$type": "NORVAK.Container.ContainerSettings", "resourcesPath": "Settings", "assetsPath": "content/Resources/Settings" }
            """);
        var table = new MagicSettings();
        table.SetCollection(Magics.Select(m => new MagicData { id = m.Id, time = m.Time, sprite = "ui/magic/" + m.Id, spriteDisabled = "ui/magic/button_bg" }).ToList());
        Write("Resources/Settings/MagicSettings.asset.json", SettingsAssetWriter.Write(table));
        var images = string.Join(", ", pictures.Select(p => $$"""{ "id": "{{p["art/".Length..^".png".Length]}}", "sprite": "{{p}}" }"""));
        Write("Resources/Settings/ImageBufferData.asset.json", $$"""{ "$type": "ImageBufferData", "images": [ {{images}} ] }""");
        Write("Resources/SettingsSheet.asset.json", """{ "$type": "QXLocalizationSystem.SettingsSheet", "dataSheetsFolder": "/Resources/Localization/" }""");
        Write("Resources/Localization/TextSheet.asset.json", """{ "$type": "QXLocalizationSystem.TextSheet" }""");
        Write("Resources/Localization/RuntimeData.asset.json", """{ "$type": "QXLocalizationSystem.RuntimeData", "languages": ["English"] }""");
        var texts = string.Join(", ", Magics.Select(m => $$"""{ "Key": "{{m.Id}}", "Value": "{{Tooltip(m.Id)}}" }"""));
        Write("Resources/Localization/English.asset.json", $$"""{ "$type": "QXLocalizationSystem.TextSheetItem", "languageKey": "English", "values": [ {{texts}} ] }""");
    }

    private void Copy(string relative)
    {
        var target = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Path.Combine(WorldUiContent.Shipped, relative), target);
    }

    private IEnumerable<string> CopyFolder(string folder)
    {
        var copied = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(WorldUiContent.Shipped, folder)).Order(StringComparer.Ordinal))
        {
            var relative = folder + "/" + Path.GetFileName(file);
            Copy(relative);
            copied.Add(relative);
        }
        return copied;
    }

    private void Write(string relative, string text)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
