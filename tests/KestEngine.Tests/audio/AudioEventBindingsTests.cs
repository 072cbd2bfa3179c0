/*
 * Raises game events and checks which clips the audio bindings make the silent device play, hold
 * or stop. An AudioContent supplies the host, clips and manager, and the constructor adds the
 * Bindings object that connects events to sounds. Most tests follow one path: start sounds through
 * the manager or an event, trigger the event in question, run some simulated time if needed, then
 * compare clip names from Heard. Names are sorted where several sound together, as the order of
 * voices does not matter.
 */
using Engine2D;
using FernhollowEngine.Audio;
using FernhollowEngine.Common.Bindings;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.LoseSystem;
using FernhollowEngine.Gameplay.MagicSystem;

namespace KestEngine.Tests.Audio;

public sealed class AudioEventBindingsTests : IDisposable
{
    private const float Step = 0.05f;

    /// <summary>
    /// Field initializers run before the constructor body, so the host and manager already exist
    /// when the constructor adds the bindings.
    /// </summary>
    private readonly AudioContent audio = new AudioContent().Start();

    public AudioEventBindingsTests() => new GameObject("bindings").AddComponent<Bindings>();

    public void Dispose() => audio.Dispose();

    private HeadlessHost Host => audio.Host;

    /// <summary>
    /// Evaluated afresh on each use, so it shows the log as it is at the assertion.
    /// </summary>
    private IEnumerable<string> NoSoundLines => Host.LogCapture.Entries.Where(e => e.Level == LogLevel.Info && e.Message.StartsWith("Object without sound: ", StringComparison.Ordinal)).Select(e => e.Message);

    /// <summary>
    /// The match is on part of the id, so near names can differ: "resource_well" gets "well_start",
    /// while plain "well" matches no row and falls back to "object_interaction".
    /// </summary>
    [Theory]
    [InlineData("resource_food_restoreable_food", "pickup_food")]
    [InlineData("exchange_restoreable_coin_01", "pickup_from_exchanger")]
    [InlineData("storage_food_2", "pickup_from_exchanger")]
    [InlineData("obstacle_destroyed_column_3", "remove_blockage")]
    [InlineData("big_boulder", "remove_boulder")]
    [InlineData("factory_food_by_the_portal", "upgrade_building_2")]
    [InlineData("main_base", "upgrade_building_2")]
    [InlineData("npc_miller", "npc_sound")]
    [InlineData("Resource_Food", "object_interaction")]
    [InlineData("well", "object_interaction")]
    [InlineData("resource_berry_bush", "berries_start")]
    [InlineData("obstacle_fallen_log", "chop_start")]
    [InlineData("resource_well", "well_start")]
    [InlineData("factory_bakery", "bakery_start")]
    public void The_start_of_use_sound_is_the_first_row_whose_part_the_object_id_holds(string objectId, string sound) =>
        Assert.Equal(sound, ObjectUseSounds.For(objectId));

    [Fact]
    public void An_object_without_a_sound_of_its_own_is_logged_and_plays_the_plain_interaction()
    {
        EM.Trigger(EventTypes.OnStartUsingSound, "well_01");

        Assert.Equal(["Object without sound: well_01"], NoSoundLines);
        // The fallback id "object_interaction" points to the clip sounds/objects/interaction,
        // hence the shorter name here.
        Assert.Equal(["interaction"], audio.Heard);
    }

