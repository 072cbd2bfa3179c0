/*
 * Checks how dialogs fade, how Escape closes them and what happens when a close is interrupted.
 * Each test builds the "UI" scene through StartUi, whose callback assigns the dialog variables, so
 * they can be used only after it returns. Fades then advance by RunSeconds or by counted steps,
 * and the results are read from the alpha group, the dialog's own flags and the UIManager count.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI;

namespace KestEngine.Tests.UI;

public sealed class DialogFadeAndEscapeTests : DialogFixture
{
    [Fact]
    public void Escape_closes_every_closable_dialog_and_one_that_may_not_close_keeps_only_itself()
    {
        using var host = new HeadlessHost();
        TestDialog below = null!, above = null!, modal = null!;
        StartUi(host, canvas =>
        {
            below = AddDialog<TestDialog>(canvas, "Below");
            above = AddDialog<TestDialog>(canvas, "Above");
            modal = AddDialog<TestDialog>(canvas, "Modal");
        });

        // Shown in the reverse of their sibling order, and Escape follows at once, during the
        // fade-in: one press must start both closes.
        above.Show(null);
        below.Show(null);
        host.PressKey(Key.Escape);
        Assert.Equal((true, true), (above.IsClosing, below.IsClosing));
        host.RunSeconds(Fade);
        Assert.Equal((1, 1, 0), (above.Closed, below.Closed, UIManager.CountActiveDialogs));

        // A modal drawn on top that may not close does not shield the dialogs it covers.
        below.Show(null);
        modal.CanClose = false;
        modal.Show(null);
        host.RunSeconds(Fade);
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.Equal((false, true), (below.IsShown, modal.IsShown));
        // The one dialog still counted is the modal.
        Assert.Equal(1, UIManager.CountActiveDialogs);
    }

    [Fact]
    public void Escape_with_a_dropdown_open_closes_only_its_list_and_the_next_Escape_closes_the_dialog()
    {
        using var host = new HeadlessHost();
        TestDialog dialog = null!;
        Dropdown dropdown = null!;
        StartUi(host, canvas =>
        {
            dialog = AddDialog<TestDialog>(canvas, "Options");
            var language = new GameObject("Language");
            language.Transform.SetParent(dialog.Transform);
            language.AddComponent<RectTransform>();
            dropdown = language.AddComponent<Dropdown>();
            dropdown.AddOptions(["English", "Русский"]);
        });
        dialog.Show(null);
        host.RunSeconds(Fade);
        dropdown.Show();

        host.PressKey(Key.Escape);
        // The first press is used up by the open list, so the dialog must not even have begun to
        // close.
        Assert.Equal((false, false), (dropdown.IsExpanded, dialog.IsClosing));

        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.Equal((1, false), (dialog.Closed, dialog.IsShown));
    }

    [Fact]
    public void Fades_run_on_the_global_clock_while_the_level_clock_is_paused()
    {
        using var host = new HeadlessHost();
        TestDialog dialog = null!;
        StartUi(host, canvas => dialog = AddDialog<TestDialog>(canvas, "Options"));

        dialog.Open();
        Assert.Equal(0f, AlphaOf(dialog));
        // Three steps of 0.05 s are 0.15 s, and an alpha of 0.5 there means a fade of 0.3 s. Four
        // more steps make 0.35 s, safely past its end.
        host.Step(3, 0.05f);
        // Without this check the test would prove little: the alpha has to move while level time
        // stands still.
        Assert.True(TimeManager.IsPaused);
        Assert.Equal(0.5f, AlphaOf(dialog), 3);
        host.Step(4, 0.05f);
        Assert.Equal(1f, AlphaOf(dialog));

        dialog.Close();
        host.Step(3, 0.05f);
        Assert.Equal(0.5f, AlphaOf(dialog), 3);
        // Input is cut off as soon as the close begins, but the object is switched off only when
        // the fade has ended.
        Assert.False(dialog.GetComponent<CanvasGroup>()!.Interactable);
        host.Step(4, 0.05f);
        Assert.Equal(0f, AlphaOf(dialog));
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Showing_a_closing_dialog_brings_it_back_with_its_count_kept()
    {
        using var host = new HeadlessHost();
        TestDialog dialog = null!;
        StartUi(host, canvas => dialog = AddDialog<TestDialog>(canvas, "Options"));
        dialog.Show(null);
        host.RunSeconds(Fade);

        dialog.Close();
        // Stops halfway through the fade-out, so the next Show meets a dialog that is still
        // closing.
        host.Step(3, 0.05f);
        dialog.Show(null);
        // One second is well beyond a fade, so a close left running would have switched the dialog
        // off by now.
        host.RunSeconds(1f);

        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal((1f, true), (AlphaOf(dialog), dialog.GetComponent<CanvasGroup>()!.Interactable));
        // The dialog is counted once, not twice, and OnClosed was not called for the interrupted
        // close.
        Assert.Equal((1, 0), (UIManager.CountActiveDialogs, dialog.Closed));
    }

    [Fact]
    public void Without_a_clock_a_dialog_shows_at_once_rather_than_staying_invisible()
    {
        using var host = new HeadlessHost();
        TestDialog dialog = null!;
        // Leaves out the Systems object, and with it the TimeManager that fades rely on.
        StartUi(host, canvas => dialog = AddDialog<TestDialog>(canvas, "Options"), withClocks: false);

        dialog.Open();

        // No frame has run since Open, so full alpha must be set within the call itself.
        Assert.Equal(1f, AlphaOf(dialog));
        Assert.Single(host.LogCapture.Warnings);
    }
}
