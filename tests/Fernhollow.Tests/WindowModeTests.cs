/*
 * Checks that window changes made through ResolutionControl reach the backend, the profile
 * settings and the placement record on disk. Boot starts a headless main menu over one temporary
 * folder that a test's runs share, which is how a later run sees what an earlier one stored. It
 * also restarts the count of resolution events for each run. Further tests cover the clamping of
 * odd sizes and the list of resolutions on offer.
 */
using Engine2D;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;

namespace Fernhollow.Tests;

/// <summary>
/// The window's mode and size as the options set them through <see cref="ResolutionControl.ApplyWindow"/>:
/// applied to the window at once, kept in the player's settings and for the next run.
/// </summary>
public sealed class WindowModeTests : IDisposable
{
    /// <summary>
    /// Outlives the hosts within a test, so a second Boot finds the files of the first; Dispose
    /// removes it after the last host is gone.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("fernhollow-window-mode-").FullName;
    /// <summary>Raises of <see cref="EventTypes.UpdateResolution"/> in this run since it booted.</summary>
    private int resolutionEvents;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private HeadlessHost Boot(bool createProfile)
    {
        var host = createProfile ? ShippedGame.BootMainMenuWithProfile(data) : ShippedGame.BootMainMenu(data);
        // The count is cleared and the listener added after booting, so events raised while the
        // game starts are left out and each run counts from zero.
        resolutionEvents = 0;
        EM.StartListening(EventTypes.UpdateResolution, () => resolutionEvents++);
        return host;
    }

    [Fact]
    public void A_window_size_chosen_in_the_options_applies_at_once_and_the_next_runs_open_in_the_mode_last_chosen()
    {
        using (var host = Boot(createProfile: true))
        {
            Assert.True(host.Backend.IsFullScreen);

            // True reports that something changed; the run began in full screen, so both mode and
            // size are new.
            Assert.True(ResolutionControl.ApplyWindow(false, new ScreenResolution(1280, 720)));

            Assert.Equal(new WindowPlacement(false, 1280, 720), host.Backend.Placement);
            Assert.Equal((1280, 720), (host.Backend.Width, host.Backend.Height));
            Assert.Equal(1, resolutionEvents);
            Assert.False(ProfileManager.GetProfileData<CommonSettings>().fullScreen);
            // Kept at once, not only when the run ends: a crash does not lose it.
            Assert.Equal(new WindowPlacement(false, 1280, 720), WindowPlacement.Read(host.DataPath));

            // Asking for the placement already in force returns false and raises no event, so the
            // count stays at 1.
            Assert.False(ResolutionControl.ApplyWindow(false, new ScreenResolution(1280, 720)));
            Assert.Equal(1, resolutionEvents);
            ProfileManager.Save();
            // The profile is written in the background. The wait makes sure the files are complete
            // before this host ends and the next run reads them.
            ProfileManager.WaitForPendingWrites();
        }

        using (var host = Boot(createProfile: false))
        {
            Assert.Equal(new WindowPlacement(false, 1280, 720), host.Backend.Placement);
            Assert.Equal(new ScreenResolution(1280, 720), ResolutionControl.WindowedSize);

            // The windowed size goes along with the switch to full screen, so it stays in the
            // record; the third run reads it back as (true, 1280, 720).
            Assert.True(ResolutionControl.ApplyWindow(true, ResolutionControl.WindowedSize));
            Assert.Equal(1, resolutionEvents);
            ProfileManager.Save();
            ProfileManager.WaitForPendingWrites();
        }

        using (var host = Boot(createProfile: false))
        {
            Assert.Equal(new WindowPlacement(true, 1280, 720), host.Backend.Placement);
            Assert.True(ProfileManager.GetProfileData<CommonSettings>().fullScreen);

            // Leaving full screen comes back to the size chosen before.
            Assert.True(ResolutionControl.ApplyWindow(false, ResolutionControl.WindowedSize));
            Assert.Equal((1280, 720), (host.Backend.Width, host.Backend.Height));
            Assert.Empty(host.LogCapture.Errors);
        }
    }

    [Theory]
    // asked for -> the window it gets on the 1920x1080 monitor of the headless backend
    [InlineData(1600, 900, 1600, 900)]
    [InlineData(5000, 3000, 1920, 1080)]
    [InlineData(100, 50, WindowPlacement.SmallestWidth, WindowPlacement.SmallestHeight)]
    [InlineData(0, -4, WindowPlacement.SmallestWidth, WindowPlacement.SmallestHeight)]
    public void A_window_stays_on_the_monitor_and_no_smaller_than_the_smallest_window(int width, int height, int expectedWidth, int expectedHeight)
    {
        using var host = Boot(createProfile: true);

        // The request is cut to the allowed range before it is applied and stored: 5000x3000
        // becomes 1920x1080, and 0x-4 becomes the smallest window.
        ResolutionControl.ApplyWindow(false, new ScreenResolution(width, height));

        Assert.Equal(new WindowPlacement(false, expectedWidth, expectedHeight), host.Backend.Placement);
        // The record must hold the size after clamping; storing the size asked for would bring the
        // bad value back on the next run.
        Assert.Equal(host.Backend.Placement, WindowPlacement.Read(host.DataPath));
    }

    [Fact]
    public void The_offered_resolutions_fit_the_monitor_smallest_first_and_end_with_the_monitor_s_own()
    {
        using var host = Boot(createProfile: false);

        var offered = ListResolution.GetResolutions();

        Assert.True(offered.Count > 1);
        Assert.Equal(new ScreenResolution(1920, 1080), offered[^1]);
        Assert.All(offered, r => Assert.True(r.width <= 1920 && r.height <= 1080, $"{r} is larger than the monitor"));
        // Comparing the list with its own sorted copy proves the order: by width first, then by
        // height among equal widths.
        Assert.Equal(offered.OrderBy(r => r.width).ThenBy(r => r.height), offered);
        // Distinct drops repeats, so the two sequences match just when no resolution is offered
        // twice.
        Assert.Equal(offered.Distinct(), offered);
    }
}
