using Engine2D;
using FernhollowEngine;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.UI;
using KestEngine.Tests.Framework.Profiles;
using static KestEngine.Tests.UI.Messages.MessageDialogsFixture;

namespace KestEngine.Tests.UI.Messages;

public sealed class SaveFailedNoticeTests
{
    /// <summary>A save of the main profile onto the read-only disk, landed and heard.</summary>
    private static void FailASave(MessageDialogsFixture ui)
    {
        ProfileManager.Save();
        ProfileManager.WaitForPendingWrites();
        ui.Host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_is_told_once_a_run_that_progress_cannot_be_saved(bool failedBeforeTheNoticeStarted)
    {
        using var ui = new MessageDialogsFixture();
        // The profiles start, and write their first file, while the disk still takes it.
        ProfileManager.WaitForPendingWrites();
        using var disk = FailingDisk.ReadOnly(ui.Host.DataPath);
        if (failedBeforeTheNoticeStarted) FailASave(ui);
        new GameObject("Save Failed Notice").AddComponent<SaveFailedNotice>();
        // Its first frame starts it, the next one tells what came before.
        ui.Host.Step(2);
        Assert.Equal(failedBeforeTheNoticeStarted, ui.Message.IsShown);

        FailASave(ui);
        ui.Host.RunSeconds(Fade);
        Assert.True(ui.Message.IsShown);
        Assert.Equal(
            (Localization.Get(SaveFailedNotice.HeaderKey), Localization.Get(SaveFailedNotice.MessageKey)),
            (Text(ui.Message, "Header").Text, Text(ui.Message, "Content").Text));
        ui.Message.Close();
        ui.Host.RunSeconds(Fade);

        FailASave(ui);
        FailASave(ui);
        ui.Host.RunSeconds(Fade);
        Assert.False(ui.Message.IsShown);
        Assert.True(ProfileManager.HasSaveFailed);
    }
}
