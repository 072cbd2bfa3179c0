/*
 * Blocks a profile save on disk and checks that the message dialog then shows over the main menu
 * in the chosen language. The language is set before the save, and pending writes are waited for
 * before the fade is run, so that the failure is known by the time the dialog is looked at.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI;

namespace Fernhollow.Tests;

public sealed class SaveFailedMessageTests
{
    [Theory]
    [InlineData("English", "Progress not saved", "Your progress cannot be saved")]
    [InlineData("Russian", "Прогресс не сохранён", "Не удаётся сохранить прогресс")]
    public void A_failed_save_is_told_over_the_main_menu_in_the_players_language(string language, string header, string message)
    {
        using var host = ShippedGame.BootMainMenuWithProfile();
        Localization.SetLanguage(language);
        // A folder where the save's temporary file goes: the write fails as on a full disk.
        Directory.CreateDirectory(Path.Combine(host.DataPath, "PROFILES", "Tester.profile.tmp"));

        ProfileManager.Save();
        ProfileManager.WaitForPendingWrites();
        host.RunSeconds(UIDialog.FADE_DELAY);

        var dialog = UIManager.GetController<MessageDialog>()!;
        Assert.True(dialog.IsShown);
        var texts = dialog.GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        Assert.Contains(header, texts);
        // Only the opening words are compared, so the message may go on after them.
        Assert.Contains(texts, t => t.StartsWith(message, StringComparison.Ordinal));
    }
}
