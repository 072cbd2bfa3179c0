/*
 * Starts the crash writer on a temporary save folder, ends it by a kill or a normal quit, then
 * starts the engine on the same folder and checks what loads. The child's printed counts say what
 * it had finished saving, and the loaded profile must match them. Each child is disposed before
 * the engine starts, so the two do not use the folder at the same time. The kill tests run several
 * rounds on one folder, so each round begins with what the last kill left.
 */
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using Xunit.Abstractions;

namespace KestEngine.Tests.Framework.Profiles;

/// <summary>Saves must survive the process dying at any moment, and the save at quit must land before it ends.</summary>
public sealed class ProfileCrashTests(ITestOutputHelper output) : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>The loaded profile's size; its two modules must agree, as they come from one save.</summary>
    private static int LoadedCount()
    {
        Assert.Equal("Crash", ProfileManager.SelectedProfileName);
        var count = ProfileManager.GetProfileData<LevelProfileData>().CompleteLevelsCount;
        // The writer keeps the level count and the score equal, so a difference would mean that
        // parts of two saves were mixed.
        Assert.Equal(count, ProfileManager.GetProfileData<ExperienceProfileData>().mainScore);
        return count;
    }

    [Fact]
    public void A_writer_killed_in_the_middle_of_its_saves_leaves_a_profile_that_loads_whole()
    {
        // The fixed seed repeats the same delays in each run, but the point a kill hits still
        // depends on the machine's speed.
        var random = new Random(1105);
        var loaded = 0;
        for (var round = 0; round < 5; round++)
        {
            int lastSaved;
            using (var writer = new CrashWriterProcess(folder.Root, "save-forever"))
            {
                // Waiting for one finished save ensures that there is a profile to load, however
                // short the delay that follows.
                writer.WaitForLine("saved ");
                Thread.Sleep(random.Next(5, 150));
                writer.Kill();
                lastSaved = writer.LastCount("saved", otherwise: loaded);
            }

            // Listed before the engine starts on the folder, and only logged: files left beside
            // the profile are no failure.
            var leftovers = string.Join(", ", folder.ProfileFiles().Where(f => f != "Crash.profile"));
            output.WriteLine($"round {round}: last saved {lastSaved}; left beside the profile: {leftovers}");

            using var host = folder.Start();
            loaded = LoadedCount();
            // A printed save must be on disk. One more may have landed before its line was
            // printed, so after "saved 75" anything from 75 to 100 passes.
            Assert.InRange(loaded, lastSaved, lastSaved + CrashWriterProcess.ResultsPerSave);
            Assert.DoesNotContain(folder.ProfileFiles(), f => f.Contains(".broken", StringComparison.Ordinal));
            Assert.Empty(host.LogCapture.Errors);
        }

        Assert.True(loaded > 0);
    }

    [Fact]
    public void A_writer_killed_while_creating_profiles_restarts_on_the_last_one_created_never_on_another_player()
    {
        var random = new Random(1105);
        for (var round = 0; round < 8; round++)
        {
            int created;
            using (var writer = new CrashWriterProcess(folder.Root, "create-forever"))
            {
                writer.WaitForLine("created ");
                Thread.Sleep(random.Next(5, 150));
                writer.Kill();
                created = writer.LastCount("created", otherwise: 0);
            }

            using var host = folder.Start();
            var selected = ProfileManager.SelectedProfileName;
            output.WriteLine($"round {round}: last created {created}; restarted on {selected}");

            // The profile being created when the kill came may have landed whole, selection and all.
            Assert.Contains(selected, new[] { $"P{created:0000}", $"P{created + 1:0000}" });
            // The selection must not name a profile whose file never landed.
            Assert.True(File.Exists(folder.ProfilePath(selected)));
            Assert.Empty(host.LogCapture.Errors);
        }
    }

    [Fact]
    public void The_save_at_quit_reaches_the_disk_before_the_process_ends()
    {
        int quitting;
        using (var writer = new CrashWriterProcess(folder.Root, "quit"))
        {
            // The child ends by itself here, and a zero exit code rules out a crash on the way
            // out.
            Assert.Equal(0, writer.WaitForExit());
            quitting = writer.LastCount("quitting", otherwise: -1);
        }

        using var host = folder.Start();
        // Pins the size of the save. The default of -1 makes a missing "quitting" line fail here
        // too.
        Assert.Equal(50000, quitting);
        Assert.Equal(quitting, LoadedCount());
    }
}
