using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.ExperienceSystem;

namespace KestEngine.Tests.Framework.Profiles;

public sealed class ProfileLifecycleTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static string Selected() => Preferences.GetString(ProfileManager.SelectedProfileKey, ProfileManager.NoProfile);

    [Fact]
    public void ProfilesAreCreatedSelectedAndRemovedWithTheirBackups()
    {
        using var host = folder.Start();

        ProfileManager.CreateNewProfile("Alice");
        ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 40;
        ProfileManager.CreateNewProfile("Bob");
        Assert.Equal(["created 1", "changed", "created 2", "changed"], folder.Events);
        Assert.Equal(("Bob", "Bob"), (ProfileManager.SelectedProfileName, Selected()));
        Assert.Equal(LevelComplexity.Normal, ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity);

        ProfileManager.SetProfile("Alice");
        Assert.Equal(("Alice", "Alice"), (ProfileManager.SelectedProfileName, Selected()));
        Assert.Equal(40, ProfileManager.GetProfileData<ExperienceProfileData>().mainScore);

        ProfileManager.WaitForPendingWrites();
        File.WriteAllText(folder.ProfilePath("Alice") + "_backup", File.ReadAllText(folder.ProfilePath("Alice")));
        folder.Events.Clear();
        ProfileManager.RemoveProfile();

        Assert.Equal(["Bob.profile"], folder.ProfileFiles());
        Assert.Equal(("Bob", "Bob"), (ProfileManager.SelectedProfileName, Selected()));
        Assert.Equal(["changed"], folder.Events);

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
    public void ATakenNameIsRefusedInAnyLetterCase()
    {
        using var host = folder.Start();
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = 7;
        folder.Events.Clear();

        var taken = Assert.Throws<ProfileAlreadyExistException>(() => ProfileManager.CreateNewProfile("Tester"));
        Assert.Equal("Tester", taken.ProfileName);
        Assert.Throws<ProfileAlreadyExistException>(() => ProfileManager.CreateNewProfile(" tester "));

        Assert.Equal(7, ProfileManager.GetProfileData<ExperienceProfileData>().mainScore);
        Assert.Empty(folder.Events);
        Assert.True(ProfileManager.IsProfileExist("Tester"));
        Assert.False(ProfileManager.IsProfileExist("Nobody"));
    }

    [Fact]
    public void TheSelectedProfileIsLoadedAgainAtTheNextStart()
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
    public void ASelectedProfileWhoseFileIsGoneFallsBackToTheFirstProfile()
    {
        using (folder.Start())
        {
            ProfileManager.CreateNewProfile("Alice");
            ProfileManager.CreateNewProfile("Bob");
        }

        File.Delete(folder.ProfilePath("Bob"));
        using var host = folder.Start();

        Assert.Equal(("Alice", "Alice"), (ProfileManager.SelectedProfileName, Selected()));
    }

    [Fact]
    public void ModulesCannotBeReachedWithoutAProfile()
    {
        using var host = folder.Start();

        var missing = Assert.Throws<InvalidOperationException>(() => ProfileManager.GetProfileData<ExperienceProfileData>());
        Assert.Equal("Отсутствует игровой профиль, необходимо его создать в главном меню!", missing.Message);
        Assert.NotNull(ProfileManager.GetMainData<QualityMainData>());
    }
}
