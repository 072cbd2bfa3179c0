/*
 * Boots the shipped main menu or a level on a headless host and reads, from its silent audio
 * backend, which clips are playing. Each test lets simulated time run, sends pointer input and
 * compares clip names or the volume of the music source. Values that belong to a moment in
 * between, such as a hover or a drag, are captured before the next input is sent.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Audio;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI.Menus;
using static Fernhollow.Tests.ShippedDialogs;

namespace Fernhollow.Tests;

/// <summary>What the shipped game lets be heard, read from the silent audio device's voices.</summary>
public sealed class GameSoundsTests
{
    /// <summary>
    /// Evaluated lazily, so a result that must outlive further input has to be copied with ToList
    /// first. Muted voices don't count as heard.
    /// </summary>
    private static IEnumerable<string> Heard(HeadlessHost host) => host.Backend.Audio.Voices.Where(v => v.IsPlaying && !v.Mute).Select(v => v.Clip!.Name);

    private static Button Named(string name) => SceneQueries.FindAll<Button>().Single(b => b.Name == name);

    /// <summary>
    /// Takes the first AudioSource on the manager's object, so it depends on the order of the
    /// components there.
    /// </summary>
    private static AudioSource Music => SceneQueries.FindFirst<AudioManager>()!.GetComponents<AudioSource>()[0];

    [Fact]
    public void The_main_menu_fades_its_music_in_over_the_evening_ambience_and_its_buttons_sound_under_the_pointer_and_on_a_click()
    {
        using var host = ShippedGame.BootMainMenuWithProfile();
        host.RunSeconds(5f);
        var menu = (Heard(host).Order().ToList(), Music.Volume);
        var records = Named("Records Button").GetComponent<RectTransform>()!.ScreenRect.Center;

        host.PointerMove(records);
        host.Step();
        var hovered = Heard(host).ToList();
        host.Click(records);

        Assert.Equal(["evening", "menu"], menu.Item1);
        Assert.Equal(0.3f, menu.Volume);
        Assert.Contains("button_hover", hovered);
        Assert.Contains("button_click", Heard(host));
        Assert.True(UIManager.GetDialog("TopRecordsDialog")!.IsActiveAndEnabled);
        Assert.Empty(host.LogCapture.Errors);
        Assert.Empty(host.LogCapture.Warnings);
    }

    [Fact]
    public void A_level_plays_its_own_music_with_the_meadow_ambience_once_it_starts()
    {
        using var host = ShippedGame.BootLevel("LVL-02");
        host.RunSeconds(2f);

        Assert.Equal(["level", "meadow_day"], Heard(host).Order());
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void The_music_slider_sets_the_music_at_four_fifths_of_its_value_and_sounds_once_when_released()
    {
        using var host = ShippedGame.BootMainMenuWithProfile();
        // The menu's music has faded in.
        host.RunSeconds(5f);
        var options = UIManager.GetController<OptionsDialog>()!;
        options.Show(null);
        host.RunSeconds(UIDialog.FADE_DELAY + 0.05f);
        // The handle area spans the slider's range, so half its width stands for 0.5, and 0.5 *
        // 0.8 gives the volume of 0.4 expected below.
        var area = Child(options, "Music Slider").GetComponentsInChildren<RectTransform>().Single(r => r.Name == "Handle Area").ScreenRect;
        var clicks = 0;
        EM.StartListening(EventTypes.ButtonClick, () => clicks++);

        host.Enqueue(InputEvent.Move(new(area.XMin + area.Width * 0.25f, area.Center.Y)));
        host.Enqueue(InputEvent.Down(new(area.XMin + area.Width * 0.25f, area.Center.Y)));
        host.Step();
        host.Enqueue(InputEvent.Move(new(area.XMin + area.Width * 0.5f, area.Center.Y)));
        host.Step();
        // Read with the button still down: the volume already follows the handle, but no click
        // event has been raised yet.
        var whileDragging = (clicks, Music.Volume);
        host.Enqueue(InputEvent.Up(new(area.XMin + area.Width * 0.5f, area.Center.Y)));
        host.Step();

        Assert.Equal(0, whileDragging.clicks);
        Assert.Equal(0.4f, whileDragging.Volume, 2);
        Assert.Equal(1, clicks);
        Assert.Equal(0.4f, Music.Volume, 2);
        Assert.Contains("button_click", Heard(host));
    }
}
