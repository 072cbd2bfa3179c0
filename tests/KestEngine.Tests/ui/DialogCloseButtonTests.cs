/*
 * Checks a dialog's close button by clicking its place on the screen, and how CanClose governs it.
 * Start builds the "UI" scene with one dialog and its button, and counts CloseClick events in
 * closeClicks, while TestDialog counts the closes. A test lets the fade-in finish before it
 * clicks, then runs another fade so that a close, once begun, can end.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace KestEngine.Tests.UI;

public sealed class DialogCloseButtonTests : DialogFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the count starts at 0 every time.
    /// </summary>
    private int closeClicks;

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_close_button_closes_the_dialog_once_with_its_sound_unless_the_dialog_makes_its_own(bool playSound, int sounds)
    {
        using var host = new HeadlessHost();
        var (dialog, button) = Start(host, playSound: playSound);
        dialog.Show(null);
        host.RunSeconds(Fade);

        // The second click lands during the fade-out.
        Click(host, button);
        Click(host, button);
        host.RunSeconds(Fade);

        Assert.Equal((1, sounds), (dialog.Closed, closeClicks));
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(0, UIManager.CountActiveDialogs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dialog_that_may_not_close_has_an_unusable_close_button_until_it_may(bool setInContent)
    {
        using var host = new HeadlessHost();
        var (dialog, button) = Start(host, canClose: !setInContent);
        dialog.Show(null);
        host.RunSeconds(Fade);
        // Closing is barred either by the content field from the start or by the property while
        // the dialog is already shown; the button must follow both.
        if (!setInContent) dialog.CanClose = false;

        Click(host, button);
        host.RunSeconds(Fade);
        Assert.Equal((false, true, 0), (button.Interactable, dialog.IsShown, closeClicks));

        dialog.CanClose = true;
        Click(host, button);
        host.RunSeconds(Fade);
        // A total of one event shows that the earlier click on the disabled button raised none.
        Assert.Equal((true, false, 1), (button.Interactable, dialog.IsShown, closeClicks));
    }

    /// <summary>A dialog with a close button in its middle, its flags set as content sets them.</summary>
    private (TestDialog dialog, Button button) Start(HeadlessHost host, bool playSound = true, bool canClose = true)
    {
        TestDialog dialog = null!;
        Button button = null!;
        StartUi(host, canvas =>
        {
            dialog = AddDialog<TestDialog>(canvas, "Options");
            var full = dialog.GameObject.AddComponent<RectTransform>();
            (full.AnchorMin, full.AnchorMax, full.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
            var go = new GameObject("Close");
            go.Transform.SetParent(dialog.Transform, worldPositionStays: false);
            go.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 80);
            go.AddComponent<Image>();
            button = go.AddComponent<Button>();
            // AddDialog leaves the object switched off, so these fields are set before the dialog
            // is first activated.
            Set(dialog, "close", button);
            Set(dialog, "playDefaultCloseSound", playSound);
            Set(dialog, "canClose", canClose);
        });
        EM.StartListening(EventTypes.CloseClick, () => closeClicks++);
        return (dialog, button);
    }

    /// <summary>
    /// Fields are looked up by string, so renaming one in the dialog breaks these tests at run
    /// time, not at compile time.
    /// </summary>
    private static void Set(object target, string field, object? value) => ContentMembers.Find(target.GetType(), field)!.Set(target, value);

    private static void Click(HeadlessHost host, Button button) => host.Click(button.GetComponent<RectTransform>()!.ScreenRect.Center);
}
