/*
 * Opens the message, long message and yes/no boxes over the main menu, answers them by button or
 * Escape, and checks which continuation ran. Open shows a box and fetches its dialog from
 * UIManager, Labels and Child look inside it, and a fade is run after each showing and each answer
 * before the state is checked. A second test goes through MessageLauncher, which takes text keys
 * and raises an event on closing.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI;

namespace Fernhollow.Tests;

/// <summary>The game's message boxes, as shipped, opened over the main menu and answered as a player would.</summary>
public sealed class MessageBoxTests
{
    private const float Fade = UIDialog.FADE_DELAY;

    [Theory]
    // box, how it is answered (the name of the button clicked, or Escape) -> the continuation that runs
    [InlineData("message", "OK Button", "close")]
    [InlineData("message", "Escape", "close")]
    [InlineData("long", "OK Button", "close")]
    [InlineData("long", "Escape", "close")]
    [InlineData("question", "Yes Button", "yes")]
    [InlineData("question", "No Button", "no")]
    [InlineData("question", "Close Button", "no")]
    [InlineData("question", "Escape", "no")]
    public void Each_box_opens_over_the_main_menu_and_closes_on_the_mouse_or_Escape(string box, string answer, string expected)
    {
        using var host = ShippedGame.BootMainMenuWithProfile();
        var ran = new List<string>();
        var question = Localization.Get("EXIT_QUESTION");
        // The boxes with a single button record "close" and the question records "yes" or "no", so
        // the list tells which callback was called.
        UIDialog dialog = box switch
        {
            "message" => Open<MessageDialog>(() => MessageBox.Show(Localization.Get("Information"), question, () => ran.Add("close"), null)),
            "long" => Open<MessageLongDialog>(() => MessageBox.ShowLong(Localization.Get("Information"), question, () => ran.Add("close"), null)),
            _ => Open<MessageYesNoDialog>(() => MessageBox.ShowYesNo(question, () => ran.Add("yes"), () => ran.Add("no"), null)),
        };
        host.RunSeconds(Fade);
        // Full opacity is reached only after the fade, hence the run before this check.
        Assert.Equal((1f, 1), (dialog.GetComponent<CanvasGroup>()!.Alpha, UIManager.CountActiveDialogs));
        Assert.Contains(Labels(dialog), text => text == question);
        Assert.Contains(Labels(dialog), text => text == "Information");

        if (answer == "Escape") host.PressKey(Key.Escape);
        else host.Click(Child(dialog, answer).GetComponent<RectTransform>()!.ScreenRect.Center);
        host.RunSeconds(Fade);

        // Comparing the whole list also catches a callback that runs twice, or yes and no both
        // running.
        Assert.Equal([expected], ran);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(0, UIManager.CountActiveDialogs);
        Assert.Empty(host.LogCapture.Errors);
        Assert.Empty(host.LogCapture.Warnings);
    }

    [Fact]
    public void A_launcher_shows_its_keys_in_the_players_language_and_runs_its_list_on_close()
    {
        using var host = ShippedGame.BootMainMenuWithProfile();
        // The language is switched before the launcher shows its box, so the labels are compared
        // with the texts of the new language.
        Localization.SetLanguage("Russian");
        var launcher = new GameObject("Help Button").AddComponent<MessageLauncher>();
        (launcher.header, launcher.content) = ("Information", "MAP_QUESTION");
        var closed = 0;
        // The counter proves that closing with Escape raises the event exactly once.
        launcher.onMessageClose.AddListener(() => closed++);

        launcher.Show();
        host.RunSeconds(Fade);
        var dialog = UIManager.GetController<MessageDialog>()!;
        Assert.Contains(Labels(dialog), text => text == Localization.Get("MAP_QUESTION"));
        Assert.Contains(Labels(dialog), text => text == Localization.Get("OK"));
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);

        Assert.Equal(1, closed);
        Assert.Empty(host.LogCapture.Errors);
    }

    private static T Open<T>(Action show) where T : UIDialog
    {
        // Showing returns no dialog here, so it is fetched by type afterwards and must already
        // count as shown.
        show();
        var dialog = UIManager.GetController<T>()!;
        Assert.True(dialog.IsShown);
        return dialog;
    }

    private static IEnumerable<string> Labels(UIDialog dialog) => dialog.GetComponentsInChildren<Label>().Select(l => l.Text);

    /// <summary>
    /// Single requires the name to occur exactly once among the children found, so a renamed or
    /// doubled button fails here.
    /// </summary>
    private static GameObject Child(UIDialog dialog, string name) =>
        dialog.GetComponentsInChildren<RectTransform>().Single(r => r.Name == name).GameObject;
}
