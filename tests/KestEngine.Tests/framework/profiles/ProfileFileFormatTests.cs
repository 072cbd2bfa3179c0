/*
 * Pins the text of the save files and how they are read back. The fixtures give the exact text of
 * new files and one shuffled file written by hand, and the tests go through ProfileManager in a
 * running engine, as the game does. Writes happen in the background, so each test calls
 * WaitForPendingWrites between a save and reading the file. A change in member order, number
 * format or type names shows up here, and existing players' files would feel it too.
 */
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Comics;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Modules.Bonus.Settings;

namespace KestEngine.Tests.Framework.Profiles;

public sealed class ProfileFileFormatTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_first_run_writes_the_MainProfile_and_a_new_profile_in_the_exact_format()
    {
        using var host = folder.Start();

        Assert.False(ProfileManager.HasProfile);
        // With no profile selected, the name reads "Guest" while HasProfile is false.
        Assert.Equal("Guest", ProfileManager.SelectedProfileName);
        ProfileManager.WaitForPendingWrites();
        // The main profile is written by the first start itself, before a player profile exists.
        Assert.Equal(ProfileFixtures.NewMainProfile, File.ReadAllText(folder.MainPath));

        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.WaitForPendingWrites();

        Assert.Equal(ProfileFixtures.NewTesterProfile, File.ReadAllText(folder.ProfilePath("Tester")));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_hand_written_file_is_read_whatever_the_order_unknown_members_ignored_absent_ones_at_their_defaults()
    {
        folder.WriteProfile("Tester", ProfileFixtures.ShuffledTesterProfile);
        using var host = folder.StartSelecting("Tester");

        Assert.Equal("Tester", ProfileManager.SelectedProfileName);
        var audio = ProfileManager.GetProfileData<AudioProfileData>();
        Assert.Equal(0.75f, audio.musicVolume);
        Assert.Equal(0.3f, audio.soundsVolume);

        var result = Assert.Single(ProfileManager.GetProfileData<LevelProfileData>().levelResults);
        // The bestTime of 0 is the default of an absent member. Loading does not work it out from
        // the time of 312; only PutLevelResult does that.
        Assert.Equal(("LVL-01", 312, 2, 0), (result.levelKey, result.time, result.stars, result.bestTime));

        var settings = ProfileManager.GetProfileData<CommonSettings>();
        Assert.Equal(("Russian", false, true), (settings.language, settings.hints, settings.fullScreen));
        Assert.Equal([2, 1, 0], ProfileManager.GetProfileData<ComicsProfileData>().unlockedIndexs);

        // A module the file lacks starts at its defaults and is written by the next save.
        Assert.Equal(-1, ProfileManager.GetProfileData<BonusProfileData>().expLevel);
        // Saving what was just read shows what happens to modules the file lacked and members it
        // had too many of.
        ProfileManager.Save();
        ProfileManager.WaitForPendingWrites();
        var saved = File.ReadAllText(folder.ProfilePath("Tester"));
        Assert.Contains("\"$type\": \"FernhollowEngine.Modules.Bonus.Settings.BonusProfileData, KestEngine\"", saved);
        // Unknown members are ignored on reading and not carried along, so the next save drops
        // them.
        Assert.DoesNotContain("futureSlider", saved);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_saved_profile_read_back_and_saved_again_is_the_same_byte_for_byte()
    {
        // Declared outside the block because the second engine run compares its own file with
        // these bytes.
        byte[] first;
        using (folder.Start())
        {
            ProfileManager.CreateNewProfile("Tester");
            // The values from here on are ones that are easy to get wrong in text: a fraction that
            // is inexact in binary, a whole number held as a float, and further down Cyrillic
            // letters with quotes that need escaping.
            ProfileManager.GetProfileData<AudioProfileData>().musicVolume = 0.1f;
            ProfileManager.GetProfileData<MapZoomProfileData>().cameraSize = 7f;
            ProfileManager.GetProfileData<ComicsProfileData>().unlockedIndexs[1] = 2;
            ProfileManager.GetProfileData<BonusProfileData>().bonuses.Add(new BonusProfileData.Bonus { id = 3, state = BonusState.NotifiedOnMap });
            ProfileManager.GetProfileData<ExperienceProfileData>().levelsExp = [new LevelExperience { levelKey = "LVL-02", score = 5000 }];
            ProfileManager.GetProfileData<CommonSettings>().language = "Русский \"кавычки\"";
            var levels = ProfileManager.GetProfileData<LevelProfileData>();
            // Gives three results, from LVL-01 with 1 star and time 100 to LVL-03 with 3 stars and
            // time 300.
            for (var i = 1; i <= 3; i++) levels.PutLevelResult(new LevelResult { levelKey = $"LVL-0{i}", stars = i, time = 100 * i });
            ProfileManager.Save();
            ProfileManager.WaitForPendingWrites();
            // Read before the host is disposed, so these are the bytes of the explicit save and
            // not of the one at quit.
            first = File.ReadAllBytes(folder.ProfilePath("Tester"));
        }

        var text = System.Text.Encoding.UTF8.GetString(first);
        Assert.Contains("\"musicVolume\": 0.1,", text);
        Assert.Contains("\"cameraSize\": 7.0,", text);
        // The member is left out entirely and not even written as null.
        Assert.DoesNotContain("previousResult", text);

        using (folder.Start())
        {
            Assert.Equal("Tester", ProfileManager.SelectedProfileName);
            // Shows that the changed values were really loaded, so the equal bytes below come from
            // reading and writing again.
            Assert.Equal(2, ProfileManager.GetProfileData<ComicsProfileData>().unlockedIndexs[1]);
            ProfileManager.Save();
            ProfileManager.WaitForPendingWrites();
            // Comparing bytes instead of text also catches a changed encoding mark or line ending.
            Assert.Equal(first, File.ReadAllBytes(folder.ProfilePath("Tester")));
        }
    }
}
