/*
 * Checks how Escape and the loss of application focus open and close the menu dialog. Start builds
 * a scene with a canvas, two hidden dialogs and the two focus components, with or without a
 * LevelSetup. The tests then send keys and focus events through the host and look at the dialogs,
 * the count of active ones and the focus events heard on the bus. Start has to run before menu or
 * message is used, as both are null until then.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI;

namespace KestEngine.Tests.UI.World;

/// <summary>A dialog of a chosen id that fades out or closes at once.</summary>
public sealed class FocusTestDialog : UIDialog
{
    /// <summary>
    /// Public fields, so that Dialog can set them once the component has been added, while the
    /// overrides read them on each call.
    /// </summary>
    public string id = UIFocusApplicationChanged.MenuDialogId;
    public bool fadeOut = true;

    public override string DialogId => id;

    public override bool IsFadeOut => fadeOut;
}

public sealed class FocusTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly List<string> heard = new();
    private FocusTestDialog menu = null!;
    private FocusTestDialog message = null!;

    public FocusTests()
    {
        host = new HeadlessHost();
        // The handlers write short words into heard, so a test can compare which focus events came
        // and in what order.
        EM.StartListening(EventTypes.AppFocusOff, () => heard.Add("off"));
        EM.StartListening(EventTypes.AppFocusOn, () => heard.Add("on"));
        EM.StartListening(EventTypes.AppFocusOnMusic, () => heard.Add("on with menu"));
    }

    public void Dispose()
    {
        host.Dispose();
    }

    private void Start(bool messageFadesOut = true, bool inLevel = true)
    {
        host.Scenes.Add("Level", _ =>
        {
            new GameObject("Systems").AddComponent<TimeManager>();
            // The LevelSetup object is the only difference between a scene inside a level and one
            // outside.
            if (inLevel) new GameObject("Level").AddComponent<LevelSetup>();
            var canvas = new GameObject(UIManager.MainCanvasName);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UIManager>();
            menu = Dialog(canvas, UIFocusApplicationChanged.MenuDialogId, fadeOut: true);
            message = Dialog(canvas, "MessageDialog", messageFadesOut);
            var hud = new GameObject("HUD");
            hud.AddComponent<UIFocusApplicationChanged>();
            hud.AddComponent<UIFocusApplicationChangedMenu>();
        });
        host.LoadScene("Level");
        host.Step();
    }

    private static FocusTestDialog Dialog(GameObject canvas, string id, bool fadeOut)
    {
        var go = new GameObject(id);
        // The object is switched off before it gets its components, so the dialog starts hidden
        // and has its id and fade choice before it is first shown.
        go.SetActive(false);
        go.Transform.SetParent(canvas.Transform);
        go.AddComponent<CanvasGroup>();
        var dialog = go.AddComponent<FocusTestDialog>();
        dialog.id = id;
        dialog.fadeOut = fadeOut;
        return dialog;
    }

    private void Focus(bool focused)
    {
        // The event is only queued here and takes effect during the step that follows.
        host.Enqueue(InputEvent.Focus(focused));
        host.Step();
    }

    [Theory]
    [InlineData(false, true, "on with menu")]
    [InlineData(true, false, "on")]
    public void Losing_focus_opens_the_menu_only_when_nothing_is_shown(bool messageShown, bool menuOpens, string regained)
    {
        Start();
        if (messageShown) message.Show(null);
        host.Step();

        Focus(false);
        Assert.Equal(menuOpens, menu.IsShown);
        Focus(true);

        // Which event announces the return depends on the menu: "on with menu" if losing focus
        // opened it, plain "on" if another dialog kept it shut.
        Assert.Equal(["off", regained], heard);
    }

    [Fact]
    public void Escape_opens_the_menu_and_closes_it_through_its_close_so_the_pause_ends()
    {
        Start();

        host.PressKey(Key.Escape);
        Assert.True(menu.IsShown);
        Assert.Equal(1, UIManager.CountActiveDialogs);

        host.PressKey(Key.Escape);
        // Closing fades out first, so the object is switched off only after the delay. The extra
        // 0.1 seconds carry the run past its end.
        host.RunSeconds(UIDialog.FADE_DELAY + 0.1f);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Equal(0, UIManager.CountActiveDialogs);

        // A third press must open the menu again, which shows that the close left nothing behind
        // that blocks it.
        host.PressKey(Key.Escape);
        Assert.True(menu.IsShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_Escape_that_closes_a_dialog_does_not_also_open_the_menu(bool messageFadesOut)
    {
        // Without a fade the message can be gone within the frame of the key press, so the same
        // Escape could find nothing shown and open the menu. Both ways of closing are tried for
        // that reason.
        Start(messageFadesOut);
        message.Show(null);
        host.Step();

        host.PressKey(Key.Escape);
        host.RunSeconds(UIDialog.FADE_DELAY + 0.1f);

        Assert.False(message.GameObject.ActiveSelf);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Equal(0, UIManager.CountActiveDialogs);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Outside_a_level_neither_Escape_nor_losing_focus_opens_the_menu()
    {
        Start(inLevel: false);

        host.PressKey(Key.Escape);
        Focus(false);
        Focus(true);

        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Equal(0, UIManager.CountActiveDialogs);
        // Focus changes are still announced outside a level; only the menu stays shut.
        Assert.Equal(["off", "on"], heard);
    }
}
