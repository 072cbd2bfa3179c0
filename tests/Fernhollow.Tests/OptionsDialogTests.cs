/*
 * Drives the options dialog over a level and from the main menu, and checks what is stored,
 * applied and written to disk. The test class is itself the volume sink and also listens to the
 * settings events, so volumes and events land in one ordered list, heard. Open clears that list,
 * and ForgetWrittenFiles followed by ProfileWritten tells whether a later action saved the
 * profile. Switches and language wait for Save, while volumes act at once and are saved after a
 * short delay.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UserSettingsSystem;
using FernhollowEngine.Gameplay.QuestSystem;
using FernhollowEngine.UI.Menus;
using Fernhollow.Shell;
using QXLocalizationSystem;
using static Fernhollow.Tests.ShippedDialogs;

namespace Fernhollow.Tests;

/// <summary>The shipped options dialog over the second level, for a player with a profile.</summary>
public sealed class OptionsDialogTests : IDisposable, IVolumeSink
{
    private const string Level = "LVL-02";
    /// <summary>
    /// The small margin takes the run past the end of the fade rather than exactly to it.
    /// </summary>
    private const float Fade = UIDialog.FADE_DELAY + 0.05f;

    private readonly HeadlessHost host;
    private readonly OptionsDialog dialog;
    /// <summary>
    /// Entries are kept in the order they arrive, and some tests compare the whole sequence.
    /// </summary>
    private readonly List<string> heard = new();

    public OptionsDialogTests()
    {
        host = ShippedGame.BootLevel(Level);
        ProfileManager.CreateNewProfile("Tester");
        // The new profile's file is written in the background, so the write is finished before a
        // test starts to look at files.
        ProfileManager.WaitForPendingWrites();
        host.Step();
        dialog = UIManager.GetController<OptionsDialog>()!;
        // From here on the game's volume changes arrive at the SetVolume methods below, which
        // record them with two decimals.
        UserVolumes.Sink = this;
        EM.StartListening(UserSettingsEventTypes.Changed, () => heard.Add("settings applied"));
        EM.StartListening(EventTypes.UpdateResolution, () => heard.Add("resolution"));
        EM.StartListening(EventTypes.LanguageChanged, () => heard.Add("language"));
    }

    public void Dispose()
    {
        // The static scene name would otherwise carry over to the next boot in this process.
        StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        host.Dispose();
    }

    private static CommonSettings Settings => ProfileManager.GetProfileData<CommonSettings>();

    private static AudioProfileData Audio => ProfileManager.GetProfileData<AudioProfileData>();

    private string ProfileFile => Path.Combine(host.DataPath, "PROFILES", "Tester.profile");

    void IVolumeSink.SetVolumeAmbient(float volume) => heard.Add($"ambient {volume:0.00}");

    void IVolumeSink.SetVolumeMusic(float volume) => heard.Add($"music {volume:0.00}");

    void IVolumeSink.SetVolumeSounds(float volume) => heard.Add($"sounds {volume:0.00}");

    void IVolumeSink.SetVolumeSpecialSounds(float volume) => heard.Add($"special {volume:0.00}");

    private void Open()
    {
        dialog.Show(null);
        host.RunSeconds(Fade);
        // Cleared once the dialog is up, so that heard holds just what the test does afterwards.
        heard.Clear();
    }

    /// <summary>Lets the pending writes land, then removes the profile files, so that a later write shows.</summary>
    private void ForgetWrittenFiles()
    {
        // The wait must come before the deletion: a write still pending could bring the file back
        // and pass for a new save.
        ProfileManager.WaitForPendingWrites();
        File.Delete(ProfileFile);
        File.Delete(ProfileManager.MAIN_SETTINGS_PATH);
    }

    private bool ProfileWritten()
    {
        // This finishes writes already queued, but not a save that the dialog is still holding
        // back, so the result can be false right after a slider move.
        ProfileManager.WaitForPendingWrites();
        return File.Exists(ProfileFile);
    }

    private Vector2 AlongSlider(string slider, float fraction)
    {
        // The handle's area sets the value, so the fraction is taken along it: with a left edge at
        // 100 and a width of 200, 0.75 gives x = 250.
        var area = Child(dialog, slider).GetComponentsInChildren<RectTransform>().Single(r => r.Name == "Handle Area").ScreenRect;
        return new Vector2(area.XMin + area.Width * fraction, area.Center.Y);
    }

    /// <summary>
    /// The order is the one the theory's columns use: full screen, hints, system cursor, dialogues
    /// off, low quality. A new profile gives true, true, false, false, false.
    /// </summary>
    private (bool, bool, bool, bool, bool) StoredSwitches() =>
        (Settings.fullScreen, Settings.hints, Settings.systemCursor, Settings.disableDialogs, ProfileManager.GetProfileData<QualityProfileData>().isLowQuality);

    [Fact]
    public void Each_showing_starts_from_the_stored_settings_and_the_languages_are_offered_by_their_own_names()
    {
        (Settings.hints, Settings.disableDialogs, Audio.musicVolume) = (false, true, 0.8f);

        Open();

        Assert.False(Child(dialog, "Hints Toggle").GetComponent<Toggle>()!.IsOn);
        // This toggle reads the other way round from its setting: disableDialogs is true, so the
        // switch is off.
        Assert.False(Child(dialog, "Dialogues Toggle").GetComponent<Toggle>()!.IsOn);
        Assert.True(Child(dialog, "Full Screen Toggle").GetComponent<Toggle>()!.IsOn);
        Assert.Equal(0.8f, Child(dialog, "Music Slider").GetComponent<Slider>()!.Value);
        var languages = Child(dialog, "Language Dropdown").GetComponent<Dropdown>()!;
        // Russian is listed in its own language even while the dialog is in English.
        Assert.Equal(["English", "Русский"], languages.Options);
        Assert.Equal("English", Text(dialog, "Caption"));
        // Showing set the widgets; it changed nothing and made no sound.
        Assert.Empty(heard);
    }

    [Fact]
    public void Saving_without_a_change_closes_the_dialog_and_writes_no_file()
    {
        Open();
        // Removing the files first makes their absence after Save mean that nothing was written.
        ForgetWrittenFiles();

        Click(host, dialog, "Save Button");
        host.RunSeconds(Fade);

        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.False(ProfileWritten());
        Assert.False(File.Exists(ProfileManager.MAIN_SETTINGS_PATH));
        Assert.Empty(heard);
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>
    /// Each row differs from the stored defaults in one place. Pressing Dialogues Toggle turns it
    /// off, which is stored as disableDialogs being true.
    /// </summary>
    [Theory]
    // the switch pressed -> full screen, hints, system cursor, dialogues off, low quality after the save
    [InlineData("Full Screen Toggle", false, true, false, false, false)]
    [InlineData("Hints Toggle", true, false, false, false, false)]
    [InlineData("System Cursor Toggle", true, true, true, false, false)]
    [InlineData("Dialogues Toggle", true, true, false, true, false)]
    [InlineData("Low Quality Toggle", true, true, false, false, true)]
    public void Saving_stores_and_applies_the_one_switch_changed_and_writes_the_profile(
        string pressed, bool fullScreen, bool hints, bool systemCursor, bool dialogsOff, bool lowQuality)
    {
        Open();
        ForgetWrittenFiles();

        Click(host, dialog, pressed);
        // A press changes the widget alone; the stored values stay at their defaults until Save.
        Assert.Equal((true, true, false, false, false), StoredSwitches());
        Click(host, dialog, "Save Button");
        host.RunSeconds(Fade);

        Assert.Equal((fullScreen, hints, systemCursor, dialogsOff, lowQuality), StoredSwitches());
        Assert.Equal(fullScreen, Engine.Backend.Window.IsFullScreen);
        // The resolution event is expected from the full screen and low quality rows, and must be
        // absent for the other three.
        Assert.Equal(lowQuality || !fullScreen, heard.Contains("resolution"));
        Assert.Contains("settings applied", heard);
        Assert.DoesNotContain("language", heard);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.True(ProfileWritten());
        // The file is read as text, so this shows the value on disk and not just the one in
        // memory.
        Assert.Contains($"\"systemCursor\": {(systemCursor ? "true" : "false")}", File.ReadAllText(ProfileFile), StringComparison.Ordinal);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Closing_any_other_way_forgets_the_switches_and_the_next_showing_shows_the_stored_ones()
    {
        Open();
        Click(host, dialog, "Hints Toggle");
        Click(host, dialog, "Low Quality Toggle");

        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        // Opening again must refill the widgets from the stored settings, or the two abandoned
        // presses would still show.
        Open();

        Assert.Equal((true, true, false, false, false), StoredSwitches());
        Assert.True(Child(dialog, "Hints Toggle").GetComponent<Toggle>()!.IsOn);
        Assert.False(Child(dialog, "Low Quality Toggle").GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void A_volume_slider_acts_at_once_and_a_quick_run_of_moves_is_saved_once_half_a_second_after_the_first()
    {
        Open();
        ForgetWrittenFiles();

        host.Click(AlongSlider("Music Slider", 0.75f));

        Assert.Equal(["music 0.75"], heard);
        // Two decimals are enough, since the value comes from a pointer position.
        Assert.Equal(0.75f, Audio.musicVolume, 2);
        Assert.False(ProfileWritten());

        host.RunSeconds(0.2f);
        host.Click(AlongSlider("Sounds Slider", 0.5f));
        host.RunSeconds(0.1f);
        host.Click(AlongSlider("Sounds Slider", 0.25f));
        // One move of the Sounds slider sets three volumes, in the order special, sounds, ambient.
        Assert.Equal(["music 0.75", "special 0.50", "sounds 0.50", "ambient 0.50", "special 0.25", "sounds 0.25", "ambient 0.25"], heard);
        Assert.False(ProfileWritten());

        // The moves came at about 0, 0.2 and 0.3 seconds, so this reaches about 0.55. A delay
        // restarted by each move would not end before 0.8, so the write shows that it counts from
        // the first.
        host.RunSeconds(0.25f);
        Assert.True(ProfileWritten());
        var saved = File.ReadAllText(ProfileFile);
        Assert.Contains("\"musicVolume\": 0.75", saved, StringComparison.Ordinal);
        Assert.Contains("\"soundsVolume\": 0.25", saved, StringComparison.Ordinal);

        // With the files gone again, a further second without a write shows that the three moves
        // led to a single save.
        ForgetWrittenFiles();
        host.RunSeconds(1f);
        Assert.False(ProfileWritten());

        // The volumes were stored as they moved: closing keeps them, and a save has nothing left to do.
        Click(host, dialog, "Save Button");
        host.RunSeconds(Fade);
        Assert.False(ProfileWritten());
        Assert.Equal((0.75f, 0.25f), (MathF.Round(Audio.musicVolume, 2), MathF.Round(Audio.soundsVolume, 2)));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_language_saved_relabels_every_shown_text_at_once_the_goal_list_included()
    {
        // The row must be linked to an active quest, because its text is compared with that
        // quest's description after the change.
        var goal = SceneQueries.FindAll<QuestItemView>().First(row => row.LinkedQuest is { State: Quest.States.Active });
        var goalInEnglish = goal.QuestText!.Text;
        Open();

        Click(host, dialog, "Language Dropdown");
        // The items are numbered from 0, so Item 1 is the second option, Russian.
        host.Click(GameObject.Find("Item 1")!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal("Русский", Text(dialog, "Caption"));
        // The choice changes the dropdown's caption but not the other texts; those wait for Save.
        Assert.Equal("Options", Text(dialog, "Header"));
        Click(host, dialog, "Save Button");

        Assert.Equal("Настройки", Text(dialog, "Header"));
        Assert.Equal("Звуки", Text(dialog, "Sounds Label"));
        Assert.NotEqual(goalInEnglish, goal.QuestText.Text);
        Assert.Equal(goal.LinkedQuest!.ShortDescription, goal.QuestText.Text);
        // The language is kept in two places, the profile's settings and the preferences, and both
        // have to change together.
        Assert.Equal(("Russian", "Russian"), (Settings.language, Preferences.GetString(QXLocalizationConsts.LANGUAGE_KEY)));
        Assert.Contains("language", heard);
        Assert.True(ProfileWritten());
        Assert.Contains("\"language\": \"Russian\"", File.ReadAllText(ProfileFile), StringComparison.Ordinal);

        // The menu, shown for the first time now, comes up in the new language too.
        host.RunSeconds(Fade);
        // With the options closed, Escape brings up the level's menu.
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.Equal("Меню", Text(UIManager.GetController<MenuDialog>()!, "Header"));
        Assert.Empty(host.LogCapture.Errors);
    }
}

/// <summary>The same options dialog opened from the shipped main menu.</summary>
public sealed class MainMenuOptionsTests
{
    [Fact]
    public void The_main_menus_Options_button_opens_the_options_and_a_language_saved_there_relabels_the_menu_without_a_goal_list()
    {
        using var host = ShippedGame.BootMainMenuWithProfile();
        var heard = new List<string>();
        // Over a level a language change also refreshes the goals; here, with no goal list, this
        // event must not be raised.
        EM.StartListening(QuestEventTypes.QuestsUpdate, _ => heard.Add("goals"));
        var mainMenu = SceneQueries.FindFirst<FernhollowEngine.UI.Menus.MainMenu>()!;
        var options = UIManager.GetController<OptionsDialog>()!;

        ShippedDialogs.Click(host, mainMenu, "Options Button");
        host.RunSeconds(UIDialog.FADE_DELAY);
        Assert.True(options.IsShown);
        ShippedDialogs.Click(host, options, "Language Dropdown");
        host.Click(GameObject.Find("Item 1")!.GetComponent<RectTransform>()!.ScreenRect.Center);
        ShippedDialogs.Click(host, options, "Save Button");

        // The label belongs to the main menu behind the dialog, so the change reaches texts
        // outside the options too.
        Assert.Equal("Играть", ShippedDialogs.Child(mainMenu, "Play Button").GetComponentInChildren<Label>()!.Text);
        Assert.Equal("Russian", Localization.CurrentLanguage);
        Assert.Empty(heard);
        Assert.Empty(host.LogCapture.Errors);
    }
}
