/*
 * Puts FailingDisk under the profile writer, or a file or folder in the way, and checks that a
 * failed save harms no existing file and is reported through the log, HasSaveFailed and the
 * SaveFailed event. Most tests first make good files with CreateSaved in an engine run of its own,
 * then start again and let writes fail. Comparing the whole folder before and after catches both
 * damaged files and leftovers. The last tests cover the selected profile's name, which must reach
 * the preferences only after the profile's file is written.
 */
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.ExperienceSystem;

namespace KestEngine.Tests.Framework.Profiles;

/// <summary>A full disk or a read-only data folder: the game goes on, the old files stay whole, and the failure is told.</summary>
public sealed class ProfileDiskFailureTests : IDisposable
{
    private readonly SaveFolder folder = new();
    /// <summary>
    /// Counts over all engine runs of one test, including the run inside CreateSaved.
    /// </summary>
    private int failuresHeard;

    public void Dispose() => folder.Dispose();

    private void OnSaveFailed() => failuresHeard++;

    /// <summary>Starts the engine on the folder, hearing the save failures of that run.</summary>
    private HeadlessHost Start()
    {
        var host = folder.Start();
        // Subscribed once the engine is running, so the count covers what is raised after startup.
        ProfileManager.SaveFailed += OnSaveFailed;
        return host;
    }

    /// <summary>Every file of the data folder with its bytes.</summary>
    private Dictionary<string, byte[]> Snapshot() =>
        Directory.GetFiles(folder.Root, "*", SearchOption.AllDirectories).ToDictionary(f => Path.GetRelativePath(folder.Root, f), File.ReadAllBytes);

    /// <summary>
    /// No Save is called after the score is set; disposing the host saves it at quit. The last name
    /// given stays selected for the next start.
    /// </summary>
    private void CreateSaved(params string[] names)
    {
        using var host = Start();
        foreach (var name in names)
        {
            ProfileManager.CreateNewProfile(name);
            ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 1;
        }
    }

