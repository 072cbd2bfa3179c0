/*
 * Covers what loading does with damaged save files. Most tests create profiles in one session,
 * damage the files once it has closed, and let the next folder.Start() do the recovery. A readable
 * "_backup" takes the place of the damaged file and disappears. Without one the damaged file is
 * kept under a ".broken" name and another profile is selected, or none if there is no other. The
 * main profile follows the same path, except that a new one is written when nothing can be
 * recovered.
 */
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.ExperienceSystem;

namespace KestEngine.Tests.Framework.Profiles;

public sealed class ProfileRecoveryTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Creates the profiles, each with its own score, saved and on disk; the last one stays selected.</summary>
    private void CreateProfiles(params string[] names)
    {
        // Disposing the host on return completes the writes, so callers can edit the files
        // straight away.
        using var host = folder.Start();
        // Scores follow the order of the names: the first profile gets 100, the second 101, and so
        // on. Tests use them to tell whose data was loaded.
        var score = 100;
        foreach (var name in names)
        {
            ProfileManager.CreateNewProfile(name);
            ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = score++;
            ProfileManager.Save();
        }
    }

    private static int Score() => ProfileManager.GetProfileData<ExperienceProfileData>().mainScore;

    /// <summary>
    /// Keeps the first 200 characters, which leaves the JSON brackets unclosed. The range throws if
    /// the file is shorter than that.
    /// </summary>
    private void Truncate(string path) => File.WriteAllText(path, File.ReadAllText(path)[..200]);

    [Fact]
    public void A_cut_off_profile_with_a_backup_loads_from_the_backup_and_the_backup_is_gone()
    {
        CreateProfiles("Tester");
        var path = folder.ProfilePath("Tester");
        var whole = File.ReadAllText(path);
        File.WriteAllText(path + "_backup", whole);
        Truncate(path);

        using var host = folder.Start();

        Assert.Equal("Tester", ProfileManager.SelectedProfileName);
        Assert.Equal(100, Score());
        // The backup's text is put back under the profile's own name, not merely read into memory.
        Assert.Equal(whole, File.ReadAllText(path));
        Assert.Equal(["Tester.profile"], folder.ProfileFiles());
        // A rescue from the backup loses nothing and is not logged as an error, unlike a profile
        // that has to be moved aside.
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_cut_off_profile_without_a_backup_is_moved_aside_and_the_next_profile_is_loaded()
    {
        CreateProfiles("Other", "Tester");
        var path = folder.ProfilePath("Tester");
        // Takes the ".broken" name in advance. The newly damaged file must then go to ".broken.2"
        // and leave the earlier one untouched.
        File.WriteAllText(path + ".broken", "an earlier casualty");
        Truncate(path);
        var cut = File.ReadAllText(path);

        using var host = folder.Start();

        Assert.Equal("Other", ProfileManager.SelectedProfileName);
        Assert.Equal("Other", Preferences.GetString(ProfileManager.SelectedProfileKey));
        Assert.Equal(["Other.profile", "Tester.profile.broken", "Tester.profile.broken.2"], folder.ProfileFiles());
        Assert.Equal("an earlier casualty", File.ReadAllText(path + ".broken"));
        Assert.Equal(cut, File.ReadAllText(path + ".broken.2"));
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith("Профиль сломан! ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_profile_and_a_broken_backup_are_both_kept_aside()
    {
        CreateProfiles("Tester");
        var path = folder.ProfilePath("Tester");
        Truncate(path);
        File.WriteAllText(path + "_backup", "{");

        using var host = folder.Start();

        Assert.False(ProfileManager.HasProfile);
        // With no other profile to fall back to, the stored selection is reset as well.
        Assert.Equal(ProfileManager.NoProfile, Preferences.GetString(ProfileManager.SelectedProfileKey));
        Assert.Equal(["Tester.profile.broken", "Tester.profile_backup.broken"], folder.ProfileFiles());
    }

    [Fact]
    public void The_MainProfile_is_recovered_from_its_backup()
    {
        using (folder.Start())
        {
            ProfileManager.GetMainData<TrainingMainData>().complexityTrainingCompleted = true;
            ProfileManager.Save();
        }

        File.Copy(folder.MainPath, folder.MainPath + "_backup");
        Truncate(folder.MainPath);

        using var host = folder.Start();

        // A newly made main profile would hold false here, so true can only have come from the
        // backup.
        Assert.True(ProfileManager.GetMainData<TrainingMainData>().complexityTrainingCompleted);
        Assert.False(File.Exists(folder.MainPath + "_backup"));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_broken_MainProfile_without_a_backup_is_kept_aside_and_a_new_one_written()
    {
        File.WriteAllText(folder.MainPath, "{ \"version\": 3, \"datas\": [");

        using var host = folder.Start();
        // The replacement main profile is written in the background and has to be on disk before
        // its text is compared.
        ProfileManager.WaitForPendingWrites();

        Assert.False(ProfileManager.GetMainData<TrainingMainData>().complexityTrainingCompleted);
        Assert.Equal("{ \"version\": 3, \"datas\": [", File.ReadAllText(folder.MainPath + ".broken"));
        Assert.Equal(ProfileFixtures.NewMainProfile, File.ReadAllText(folder.MainPath));
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith("Данные главного профиля сломаны! ", StringComparison.Ordinal));
    }

    [Fact]
    public void Listing_profiles_with_a_broken_file_present_repairs_nothing_and_switches_nothing()
    {
        CreateProfiles("Broken", "Rescued", "Tester");
        Truncate(folder.ProfilePath("Broken"));
        var rescuedPath = folder.ProfilePath("Rescued");
        File.Copy(rescuedPath, rescuedPath + "_backup");
        Truncate(rescuedPath);
        // Remembers the text of each file, damaged ones and the backup included, to prove later
        // that listing changed none of them.
        var before = folder.ProfileFiles().Select(f => File.ReadAllText(Path.Combine(folder.ProfilesFolder, f))).ToList();

        using var host = folder.Start();
        var current = ProfileManager.GetProfileData<ExperienceProfileData>();
        current.mainScore = 999;

        // Names are listed even for files that cannot be read, whereas GetProfiles leaves out
        // "Broken", which has neither a readable file nor a backup.
        Assert.Equal(["Broken", "Rescued", "Tester"], ProfileManager.GetProfileNames());
        var profiles = ProfileManager.GetProfiles();

        Assert.Equal(["Rescued", "Tester"], profiles.Select(p => p.ProfileName));
        // Rescued is second in creation order, so 101 is its own score, read from the backup
        // without repairing the cut file.
        Assert.Equal(101, profiles[0].GetProfileData<ExperienceProfileData>().mainScore);
        // The selected profile is listed as the live object, with its unsaved 999, and not as a
        // second copy read from disk.
        Assert.Same(current, profiles[1].GetProfileData<ExperienceProfileData>());
        Assert.Equal("Tester", ProfileManager.SelectedProfileName);
        Assert.Empty(folder.Events);
        Assert.Empty(host.LogCapture.Errors);
        Assert.Equal(before, folder.ProfileFiles().Select(f => File.ReadAllText(Path.Combine(folder.ProfilesFolder, f))));
    }

    [Fact]
    public void A_fallback_selects_the_profile_actually_loaded_so_no_save_writes_into_the_broken_name()
    {
        CreateProfiles("Other", "Tester");
        using var host = folder.Start();
        Truncate(folder.ProfilePath("Tester"));

        // Tester is already the loaded profile, but selecting it reads the file again, which is
        // how the cut is discovered.
        ProfileManager.SetProfile("Tester");

        Assert.Equal("Other", ProfileManager.SelectedProfileName);
        Assert.Equal("Other", Preferences.GetString(ProfileManager.SelectedProfileKey));
        Assert.Equal(["changed"], folder.Events);

        ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 555;
        ProfileManager.Save();
        ProfileManager.WaitForPendingWrites();

        // Had the selection stayed on Tester, this save would have created Tester.profile again
        // with Other's data in it.
        Assert.Equal(["Other.profile", "Tester.profile.broken"], folder.ProfileFiles());
        Assert.Contains("\"mainScore\": 555", File.ReadAllText(folder.ProfilePath("Other")));
    }
}
