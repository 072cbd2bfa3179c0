/*
 * Checks AudioManager's playback rules by driving its static calls and advancing a headless host
 * in fixed steps, so fades and clip positions come out the same on any machine. A test asks for
 * music, ambience, pooled or special sounds, runs the host for some seconds, and then reads the
 * sources through AudioContent: Music, Ambience, Specials, the manager's pool, and Heard, the
 * names of the clips sounding now. Because the sources are live, a state needed later is copied
 * before the next call changes it. The AudioContent is started before the test body and disposed
 * after it.
 */
using Engine2D;
using FernhollowEngine.Audio;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UserSettingsSystem;

namespace KestEngine.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    // A twentieth of a second: the fades' lengths are whole numbers of steps.
    private const float Step = 0.05f;

    /// <summary>
    /// xUnit builds a new instance of the class for every test, so this initializer gives each test
    /// its own started content, and Dispose ends it.
    /// </summary>
    private readonly AudioContent audio = new AudioContent().Start();

    public void Dispose() => audio.Dispose();

    private HeadlessHost Host => audio.Host;

    /// <summary>
    /// The null-forgiving mark holds only for ids that the clip table resolves; for others
    /// PrepareClip may return null.
    /// </summary>
    private static AudioClip Clip(string id) => AudioManager.PrepareClip(id)!;

    /// <summary>
    /// Puts clip, state and volume into one string so that a whole fade can be compared as a list.
    /// Rounding to three decimals hides the float error that many small steps add up.
    /// </summary>
    private string Music() => $"{audio.Music.Clip?.Name} {(audio.Music.IsPlaying ? "playing" : "stopped")} at {audio.Music.Volume:0.###}";

    /// <summary>
    /// With a default volume of 0.3 the first fade lasts 5 s, so 2.5 s gives 0.15. A switch fades
    /// out over 0.7 s, changes the clip at volume 0, then fades in over 1 s. Asking for the clip
    /// already playing changes nothing, even with another menuMusic value.
    /// </summary>
    [Fact]
    public void Music_fades_in_from_silence_and_cross_fades_to_another_clip_on_the_global_clock_while_the_game_is_paused()
    {
        // Raised before any music is asked for, so the whole sequence runs paused; fades on the
        // level clock would stay at 0.
        EM.Trigger(TimeEvents.Pause, true);
        var seen = new List<string>();
        void Note(string what) => seen.Add($"{what}: {Music()}");
        void After(float seconds, string what)
        {
            Host.RunSeconds(seconds, Step);
            Note(what);
        }

        AudioManager.PlayMusic(Clip("music_menu"), loop: true, menuMusic: true);
        Note("asked for");
        After(2.5f, "half the first fade");
        After(2.5f, "the first fade done");
        AudioManager.PlayMusic(Clip("music_menu"), loop: true, menuMusic: false);
        After(1f, "the same clip asked again");
        AudioManager.PlayMusic(Clip("music_map"), loop: true, menuMusic: false);
        After(0.35f, "half the fade-out");
        After(0.35f, "the fade-out done");
        After(0.5f, "half the fade-in");
        After(0.5f, "the fade-in done");

        Assert.Equal(
        [
            "asked for: menu playing at 0",
            "half the first fade: menu playing at 0.15",
            "the first fade done: menu playing at 0.3",
            "the same clip asked again: menu playing at 0.3",
            "half the fade-out: menu playing at 0.15",
            "the fade-out done: map playing at 0",
            "half the fade-in: map playing at 0.15",
            "the fade-in done: map playing at 0.3",
        ], seen);
        Assert.True(TimeManager.IsPaused);
        Assert.Equal(["map"], audio.Heard);
    }

    /// <summary>
    /// The second and third requests come 0.3 s and 0.5 s into a 0.7 s fade-out, so the menu clip
    /// is still on the source when it is asked for again. Its time is then about 5 + 0.3 + 0.2 + 3
    /// = 8.5 s; a restart would leave it near 3 s or less, hence the bound of 8.
    /// </summary>
    [Fact]
    public void A_quick_run_of_music_switches_ends_on_the_last_clip_asked_for_and_a_stop_during_a_switch_stays_stopped()
    {
        AudioManager.PlayMusic(Clip("music_menu"), true, false);
        Host.RunSeconds(5f, Step);

        AudioManager.PlayMusic(Clip("music_map"), true, false);
        Host.RunSeconds(0.3f, Step);
        AudioManager.PlayMusic(Clip("music_level"), true, false);
        Host.RunSeconds(0.2f, Step);
        AudioManager.PlayMusic(Clip("music_menu"), true, false);
        Host.RunSeconds(3f, Step);
        var afterSwitches = Music();
        var menuTime = audio.Music.Time;

        AudioManager.PlayMusic(Clip("music_map"), true, false);
        Host.RunSeconds(0.3f, Step);
        // Stops 0.3 s into the fade-out. The 3 s that follow would be enough for the map to start
        // and fade in, so a pending switch that survived the stop would show. The volume reads 0.3
        // again, not the partly faded value.
        AudioManager.StopMusic();
        Host.RunSeconds(3f, Step);

        // Asked for again before the fade-out ended, the menu's music went on where it was.
        Assert.Equal(("menu playing at 0.3", true), (afterSwitches, menuTime > 8f));
        Assert.Equal("menu stopped at 0.3", Music());
        Assert.Empty(audio.Heard);
    }

    [Fact]
    public void The_same_sound_restarts_on_its_own_source_while_another_sound_takes_the_next_source()
    {
        AudioManager.PlaySound("chop");
        Host.RunSeconds(0.25f, Step);
        AudioManager.PlaySound("chop");
        AudioManager.PlaySound("saw");
        var pool = audio.Manager.PoolSources;
        // Read before the host steps again: a Time of 0 on the first source shows that the second
        // chop restarted there instead of taking a new source.
        var afterRestart = (pool[0].Clip?.Name, pool[0].Time, pool[1].Clip?.Name);

        // The first source is free again, yet the chop restarts where it plays.
        pool[0].Stop();
        Host.RunSeconds(0.25f, Step);
        // The saw has run for 0.25 s on the second source. Its Time of 0 afterwards, with the
        // first source still stopped, shows that a sound's own source is preferred to a free one.
        AudioManager.PlaySound("saw");

        Assert.Equal(("chop", 0f, "saw"), afterRestart);
        Assert.Equal(["saw"], audio.Heard);
        Assert.Equal((false, 0f), (pool[0].IsPlaying, pool[1].Time));
    }

    /// <summary>
    /// The nine ids must name nine different clips, since a repeated sound reuses its source. The
    /// volume is set before the sounds start, so the source added for the ninth has to take it over
    /// too.
    /// </summary>
    [Fact]
    public void With_eight_sources_busy_a_ninth_sound_adds_a_source_at_the_sounds_volume()
    {
        string[] ids = ["button_click", "button_hover", "close_click", "chop", "saw", "object_interaction", "pickup_food", "pickup_from_exchanger", "upgrade_building_2"];
        AudioManager.SetVolumeSounds(0.6f);

        foreach (var id in ids) AudioManager.PlaySound(id);
        // Repeating the last id restarts it on the added source, so the count stays at nine.
        AudioManager.PlaySound(ids[^1]);

        var pool = audio.Manager.PoolSources;
        Assert.Equal(9, pool.Count);
        Assert.Equal(9, audio.Heard.Distinct().Count());
        Assert.All(pool, source => Assert.Equal(0.6f, source.Volume));
    }

    [Fact]
    public void Without_a_profile_every_channel_plays_at_the_default_volume_and_the_music_slider_gives_four_fifths()
    {
        string[] ids = ["button_click", "button_hover", "close_click", "chop", "saw", "object_interaction", "pickup_food", "pickup_from_exchanger", "upgrade_building_2"];
        AudioManager.PlayMusic(Clip("music_menu"), true, false);
        AudioManager.PlayAmbience("Ambient");
        AudioManager.PlaySpecialSound("main_object", loop: true);
        foreach (var id in ids) AudioManager.PlaySound(id);
        // Five seconds complete the first music fade; read earlier, the music would still be below
        // 0.3.
        Host.RunSeconds(5f, Step);
        var volumes = (audio.Music.Volume, audio.Ambience.Volume, audio.Specials[0].Volume);

        AudioManager.SetVolumeMusic(1f);

        Assert.False(ProfileManager.HasProfile);
        Assert.Equal((0.3f, 0.3f, 0.3f), volumes);
        Assert.All(audio.Manager.PoolSources, source => Assert.Equal(0.3f, source.Volume));
        Assert.Equal(0.8f, audio.Music.Volume);
    }

    /// <summary>
    /// The stored music volume changes from 0.5 to 0.9 halfway through the fade, and the fade ends
    /// at 0.9, so its target is read while it runs and not fixed at the start. The stored value is
    /// used as it is, while SetMusic scales the slider: 0.5 * 0.8 = 0.4. SetSounds reaches ambience
    /// and pooled sounds, but the special sound started after it still plays at 0.3.
    /// </summary>
    [Fact]
    public void The_first_fade_follows_the_profiles_music_volume_and_the_options_set_every_channel_at_once()
    {
        ProfileManager.CreateNewProfile("Tester");
        var volumes = ProfileManager.GetProfileData<AudioProfileData>();
        volumes.musicVolume = 0.5f;
        AudioManager.PlayMusic(Clip("music_menu"), true, false);
        AudioManager.PlayAmbience("Ambient");
        Host.RunSeconds(2.5f, Step);
        volumes.musicVolume = 0.9f;
        Host.RunSeconds(2.5f, Step);
        var faded = (audio.Music.Volume, audio.Ambience.Volume);

        UserVolumes.SetMusic(0.5f);
        UserVolumes.SetSounds(0.7f);
        AudioManager.PlaySound("chop");
        AudioManager.PlaySpecialSound("main_object", loop: false);

        Assert.Equal((0.9f, 0.3f), faded);
        Assert.Equal((0.4f, 0.7f), (audio.Music.Volume, audio.Ambience.Volume));
        Assert.Equal(0.7f, audio.Manager.PoolSources[0].Volume);
        Assert.Equal(0.3f, audio.Specials[0].Volume);
    }

    [Fact]
    public void Muted_music_keeps_its_volume_and_its_place_and_sounds_again_at_that_volume()
    {
        AudioManager.PlayMusic(Clip("music_menu"), true, false);
        Host.RunSeconds(5f, Step);

        AudioManager.MuteMusic(true);
        Host.RunSeconds(1f, Step);
        var muted = (AudioManager.IsMusicMuted(), audio.Music.Volume, audio.Music.IsPlaying, audio.Music.Time);
        AudioManager.MuteMusic(false);

        Assert.Equal((true, 0.3f, true), (muted.Item1, muted.Volume, muted.IsPlaying));
        // The clip's time goes from 5 s to 6 s during the muted second, so muting does not pause
        // it. Three decimals allow for the float error of 120 steps.
        Assert.Equal(6f, muted.Time, 3);
        Assert.Equal((false, 0.3f), (AudioManager.IsMusicMuted(), audio.Music.Volume));
    }

    /// <summary>
    /// Unlike a pooled sound, a special one that is still playing ignores a second request: its
    /// time stays at 0.25 instead of returning to 0. After 0.75 s in all the clip has ended, and
    /// the same id can start again.
    /// </summary>
    [Fact]
    public void A_special_sound_asked_for_twice_plays_once_and_a_played_out_one_can_play_again()
    {
        AudioManager.PlaySpecialSound("main_object", loop: false);
        Host.RunSeconds(0.25f, Step);
        AudioManager.PlaySpecialSound("main_object", loop: false);
        var twice = audio.Heard.ToList();
        var time = audio.Specials[0].Time;
        Host.RunSeconds(0.5f, Step);
        var playedOut = audio.Heard.ToList();

        AudioManager.PlaySpecialSound("close_click", loop: false);
        AudioManager.PlaySpecialSound("main_object", loop: false);

        Assert.Equal(["main_object"], twice);
        Assert.Equal(0.25f, time, 3);
        Assert.Empty(playedOut);
        Assert.Equal(["close_click", "main_object"], audio.Heard.Order());
    }

    /// <summary>
    /// Two special sources exist, so the chop, third in line, is dropped without an error. It is
    /// not queued either: when close_click stops, the freed source goes to the saw.
    /// </summary>
    [Fact]
    public void With_every_special_source_busy_another_special_sound_is_not_played()
    {
        AudioManager.PlaySpecialSound("main_object", loop: true);
        AudioManager.PlaySpecialSound("close_click", loop: true);
        AudioManager.PlaySpecialSound("chop", loop: true);
        AudioManager.StopSpecialSound("close_click");
        AudioManager.PlaySpecialSound("saw", loop: true);

        Assert.Equal(["main_object", "saw"], audio.Heard.Order());
        Assert.Empty(audio.Host.LogCapture.Errors);
    }

    [Fact]
    public void An_object_stops_only_the_pooled_sound_it_played_never_the_sound_that_took_its_source_later()
    {
        var well = new Owner("well");
        var mill = new Owner("mill");
        AudioManager.PlaySound("chop", well);
        AudioManager.PlaySound("saw", mill);
        AudioManager.StopSound(mill);
        var stoppedOwn = audio.Heard.ToList();
        Host.RunSeconds(0.75f, Step);

        // The chop has played out; its source now plays a sound of no owner.
        AudioManager.PlaySound("button_click");
        // The well's claim on the source ended with its chop, so this stop must leave button_click
        // playing.
        AudioManager.StopSound(well);

        Assert.Equal(["chop"], stoppedOwn);
        Assert.Equal(["button_click"], audio.Heard);
    }

    [Fact]
    public void Two_objects_sharing_a_restarted_sound_stop_it_only_when_both_have_and_the_level_end_forgets_them()
    {
        var well = new Owner("well");
        var mill = new Owner("mill");
        AudioManager.PlaySound("chop", well, loop: true);
        AudioManager.PlaySound("chop", mill, loop: true);
        AudioManager.StopSound(well);
        var oneLeft = audio.Heard.ToList();
        AudioManager.PlaySound("saw", mill, loop: true);
        // Ending the level clears the owners but stops no sound, so the mill's stop afterwards
        // finds nothing of its own and both loops play on.
        EM.Trigger(EventTypes.EndLevel);
        AudioManager.StopSound(mill);

        Assert.Equal(["chop"], oneLeft);
        Assert.Equal(["chop", "saw"], audio.Heard.Order());
    }

    /// <summary>
    /// The error is logged on every request, not once per id, so two calls give two entries; the
    /// empty id adds none.
    /// </summary>
    [Fact]
    public void An_unknown_sound_id_is_an_error_each_time_and_plays_nothing_while_an_empty_one_is_silence_without_a_word()
    {
        AudioManager.PlaySound("boom");
        AudioManager.PlaySound("boom");
        AudioManager.PlaySound(string.Empty);

        Assert.Empty(audio.Heard);
        Assert.Equal(["Для boom не найдена аудиозапись! Проверьте AudioSettings!", "Для boom не найдена аудиозапись! Проверьте AudioSettings!"], audio.Host.LogCapture.Errors);
    }

    private sealed class Owner(string id) : IObject
    {
        public string ObjectId => id;
    }
}