    [Theory]
    // bytes the disk still takes, past the new text's size when marked so; whether a good backup was there
    [InlineData(0, false, false)]
    [InlineData(100, false, false)]
    [InlineData(100, true, false)]
    [InlineData(0, false, true)]
    [InlineData(100, false, true)]
    [InlineData(100, true, true)]
    public void A_save_on_a_full_disk_keeps_the_old_file_and_backup_whole_leaves_nothing_behind_and_is_told(int free, bool pastTheNewText, bool hadBackup)
    {
        CreateSaved("Tester");
        var path = folder.ProfilePath("Tester");
        // The backup holds a new profile's text, which differs from the saved one, so swapping the
        // two files would be noticed.
        if (hadBackup) File.WriteAllText(path + "_backup", ProfileFixtures.NewTesterProfile);
        var before = Snapshot();

        using var host = Start();
        ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 2;
        // The path is used as a prefix, so it also covers names that extend it, such as the
        // backup. The score goes from 1 to 2, so the new text is as long as the old file. With 900
        // bytes and 100 free, 1000 bytes fit: the text itself has room and the failure comes
        // later.
        using (FailingDisk.Full(path, free + (pastTheNewText ? new FileInfo(path).Length : 0)))
        {
            ProfileManager.Save();
            // The write must fail while the failing disk is still in place, so the wait belongs
            // inside this block.
            ProfileManager.WaitForPendingWrites();
        }

        // Runs one engine frame before the failure count is read.
        host.Step();
        // Names and bytes are both compared, so a leftover temporary file fails this as surely as
        // a changed profile.
        Assert.Equal(before, Snapshot());
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith("Не удалось записать файл профиля", StringComparison.Ordinal));
        Assert.True(ProfileManager.HasSaveFailed);
        Assert.Equal(1, failuresHeard);
    }

    [Fact]
    public void A_read_only_data_folder_still_starts_on_the_saved_profiles_and_ends_normally_with_every_file_as_it_was()
    {
        CreateSaved("Other", "Tester");
        var before = Snapshot();
        // Nothing can be written: not the saves, not the preferences (a folder stands where their temporary file goes).
        Directory.CreateDirectory(Path.Combine(folder.Root, "preferences.json.tmp"));

        Exception? quitting;
        using (FailingDisk.ReadOnly(folder.Root))
        {
            // Not a using declaration, because the exception from Dispose, if there is one, has to
            // be recorded.
            var host = Start();
            try
            {
                Assert.Equal("Tester", ProfileManager.SelectedProfileName);
                ProfileManager.SetProfile("Other");
                ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 2;
                ProfileManager.Save();
                host.Step();

                Assert.Equal("Other", ProfileManager.SelectedProfileName);
                Assert.True(failuresHeard > 0);
            }
            finally
            {
                // Disposed while the disk still refuses writes, so the save at quit fails as well
                // and must not throw.
                quitting = Record.Exception(host.Dispose);
            }
        }

        Assert.Null(quitting);
        Directory.Delete(Path.Combine(folder.Root, "preferences.json.tmp"));
        // The snapshot includes the preferences, so the switch to "Other" must have left no trace
        // on disk.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_profiles_folder_that_cannot_be_created_still_lets_the_game_run_and_create_a_profile_in_memory()
    {
        // A file where the folder should be fails its creation as a read-only parent does.
        File.WriteAllText(folder.ProfilesFolder, "not a folder");

        using var host = Start();
        Assert.False(ProfileManager.HasProfile);
        // The main data must be available from memory even though its file can be neither read nor
        // written.
        Assert.NotNull(ProfileManager.GetMainData<TrainingMainData>());
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.WaitForPendingWrites();
        host.Step();

        Assert.Equal("Tester", ProfileManager.SelectedProfileName);
        // The game plays on as Tester, but the stored selection stays at NoProfile because no file
        // for Tester exists.
        Assert.Equal(ProfileManager.NoProfile, Preferences.GetString(ProfileManager.SelectedProfileKey));
        Assert.True(ProfileManager.HasSaveFailed);
        Assert.True(failuresHeard > 0);
        Assert.Equal("not a folder", File.ReadAllText(folder.ProfilesFolder));
    }

    [Fact]
    public void A_new_profile_is_selected_only_once_its_file_is_on_disk()
    {
        CreateSaved("Alice");
        using var host = Start();
        var selectedWhileWriting = new List<string>();
        var preferences = Path.Combine(folder.Root, "preferences.json");

        using (var disk = FailingDisk.Roomy())
        {
            // Runs just before each file opens. The prefix also matches temporary names made from
            // Bob's path, and the preferences are read from disk to see what a crash at that
            // moment would leave.
            disk.Opening = path =>
            {
                if (path.StartsWith(folder.ProfilePath("Bob"), StringComparison.Ordinal)) selectedWhileWriting.Add(File.ReadAllText(preferences));
            };
            ProfileManager.CreateNewProfile("Bob");
        }

        // Assert.All passes on an empty list, so this makes sure that at least one write was seen.
        Assert.NotEmpty(selectedWhileWriting);
        Assert.All(selectedWhileWriting, text => Assert.DoesNotContain("\"Bob\"", text));
        Assert.Contains("\"Bob\"", File.ReadAllText(preferences));
        Assert.Equal("Bob", Preferences.GetString(ProfileManager.SelectedProfileKey));
    }

    [Fact]
    public void A_new_profile_whose_file_cannot_be_written_is_played_but_the_next_start_is_on_the_previous_player()
    {
        CreateSaved("Alice");
        // Only the profiles folder refuses writes. The preferences could still be saved, so
        // keeping Alice there is a decision and not a side effect of the disk.
        using (FailingDisk.ReadOnly(folder.ProfilesFolder))
        {
            // Declared inside the block, so the host also quits while Bob's file cannot be
            // written.
            using var host = Start();
            ProfileManager.CreateNewProfile("Bob");

            Assert.Equal("Bob", ProfileManager.SelectedProfileName);
            Assert.Equal("Alice", Preferences.GetString(ProfileManager.SelectedProfileKey));
        }

        using var restarted = Start();
        Assert.Equal("Alice", ProfileManager.SelectedProfileName);
        Assert.Equal(["Alice.profile"], folder.ProfileFiles());
    }
}
