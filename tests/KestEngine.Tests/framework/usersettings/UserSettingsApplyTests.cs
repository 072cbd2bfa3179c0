/*
 * Checks how the user settings system applies a profile: window mode, language, resolution refresh
 * and volumes, then the announcement that settings changed. Tests prepare language content and a
 * host, start a probe that records these effects in order, and place the system, whose first frame
 * applies the settings. Later applies come from the apply event, from creating a profile or from
 * selecting one. The probe must exist before the system is placed, or the first apply goes
 * unheard.
 */
using Engine2D;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UserSettingsSystem;
using Newtonsoft.Json.Linq;
using QXLocalizationSystem;

namespace KestEngine.Tests.Framework.UserSettings;

public sealed class UserSettingsApplyTests
{
    /// <summary>
    /// Logged whenever a language has to be chosen and the content lists none.
    /// </summary>
    private const string NoLanguagesError = "Не удалось выбрать язык: список языков пуст!";

    /// <summary>
    /// Creating a profile already applies it if a system is running, and the values are written
    /// only afterwards. They reach the window and the volumes at the next apply or selection.
    /// </summary>
    private static void CreateProfile(string name, bool fullScreen, string language = "", float sounds = 0.3f, float music = 0.3f)
    {
        ProfileManager.CreateNewProfile(name);
        var settings = ProfileManager.GetProfileData<CommonSettings>();
        settings.fullScreen = fullScreen;
        settings.language = language;
        var audio = ProfileManager.GetProfileData<AudioProfileData>();
        audio.soundsVolume = sounds;
        audio.musicVolume = music;
    }

