/*
 * Tests the scene-side components that ask for audio: AudioMusicInvoker, AudioTrigger and the
 * AudioMainObject marker. The first class starts audio content, adds the Bindings component, and
 * builds music scenes through one helper; it then advances the host and reads which clips sound
 * and in what state. The second class loads a small mechanics level instead and listens on the
 * event bus, because there the result is the event raised and not a sound.
 */
using Engine2D;
using FernhollowEngine.Audio;

namespace KestEngine.Tests.Audio;

public sealed class AudioSceneComponentsTests : IDisposable
{
    private const float Step = 0.05f;

    private readonly AudioContent audio = new AudioContent().Start();

    /// <summary>
    /// Field initializers run before this body, so the audio host is already started when the
    /// object is created.
    /// </summary>
    public AudioSceneComponentsTests() => new GameObject("bindings").AddComponent<FernhollowEngine.Common.Bindings.Bindings>();

    public void Dispose() => audio.Dispose();

    private HeadlessHost Host => audio.Host;

    /// <summary>
    /// The object stays inactive until its fields are set, so the invoker starts with its scene
    /// values, and the one step lets it act on them. Earlier scenes are not removed: a test that
    /// leaves one destroys the returned invoker's object itself.
    /// </summary>
    private AudioMusicInvoker Scene(string musicId, bool menuAmbience = false, bool levelAmbience = false)
    {
        var go = new GameObject("music " + musicId);
        go.SetActive(false);
        var invoker = go.AddComponent<AudioMusicInvoker>();
        AudioContent.Set(invoker, "musicId", musicId);
        AudioContent.Set(invoker, "playMenuAmbience", menuAmbience);
        AudioContent.Set(invoker, "playMenuAmbience2", levelAmbience);
        go.SetActive(true);
        Host.Step(1, Step);
        return invoker;
    }

    [Fact]
    public void The_menu_asks_for_its_ambience_and_a_scene_without_ambience_stops_only_that_one()
    {
        var menu = Scene("music_menu", menuAmbience: true);
        Host.RunSeconds(5f, Step);
        var inMenu = audio.Heard.Order().ToList();

        EngineObject.Destroy(menu.GameObject);
        Scene("music_map");
        // Two seconds outlast a whole music switch (0.7 s out and 1 s in), so the old clip is gone
        // from Heard.
        Host.RunSeconds(2f, Step);
        var onMap = audio.Heard.Order().ToList();
        Scene("music_level", levelAmbience: true);
        Host.RunSeconds(2f, Step);
        // This scene asks for no ambience, yet meadow_day plays on; the same request after the
        // menu did end the evening ambience.
        Scene("music_map");
        Host.RunSeconds(2f, Step);

        Assert.Equal(["evening", "menu"], inMenu);
        Assert.Equal(["map"], onMap);
        Assert.Equal(["map", "meadow_day"], audio.Heard.Order());
    }

    [Fact]
    public void Starting_the_level_plays_the_scenes_music_again_where_it_is_without_a_fade_and_brings_the_levels_ambience()
    {
        Scene("music_level");
        // Six seconds take the music past its 5 s first fade, so a new fade would show as a drop
        // below 0.3.
        Host.RunSeconds(6f, Step);
        var before = (audio.Music.Time, audio.Music.Volume);

        EM.Trigger(EventTypes.StartLevel);
        Host.Step(1, Step);

        Assert.Equal(0.3f, before.Volume);
        // One step of progress rules out both a restart and a skipped step.
        Assert.Equal(before.Time + Step, audio.Music.Time, 3);
        Assert.Equal(0.3f, audio.Music.Volume);
        Assert.Equal(["level", "meadow_day"], audio.Heard.Order());
    }

    [Fact]
    public void A_scene_that_starts_while_the_application_is_away_keeps_its_music_and_special_sounds_waiting_paused()
    {
        Scene("music_menu");
        Host.RunSeconds(1f, Step);
        EM.Trigger(EventTypes.AppFocusOff);
        // Asked for while the application is away, the sound still gets a source and its clip, but
        // waits there paused and so is missing from Heard.
        AudioManager.PlaySpecialSound("main_object", loop: true);

        Scene("music_menu");
        Host.RunSeconds(1f, Step);

        Assert.Equal(("menu", true), (audio.Music.Clip?.Name, audio.Music.IsPaused));
        Assert.True(audio.Specials[0].IsPaused);
        Assert.Empty(audio.Heard);
    }

    [Fact]
    public void An_animation_or_an_action_list_asks_for_sounds_by_id_through_the_trigger()
    {
        var trigger = new GameObject("lantern").AddComponent<AudioTrigger>();

        trigger.PlaySound("chop");
        trigger.PlaySpecialSoundLoop("main_object");
        trigger.PlaySpecialSoundNoLoop("close_click");
        var playing = audio.Heard.Order().ToList();
        trigger.StopSpecialSoundLoop("main_object");

        Assert.Equal(["chop", "close_click", "main_object"], playing);
        // Stopping by id clears the clip from the first source; the second holds close_click,
        // started without looping.
        Assert.True(audio.Specials[0].Clip is null && audio.Specials[1].Loop is false);
        Assert.Equal(["chop", "close_click"], audio.Heard.Order());
    }
}

public sealed class AudioMainObjectTests
{
    [Theory]
    [InlineData(false, "OnStartUsingSound exchange_sawmill")]
    [InlineData(true, "OnStartUsingSoundMainObject")]
    public void A_main_objects_start_of_use_raises_the_main_objects_cue_instead_of_its_id(bool marked, string raised)
    {
        using var level = new World.Mechanics.MechanicLevel().Rows(World.Mechanics.TestRows.Sawmill);
        var marker = marked ? """{ "$type": "FernhollowEngine.Audio.AudioMainObject" }""" : "";
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", World.Mechanics.MechanicLevel.Player, extra: marker).Load();
        var heard = new List<string>();
        // Both events are recorded in one list, so the final comparison also fails if the marked
        // object raises its id event as well as the main object's cue.
        EM.StartListening(EventTypes.OnStartUsingSound, id => heard.Add($"OnStartUsingSound {id}"));
        EM.StartListening(EventTypes.OnStartUsingSoundMainObject, () => heard.Add("OnStartUsingSoundMainObject"));

        level.Click("sawmill");
        level.Host.RunSeconds(0.5f);

        Assert.Equal([raised], heard);
    }
}
