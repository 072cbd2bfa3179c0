/*
 * Drives MessageBox through the dialogs that MessageDialogsFixture lays out, with clicks, Escape
 * and frames, and checks texts, alpha, sound cues and the count of active dialogs. A request opens
 * a dialog at alpha 0, and an answer runs its continuation once while the dialog fades away. The
 * tests therefore run the host for Fade before they look at a settled state. One test uses a bare
 * host instead, where there is no dialog to show.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI;
using static KestEngine.Tests.UI.Messages.MessageDialogsFixture;

namespace KestEngine.Tests.UI.Messages;

public sealed class MessageBoxTests
{
    private static float Alpha(UIDialog dialog) => dialog.GetComponent<CanvasGroup>()!.Alpha;

    [Theory]
    [InlineData("mouse")]
    [InlineData("escape")]
    public void A_message_fades_in_with_its_texts_and_closes_once_with_the_confirm_sound(string answer)
    {
        using var f = new MessageDialogsFixture();
        var closes = 0;

        MessageBox.Show("Well done", "The mill is built.", () => closes++, null);
        Assert.Equal(("Well done", "The mill is built.", 0f), (Text(f.Message, "Header").Text, Text(f.Message, "Content").Text, Alpha(f.Message)));
        f.Host.RunSeconds(Fade);
        Assert.Equal((1f, true, 1), (Alpha(f.Message), MessageBox.IsEnabled, UIManager.CountActiveDialogs));

        // The second round answers again with no fade time run in between, so a dialog that still
        // took input while closing would count two closes and two sounds.
        for (var i = 0; i < 2; i++)
        {
            if (answer == "mouse") f.Press(f.Message, "ok");
            else f.Host.PressKey(Key.Escape);
        }
        f.Host.RunSeconds(Fade);

        Assert.Equal(1, closes);
        Assert.Equal(["confirm"], f.Sounds);
        Assert.Equal((false, 0), (MessageBox.IsEnabled, UIManager.CountActiveDialogs));
    }

    /// <summary>
    /// Closing by button or by Escape counts as "no"; the two differ only in the sound, as Escape
    /// raises none here.
    /// </summary>
    [Theory]
    // answer -> yes runs, no runs, sounds
    [InlineData("yes", 1, 0, "confirm")]
    [InlineData("no", 0, 1, "confirm")]
    [InlineData("close", 0, 1, "close")]
    [InlineData("escape", 0, 1, "")]
    public void Each_answer_to_a_question_runs_exactly_one_action_once_whatever_follows_during_the_fade(string answer, int yesRuns, int noRuns, string sounds)
    {
        using var f = new MessageDialogsFixture();
        var (yes, no) = (0, 0);
        MessageBox.ShowYesNo("Delete the profile?", () => yes++, () => no++, null);
        f.Host.RunSeconds(Fade);
        Assert.Equal("Delete the profile?", Text(f.Question, "Content").Text);

        if (answer == "escape") f.Host.PressKey(Key.Escape);
        else f.Press(f.Question, answer);
        // Three more answers arrive before the fade is run. The first one must stand, so the two
        // counters together never exceed 1.
        f.Press(f.Question, "yes");
        f.Press(f.Question, "no");
        f.Host.PressKey(Key.Escape);
        f.Host.RunSeconds(Fade);

        Assert.Equal((yesRuns, noRuns), (yes, no));
        // The empty string of the escape row splits into no entries, so that row expects silence.
        Assert.Equal(sounds.Split(' ', StringSplitOptions.RemoveEmptyEntries), f.Sounds);
        Assert.Equal((false, 0), (f.Question.GameObject.ActiveSelf, UIManager.CountActiveDialogs));
    }

    [Fact]
    public void An_answer_is_forgotten_so_a_dialog_opened_later_without_one_runs_nothing_old()
    {
        using var f = new MessageDialogsFixture();
        var (closes, no) = (0, 0);
        MessageBox.Show("Note", "Saved.", () => closes++, null);
        MessageBox.ShowYesNo("Quit?", null, () => no++, null);
        f.Host.RunSeconds(Fade);
        // Two dialogs are open, so Escape is pressed twice: one press closes the message, the
        // other answers the question with "no".
        f.Host.PressKey(Key.Escape);
        f.Host.PressKey(Key.Escape);
        f.Host.RunSeconds(Fade);
        Assert.Equal((1, 1), (closes, no));

        // As a launcher opens them: no caller, no continuation.
        f.Message.Open();
        f.Question.Open();
        f.Host.RunSeconds(Fade);
        f.Host.PressKey(Key.Escape);
        f.Host.PressKey(Key.Escape);
        f.Host.RunSeconds(Fade);

        // Both dialogs were opened and closed again, yet the counters stay at 1 from the first
        // round: the old callbacks were dropped.
        Assert.Equal((1, 1, 0), (closes, no, UIManager.CountActiveDialogs));
    }

    [Fact]
    public void A_continuation_may_open_the_next_message_or_question_at_once_and_it_stays()
    {
        using var f = new MessageDialogsFixture();
        var answers = new List<string>();
        // Each continuation shows its new text on the same dialog object that has just been
        // answered, so the end of the first closing must not hide the second showing.
        MessageBox.Show("One", "First.", () => MessageBox.Show("Two", "Second.", () => answers.Add("second"), null), null);
        MessageBox.ShowYesNo("Sure?", () => MessageBox.ShowYesNo("Really sure?", () => answers.Add("really"), null, null), null, null);
        f.Host.RunSeconds(Fade);

        f.Press(f.Question, "yes");
        f.Host.RunSeconds(1f);
        // Two dialogs are active: the question in its second showing and the message "First.",
        // which is still waiting for its answer.
        Assert.Equal(("Really sure?", 1f, 2), (Text(f.Question, "Content").Text, Alpha(f.Question), UIManager.CountActiveDialogs));
        f.Press(f.Question, "yes");
        f.Host.RunSeconds(Fade);

        // The question is gone by now, so Escape reaches the message and its continuation brings
        // up "Second.".
        f.Host.PressKey(Key.Escape);
        f.Host.RunSeconds(1f);
        Assert.Equal(("Second.", 1f, 1), (Text(f.Message, "Content").Text, Alpha(f.Message), UIManager.CountActiveDialogs));
        f.Press(f.Message, "ok");
        f.Host.RunSeconds(Fade);

        Assert.Equal(["really", "second"], answers);
        Assert.Equal(0, UIManager.CountActiveDialogs);
    }

    [Fact]
    public void A_long_message_scrolls_with_the_wheel_and_each_showing_starts_at_its_top()
    {
        using var f = new MessageDialogsFixture();
        // Forty lines make the text taller than its view, without which there would be nothing to
        // scroll; the tags need RichText.
        var rules = string.Join("<br>", Enumerable.Range(1, 40).Select(i => $"<b>{i}.</b> Gather wood before the storm."));
        MessageBox.ShowLong("Rules", rules, null, null);
        f.Host.RunSeconds(Fade);
        var scroll = f.Long.GetComponentInChildren<ScrollRect>()!;
        var text = Text(f.Long, "Content");
        Assert.True(text.RichText);
        Assert.True(text.RectTransform.Height > scroll.GetComponent<RectTransform>()!.Height);
        // A normalized position of 1 is the top of the content and 0 its bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // The wheel acts on what lies under the pointer, so the pointer goes over the view first.
        f.Host.PointerMove(scroll.GetComponent<RectTransform>()!.ScreenRect.Center);
        f.Host.Scroll(-3);
        f.Host.Step();
        var scrolled = scroll.VerticalNormalizedPosition;
        Assert.InRange(scrolled, 0f, 0.99f);

        // The dialog is closed while scrolled down, so the position of 1 after the next showing
        // can only come from a reset.
        f.Press(f.Long, "ok");
        f.Host.RunSeconds(Fade);
        MessageBox.ShowLong("Rules", rules, null, null);
        f.Host.RunSeconds(Fade);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Without_the_dialogs_a_request_is_logged_and_its_continuation_runs_at_once()
    {
        // A bare host has no "UI" scene and so no dialogs to find.
        using var host = new HeadlessHost();
        var ran = new List<string>();

        MessageBox.Show("Header", "Text", () => ran.Add("close"), null);
        MessageBox.ShowLong("Header", "Text", () => ran.Add("long"), null);
        // With nobody to ask, the question is answered with "no", so an action that needs consent
        // does not run.
        MessageBox.ShowYesNo("Text", () => ran.Add("yes"), () => ran.Add("no"), null);

        Assert.Equal(["close", "long", "no"], ran);
        Assert.Equal(3, host.LogCapture.Errors.Count());
        Assert.False(MessageBox.IsEnabled);
    }

    [Fact]
    public void The_start_windows_close_runs_the_scenes_action_list()
    {
        using var f = new MessageDialogsFixture();
        var action = new GameObject("Start Level").AddComponent<ClickToContinueDialogAction>();
        var done = 0;
        action.onDone.AddListener(() => done++);

        // No frame runs between adding the component and this event, so it has to be listening as
        // soon as it is added.
        EM.Trigger(EventTypes.StartLevelDialogClose);

        Assert.Equal(1, done);
    }
}
