/*
 * Takes the static ProfileManager through creating, selecting, removing and reloading profiles
 * kept as files in a SaveFolder. Calling folder.Start() opens a session and disposing its host
 * ends it, so a second Start on the same folder plays the part of the next launch. The selection
 * lives both in ProfileManager and in a stored preference, and the tests compare the two after a
 * switch because they must agree. Events gathers what the manager announces, and is cleared just
 * before the step whose announcements matter.
 */
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.ExperienceSystem;

namespace KestEngine.Tests.Framework.Profiles;

public sealed class ProfileLifecycleTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Reads the preference itself, with NoProfile as the fallback, so a missing key counts as no
    /// selection.
    /// </summary>
    private static string Selected() => Preferences.GetString(ProfileManager.SelectedProfileKey, ProfileManager.NoProfile);

    [Fact]
    public void Profiles_are_created_selected_and_removed_with_their_backups()
    {
        using var host = folder.Start();

        ProfileManager.CreateNewProfile("Alice");
        ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 40;
        ProfileManager.CreateNewProfile("Bob");
        // Creating a profile also selects it, hence a created event followed by a changed one for
        // each call.
        Assert.Equal(["created 1", "changed", "created 2", "changed"], folder.Events);
        Assert.Equal(("Bob", "Bob"), (ProfileManager.SelectedProfileName, Selected()));
        Assert.Equal(LevelComplexity.Normal, ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity);

        ProfileManager.SetProfile("Alice");
        Assert.Equal(("Alice", "Alice"), (ProfileManager.SelectedProfileName, Selected()));
        // Nothing called Save after the 40 was set, so this shows that creating Bob did not lose
        // Alice's latest change.
        Assert.Equal(40, ProfileManager.GetProfileData<ExperienceProfileData>().mainScore);

        ProfileManager.WaitForPendingWrites();
        // The backup is planted by hand, after the wait has put Alice's file on disk, so that
        // removal has a second file to delete.
        File.WriteAllText(folder.ProfilePath("Alice") + "_backup", File.ReadAllText(folder.ProfilePath("Alice")));
        folder.Events.Clear();
        ProfileManager.RemoveProfile();

        Assert.Equal(["Bob.profile"], folder.ProfileFiles());
        Assert.Equal(("Bob", "Bob"), (ProfileManager.SelectedProfileName, Selected()));
        Assert.Equal(["changed"], folder.Events);

        // Removing the last profile throws because none is left to select, yet the removal itself
        // is carried out: Bob's file is gone and the selection is reset.
        Assert.Throws<ProfilesNotFoundException>(ProfileManager.RemoveProfile);
        Assert.False(ProfileManager.HasProfile);
        Assert.Equal(("Guest", "NONE"), (ProfileManager.SelectedProfileName, Selected()));
        Assert.Empty(folder.ProfileFiles());

        // The removed player does not come back under a new profile of the same name.
        ProfileManager.CreateNewProfile("Alice");
        Assert.Equal(0, ProfileManager.GetProfileData<ExperienceProfileData>().mainScore);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_taken_name_is_refused_in_any_letter_case()
    {
        using var host = folder.Start();
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 7;
        folder.Events.Clear();

        var taken = Assert.Throws<ProfileAlreadyExistException>(() => ProfileManager.CreateNewProfile("Tester"));
        Assert.Equal("Tester", taken.ProfileName);
        // Trimming and ignoring case turn this into the taken name.
        Assert.Throws<ProfileAlreadyExistException>(() => ProfileManager.CreateNewProfile(" tester "));

        // The unsaved 7 is still in memory, so a refused creation neither reloads nor replaces the
        // current profile.
        Assert.Equal(7, ProfileManager.GetProfileData<ExperienceProfileData>().mainScore);
        Assert.Empty(folder.Events);
        Assert.True(ProfileManager.IsProfileExist("Tester"));
        Assert.False(ProfileManager.IsProfileExist("Nobody"));
    }

    [Fact]
    public void The_selected_profile_is_loaded_again_at_the_next_start()
    {
        using (folder.Start())
        {
            ProfileManager.CreateNewProfile("Alice");
            ProfileManager.CreateNewProfile("Bob");
            ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 12;
            ProfileManager.Save();
        }

        using var host = folder.Start();
        Assert.Equal("Bob", ProfileManager.SelectedProfileName);
        Assert.Equal(12, ProfileManager.GetProfileData<ExperienceProfileData>().mainScore);
        Assert.Empty(folder.Events);
    }

    [Fact]
    public void A_selected_profile_whose_file_is_gone_falls_back_to_the_first_profile()
    {
        using (folder.Start())
        {
            ProfileManager.CreateNewProfile("Alice");
            ProfileManager.CreateNewProfile("Bob");
        }

        // The file is deleted only after the session has closed, because quitting saves the
        // selected profile and would write it again.
        File.Delete(folder.ProfilePath("Bob"));
        using var host = folder.Start();

        Assert.Equal(("Alice", "Alice"), (ProfileManager.SelectedProfileName, Selected()));
    }

    [Fact]
    public void Modules_cannot_be_reached_without_a_profile()
    {
        using var host = folder.Start();

        var missing = Assert.Throws<InvalidOperationException>(() => ProfileManager.GetProfileData<ExperienceProfileData>());
        Assert.Equal("Отсутствует игровой профиль, необходимо его создать в главном меню!", missing.Message);
        // Main data does not belong to a player's profile and stays available without one.
        Assert.NotNull(ProfileManager.GetMainData<QualityMainData>());
    }
}