    [Fact]
    public void At_first_run_a_profile_is_applied_step_by_step_in_order()
    {
        using var content = SettingsProbe.Content("Russian", "English");
        using var host = content.Host();
        using var probe = new SettingsProbe();
        // Created before any system exists, so nothing is applied until the system's first frame.
        CreateProfile("Tester", fullScreen: true, sounds: 0.5f, music: 0.75f);
        Assert.False(SettingsProbe.Window.IsFullScreen);

        SettingsProbe.Place(content, host);

        // The refresh already sees the new window mode and the chosen language, so both are stored
        // before it is raised. The sounds volume also drives ambient and special sounds; only
        // music has its own.
        Assert.Equal(
        [
            "resolution (full screen True, language English)",
            "ambient 0.5", "music 0.75", "sounds 0.5", "special 0.5",
            "language English",
            "changed",
        ], probe.Heard);
        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>
    /// The shipped file comes first, with spaces and line ends trimmed. Without it, or when it is
    /// blank, English is taken if the list has it, and otherwise the first listed language, as
    /// Russian is from Russian and German.
    /// </summary>
    [Theory]
    [InlineData("Russian\n", new[] { "English", "Russian" }, "Russian")]
    [InlineData(" German\r\n", new[] { "English", "German" }, "German")]
    [InlineData(null, new[] { "Russian", "English" }, "English")]
    [InlineData(null, new[] { "Russian", "German" }, "Russian")]
    [InlineData("\n", new[] { "Russian", "German" }, "Russian")]
    public void A_FirstRunLanguage_comes_from_the_shipped_file_the_system_or_the_list_and_is_saved(string? fileText, string[] languages, string expected)
    {
        using var content = SettingsProbe.Content(languages);
        if (fileText is not null) content.Write("Resources/default_language.txt", fileText);
        using var host = content.Host();
        using var probe = new SettingsProbe();
        SettingsProbe.Place(content, host);
        Assert.Equal(expected, Localization.CurrentLanguage);

        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.Save();
        // Saving may return before the file is on disk, so the pending writes must finish before
        // it is read back below.
        ProfileManager.WaitForPendingWrites();

        Assert.Equal(expected, ProfileManager.GetProfileData<CommonSettings>().language);
        // The choice is kept in three places: the profile's data, the preferences and the saved
        // profile file.
        Assert.Equal(expected, Preferences.GetString(QXLocalizationConsts.LANGUAGE_KEY));
        var saved = JObject.Parse(File.ReadAllText(Path.Combine(host.DataPath, "PROFILES", "Tester.profile")));
        var module = saved["datas"]!.Single(m => (string?)m["ModuleName"] == "Settings");
        Assert.Equal(expected, (string?)module["language"]);
    }

    [Fact]
    public void Without_a_profile_only_full_screen_and_the_language_are_applied()
    {
        using var content = SettingsProbe.Content("Russian", "German");
        using var host = content.Host();
        using var probe = new SettingsProbe();

        SettingsProbe.Place(content, host);
        // A second apply, after the one in the system's first frame, which is why the language is
        // heard twice. Volumes, the resolution refresh and the final announcement are absent
        // because no profile exists.
        EM.Trigger(UserSettingsEventTypes.Apply);

        Assert.False(ProfileManager.HasProfile);
        Assert.True(SettingsProbe.Window.IsFullScreen);
        Assert.Equal(["language Russian", "language Russian"], probe.Heard);
        Assert.Equal("Russian", Localization.CurrentLanguage);
    }

    [Fact]
    public void Selecting_another_profile_applies_its_window_mode_volumes_and_language()
    {
        using var content = SettingsProbe.Content("English", "Russian");
        using var host = content.Host();
        using var probe = new SettingsProbe();
        SettingsProbe.Place(content, host);
        CreateProfile("Alice", fullScreen: false, language: "Russian", sounds: 0.25f, music: 1f);
        // Bob is created last and is therefore the current profile, so selecting Alice is a real
        // change.
        CreateProfile("Bob", fullScreen: true, language: "English");
        ProfileManager.Save();
        // Placing the system and creating the profiles were heard too; only the effects of the
        // selection are wanted.
        probe.Heard.Clear();

        ProfileManager.SetProfile("Alice");

        Assert.False(SettingsProbe.Window.IsFullScreen);
        Assert.Equal("Russian", Localization.CurrentLanguage);
        Assert.Equal(
        [
            "resolution (full screen False, language Russian)",
            "ambient 0.25", "music 1", "sounds 0.25", "special 0.25",
            "language Russian",
            "changed",
        ], probe.Heard);
    }

    [Fact]
    public void The_resolution_is_refreshed_only_when_the_window_mode_or_the_quality_mode_changed()
    {
        using var content = SettingsProbe.Content("English");
        using var host = content.Host();
        using var probe = new SettingsProbe();
        SettingsProbe.Place(content, host);
        CreateProfile("Tester", fullScreen: true);
        // Counts from the start of the test, so the expected numbers below add up: 0, then 1, then
        // 2.
        int Refreshes() => probe.Heard.Count(h => h.StartsWith("resolution"));

        // The window was already full screen from the first apply without a profile, so this
        // profile changes nothing.
        EM.Trigger(UserSettingsEventTypes.Apply);
        Assert.Equal(0, Refreshes());

        ProfileManager.GetProfileData<CommonSettings>().fullScreen = false;
        EM.Trigger(UserSettingsEventTypes.Apply);
        Assert.Equal(1, Refreshes());
        Assert.False(SettingsProbe.Window.IsFullScreen);

        // The window mode stays as it was, so this refresh comes from the quality mode alone.
        ProfileManager.GetProfileData<QualityProfileData>().isLowQuality = true;
        EM.Trigger(UserSettingsEventTypes.Apply);
        Assert.Equal(2, Refreshes());
    }

    [Fact]
    public void An_empty_language_list_is_reported_and_the_rest_is_still_applied()
    {
        using var content = SettingsProbe.Content();
        using var host = content.Host();
        using var probe = new SettingsProbe();
        SettingsProbe.Place(content, host);
        // The system's first frame has already tried to choose a language, which makes the first
        // of the two errors counted at the end.
        Assert.Contains(NoLanguagesError, host.LogCapture.Errors);
        probe.Heard.Clear();

        ProfileManager.CreateNewProfile("Tester");

        // No language line appears and the profile's language stays empty, yet the volumes and the
        // announcement still come.
        Assert.Equal(["ambient 0.3", "music 0.3", "sounds 0.3", "special 0.3", "changed"], probe.Heard);
        Assert.Equal(string.Empty, ProfileManager.GetProfileData<CommonSettings>().language);
        Assert.Equal(2, host.LogCapture.Errors.Count(e => e == NoLanguagesError));
    }

    [Fact]
    public void A_second_system_does_not_apply_twice_and_takes_over_when_the_first_is_gone()
    {
        using var content = SettingsProbe.Content("English");
        using var host = content.Host();
        using var probe = new SettingsProbe();
        var systems = SettingsProbe.Place(content, host, count: 2);
        CreateProfile("Tester", fullScreen: true);
        Assert.Contains(host.LogCapture.Warnings, w => w.StartsWith("Лишний UserSettingsSystem"));
        // The language is applied once at placing and once when the profile is created, but the
        // announcement needs a profile and so comes once. Two active systems would double both
        // numbers.
        Assert.Equal((2, 1), (probe.Heard.Count(h => h == "language English"), probe.Heard.Count(h => h == "changed")));
        probe.Heard.Clear();

        EM.Trigger(UserSettingsEventTypes.Apply);
        ProfileManager.SetProfile("Tester");
        // One for the apply event and one for the selection, still from a single system.
        Assert.Equal(2, probe.Heard.Count(h => h == "changed"));

        EngineObject.Destroy(systems[0].GameObject);
        // Destroy takes effect only as the frame runs, so without this step the first system would
        // still be there to answer the apply.
        host.Step();
        probe.Heard.Clear();
        EM.Trigger(UserSettingsEventTypes.Apply);
        Assert.Equal(1, probe.Heard.Count(h => h == "changed"));

        EngineObject.Destroy(systems[1].GameObject);
        host.Step();
        probe.Heard.Clear();
        EM.Trigger(UserSettingsEventTypes.Apply);
        // With both systems gone nothing answers the event, so a destroyed system leaves no
        // listener behind.
        Assert.Empty(probe.Heard);
    }
}
