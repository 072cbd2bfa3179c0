/*
 * Checks that a save captures the profile at the moment of the call while the file itself is
 * written in the background. During a session a test must call WaitForPendingWrites before it
 * reads the file; disposing the host saves and waits by itself. A write goes through a ".tmp"
 * file, so a failure leaves the previous save intact.
 */
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;

namespace KestEngine.Tests.Framework.Profiles;

public sealed class ProfileSaveTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavedText() => File.ReadAllText(folder.ProfilePath("Tester"));

    /// <summary>Enough level results that a write takes a while and overlaps what follows it.</summary>
    private static void AddResults(int count)
    {
        var levels = ProfileManager.GetProfileData<LevelProfileData>();
        // The format pads to at least three digits, so the last of 20000 keys is LVL-19999.
        for (var i = 0; i < count; i++) levels.AddLevelResult(new LevelResult { levelKey = $"LVL-{i:000}", stars = 3, time = i });
    }

    [Fact]
    public void Each_save_writes_the_profile_as_it_stood_at_the_call_and_the_last_save_wins()
    {
        using var host = folder.Start();
        ProfileManager.CreateNewProfile("Tester");
        var experience = ProfileManager.GetProfileData<ExperienceProfileData>();
        AddResults(20000);

        experience.mainScore = 1;
        ProfileManager.Save();
        experience.mainScore = 2;
        ProfileManager.Save();
        // Changed after the last save: not part of any file.
        experience.mainScore = 3;
        ProfileManager.GetProfileData<LevelProfileData>().levelResults.Clear();
        ProfileManager.WaitForPendingWrites();

        var saved = SavedText();
        // A 1 would mean that the older write finished last, and a 3 that the writer read live
        // data. The comma keeps 2 from matching a longer number.
        Assert.Contains("\"mainScore\": 2,", saved);
        // The results were cleared after the save, so finding the last one shows that lists are
        // captured too.
        Assert.Contains("\"levelKey\": \"LVL-19999\"", saved);
        Assert.Equal(["Tester.profile"], folder.ProfileFiles());
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Quitting_saves_and_waits_for_the_writes()
    {
        using (folder.Start())
        {
            ProfileManager.CreateNewProfile("Tester");
            AddResults(20000);
            ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 77;
        }

        // Nothing in the session called Save or waited, so the file's content is due to disposing
        // the host alone.
        var saved = SavedText();
        Assert.Contains("\"mainScore\": 77,", saved);
        Assert.Contains("\"levelKey\": \"LVL-19999\"", saved);
    }

    [Fact]
    public void A_failed_write_is_logged_as_an_error_and_leaves_the_old_file()
    {
        using var host = folder.Start();
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.WaitForPendingWrites();
        var old = SavedText();
        // The temporary file's place is taken, so the write cannot happen.
        Directory.CreateDirectory(folder.ProfilePath("Tester") + ".tmp");

        ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 5;
        ProfileManager.Save();
        ProfileManager.WaitForPendingWrites();

        // The failure surfaces in the log; neither Save nor the wait throws it to the caller.
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith("Не удалось записать файл профиля", StringComparison.Ordinal));
        Assert.Equal(old, SavedText());
    }
}