    [Fact]
    public void A_second_registry_or_a_second_bind_adds_no_handler_so_nothing_sounds_twice()
    {
        new GameObject("bindings again").AddComponent<Bindings>();
        // Binds again directly, besides the second registry, so both ways of doubling the handlers
        // are covered.
        SceneQueries.FindFirst<AudioEventBindings>()!.Bind();

        EM.Trigger(EventTypes.OnStartUsingSound, "well_01");
        EM.Trigger(EventTypes.LevelUnloaded);

        Assert.Single(NoSoundLines);
        // Unloading a level queues one delayed action on the global clock; handlers bound twice
        // would queue two.
        Assert.Equal(1, TimeManager.instance!.GlobalActionCount);
        Assert.Contains(Host.LogCapture.Warnings, w => w.StartsWith("AudioEventBindings уже привязаны", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(EventTypes.AppFocusOn)]
    [InlineData(EventTypes.AppFocusOnMusic)]
    public void Losing_the_focus_mutes_and_holds_the_music_ambience_and_special_sounds_and_stops_the_short_ones_for_good(int focusBack)
    {
        var delays = new List<string>();
        EM.StartListening(EventTypes.PauseMusicDelay, () => delays.Add("pause"));
        EM.StartListening(EventTypes.UnpauseMusicDelay, () => delays.Add("unpause"));
        AudioManager.PlayMusic(AudioManager.PrepareClip("music_level"), true, false);
        AudioManager.PlayAmbience("Ambient");
        AudioManager.PlaySpecialSound("main_object", loop: true);
        // Looped, so its absence after the focus returns proves it was stopped; unlooped, its
        // half-second clip would have run out by itself.
        AudioManager.PlaySound("chop", loop: true);
        Host.RunSeconds(1f, Step);

        EM.Trigger(EventTypes.AppFocusOff);
        Host.RunSeconds(1f, Step);
        // Taken while the focus is away, because the event below changes all these values. Count()
        // runs at once, so the lazy Heard is read now.
        var away = (audio.Heard.Count(), audio.Music.Mute, audio.Music.IsPaused, audio.Ambience.IsPaused, audio.Specials[0].IsPaused);
        EM.Trigger(focusBack);

        Assert.Equal((0, true, true, true, true), away);
        Assert.Equal(["level", "main_object", "meadow_day"], audio.Heard.Order());
        Assert.False(audio.Music.Mute);
        // One second played before the focus was lost, and the second spent away does not count:
        // the music resumes at 1.000, not 2.000.
        Assert.Equal(1f, audio.Music.Time, 3);
        Assert.Equal(["pause", "unpause"], delays);
    }

    [Fact]
    public void The_win_dialog_ends_the_levels_music_and_sounds_and_plays_the_win_music_and_the_fireworks()
    {
        AudioManager.PlayMusic(AudioManager.PrepareClip("music_level"), true, false);
        AudioManager.PlaySpecialSound("main_object", loop: true);
        AudioManager.PlaySound("chop", loop: true);

        EM.Trigger(EventTypes.OpenWinDialog, new object());
        // A quarter of a second is enough for the change of sounds and falls short of the
        // half-second length of the fireworks clip.
        Host.RunSeconds(0.25f, Step);

        Assert.Equal(["fireworks", "win"], audio.Heard.Order());
        // An empty clip shows that the special source was released, not just paused.
        Assert.Null(audio.Specials[0].Clip);
    }

    [Fact]
    public void Leaving_a_level_ends_its_ambience_and_special_sounds_at_once_and_its_short_sounds_a_moment_later_even_while_paused()
    {
        EM.Trigger(EventTypes.StartLevel);
        AudioManager.PlaySpecialSound("main_object", loop: true);
        AudioManager.PlaySound("chop", loop: true);
        // ToList fixes what sounds now; the lazy Heard would otherwise be read at the assertion,
        // after the level is gone.
        var started = audio.Heard.Order().ToList();
        // Pausing first shows that the delayed stop of the short sounds does not wait for the
        // game's paused clock.
        EM.Trigger(TimeEvents.Pause, true);

        EM.Trigger(EventTypes.LevelUnloaded);
        var atOnce = audio.Heard.ToList();
        Host.RunSeconds(0.2f, Step);

        Assert.Equal(["chop", "main_object", "meadow_day"], started);
        // The ambience and the special sound are gone before a frame has run, while the looped
        // chop still sounds until the delay is over.
        Assert.Equal(["chop"], atOnce);
        Assert.Empty(audio.Heard);
    }

    [Fact]
    public void Only_the_menus_ambience_stops_when_a_scene_without_ambience_starts()
    {
        // "Ambient_2" is the menu's ambience and "Ambient" a level's: the same stop event must end
        // the first and leave the second playing.
        EM.Trigger(EventTypes.PlayAmbience, "Ambient_2");
        EM.Trigger(EventTypes.StopMenuAmbience);
        var menu = audio.Heard.ToList();
        EM.Trigger(EventTypes.PlayAmbience, "Ambient");
        Host.RunSeconds(1f, Step);
        EM.Trigger(EventTypes.StopMenuAmbience);

        Assert.Empty(menu);
        Assert.Equal(["meadow_day"], audio.Heard);
    }

    /// <summary>
    /// The sound event carries a magic's id, and the end event carries its data. A magic with time
    /// 20 plays the ending, one with time 0 took effect at once and stays silent, and an id without
    /// a sound gives an empty list and no error.
    /// </summary>
    public static TheoryData<int, object, string[]> MagicEnds => new()
    {
        { EventTypes.OnEndUsingSoundMagic, "MagicSpeedUp", ["speed"] },
        { EventTypes.OnEndUsingSoundMagic, "MagicUpGives", ["bag"] },
        { EventTypes.OnEndUsingSoundMagic, "MagicBonusWorker", [] },
        { MagicEventTypes.EndUsing, new MagicData { id = "MagicSpeedUp", time = 20f }, ["ending"] },
        { MagicEventTypes.EndUsing, new MagicData { id = "MagicAddResources", time = 0f }, [] },
    };

    [Theory]
    [MemberData(nameof(MagicEnds))]
    public void A_magics_end_sounds_by_its_id_and_only_for_a_magic_that_lasted(int eventType, object data, string[] heard)
    {
        EM.Trigger(eventType, data);

        // Read straight after the trigger, without running a frame, so the sound must start within
        // the event itself.
        Assert.Equal(heard, audio.Heard);
        Assert.Empty(Host.LogCapture.Errors);
    }

    [Fact]
    public void A_loss_sounds_on_the_plain_channel_while_a_level_load_on_the_value_channel_of_the_same_number_does_not()
    {
        // Sent with a value, so it goes to the listeners that take one. The loss sound listens on
        // the plain channel and must not answer, although the two events share a number.
        EM.Trigger(EventTypes.LevelLoaded, "LVL-01");
        var loaded = audio.Heard.ToList();
        EM.Trigger(LoseEventTypes.Lose);

        Assert.Empty(loaded);
        Assert.Equal(["loss"], audio.Heard);
    }
}
