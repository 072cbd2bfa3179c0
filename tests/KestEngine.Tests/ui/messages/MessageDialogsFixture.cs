using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI;
using BindingRegistry = FernhollowEngine.Common.Bindings.Bindings;

namespace KestEngine.Tests.UI.Messages;

/// <summary>
/// The persistent "UI" scene with the three message dialogs under the main canvas, switched off,
/// each laid out as the game's are: a panel with a header, the text and its buttons. Records the
/// sound cues the dialogs raise.
/// </summary>
internal sealed class MessageDialogsFixture : IDisposable
{
    public const float Fade = UIDialog.FADE_DELAY;

    public MessageDialogsFixture()
    {
        Host = new HeadlessHost();
        Host.Scenes.Add("UI", _ =>
        {
            var systems = new GameObject("Systems");
            systems.AddComponent<UpdateSystem>();
            systems.AddComponent<TimeManager>();
            systems.AddComponent<BindingRegistry>();
            var canvas = new GameObject(UIManager.MainCanvasName);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UIManager>();
            Message = Dialog<MessageDialog>(canvas, ("ok", "close"));
            Long = Dialog<MessageLongDialog>(canvas, ("ok", "close"));
            Question = Dialog<MessageYesNoDialog>(canvas, ("yes", "yes"), ("no", "no"), ("close", "close"));
            AddScroll(Long);
        });
        Host.LoadScene("UI");
        EM.StartListening(EventTypes.ConfirmMenuClick, () => Sounds.Add("confirm"));
        EM.StartListening(EventTypes.CloseClick, () => Sounds.Add("close"));
    }

    public HeadlessHost Host { get; }

    public MessageDialog Message { get; private set; } = null!;

    public MessageLongDialog Long { get; private set; } = null!;

    public MessageYesNoDialog Question { get; private set; } = null!;

    public List<string> Sounds { get; } = new();

    public static Label Text(UIDialog dialog, string name) => Child(dialog, name).GetComponent<Label>()!;

    public static GameObject Child(UIDialog dialog, string name) =>
        dialog.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.Name == name).GameObject;

    /// <summary>Clicks the middle of the dialog's button <paramref name="name"/> where it lies on the screen.</summary>
    public void Press(UIDialog dialog, string name) => Host.Click(Child(dialog, name).GetComponent<RectTransform>()!.ScreenRect.Center);

    public void Dispose()
    {
        Host.Dispose();
    }

    private static void Set(object target, string field, object? value) => ContentMembers.Find(target.GetType(), field)!.Set(target, value);

    /// <summary>A full-screen dialog with a centred panel: header at the top, text in the middle, the buttons along the bottom, each set as the dialog's field.</summary>
    private static T Dialog<T>(GameObject canvas, params (string name, string field)[] buttons) where T : UIDialog, new()
    {
        var root = new GameObject(typeof(T).Name);
        root.SetActive(false);
        root.Transform.SetParent(canvas.Transform);
        var full = root.AddComponent<RectTransform>();
        (full.AnchorMin, full.AnchorMax, full.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        var dialog = root.AddComponent<T>();
        var panel = Element("Panel", root, new Vector2(960, 540), Vector2.Zero);
        panel.AddComponent<Image>();
        Set(dialog, "header", Element("Header", panel, new Vector2(600, 80), new Vector2(0, 230)).AddComponent<Label>());
        Set(dialog, "content", Element("Content", panel, new Vector2(820, 290), new Vector2(0, 20)).AddComponent<Label>());
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = Element(buttons[i].name, panel, new Vector2(200, 80), new Vector2(-250 + 250 * i, -182));
            button.AddComponent<Image>();
            Set(dialog, buttons[i].field, button.AddComponent<Button>());
        }
        return dialog;
    }

    /// <summary>Moves the long dialog's text into a masked scroll view with its top pinned, as the game lays it out.</summary>
    private static void AddScroll(MessageLongDialog dialog)
    {
        var panel = Child(dialog, "Panel");
        var view = Element("Scroll View", panel, new Vector2(800, 300), new Vector2(0, 20));
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var text = Text(dialog, "Content");
        text.Transform.SetParent(view.Transform, worldPositionStays: false);
        var rect = text.GetComponent<RectTransform>()!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        text.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        (scroll.Content, scroll.Horizontal) = (rect, false);
        Set(dialog, "scroll", scroll);
    }

    private static GameObject Element(string name, GameObject parent, Vector2 size, Vector2 offset)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        (rect.SizeDelta, rect.AnchoredPosition) = (size, offset);
        return go;
    }
}
