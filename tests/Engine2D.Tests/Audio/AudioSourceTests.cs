/*
 * Checks AudioSource against the headless audio backend, whose Voices show what would be heard. A
 * test builds a source with a silent clip of known length, calls its controls and advances time
 * with host.Step, then compares the source's state and often its voice's too. A voice appears once
 * a source plays and is kept across stops, restarts and clip changes until the source is
 * destroyed, which is why tests fetch it only after Play.
 */
namespace Engine2D.Tests.Audio;

public sealed class AudioSourceTests
{
    // Steps of an eighth of a second add up exactly.
    private const float Step = 0.125f;

    [Fact]
    public void A_source_plays_pauses_in_place_resumes_stops_and_restarts_from_the_start()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip("chime", seconds: 2f));
        var seen = new List<string>();
        // Notes the state at the moment of the call, so the whole sequence can be compared at the
        // end in one list.
        void Note(string what) => seen.Add($"{what}: {(source.IsPlaying ? "playing" : source.IsPaused ? "paused" : "stopped")} at {source.Time}");

        source.Play();
        host.Step(4, Step);
        Note("played half a second");
        source.Pause();
        host.Step(8, Step);
        Note("paused for a second");
        source.UnPause();
        host.Step(2, Step);
        Note("resumed for a quarter");
        source.Play();
        // No step lies between Play and this note, so the return to 0 must happen in Play itself
        // and not on the next frame.
        Note("played again");
        host.Step(1, Step);
        Note("an eighth later");
        source.Stop();
        host.Step(1, Step);
        Note("stopped");
        // Neither call may wake or pause a stopped source: it must stay stopped at 0, not turn
        // into paused.
        source.UnPause();
        source.Pause();
        host.Step(1, Step);
        Note("resumed and paused while stopped");

        Assert.Equal(
        [
            "played half a second: playing at 0.5",
            "paused for a second: paused at 0.5",
            "resumed for a quarter: playing at 0.75",
            "played again: playing at 0",
            "an eighth later: playing at 0.125",
            "stopped: stopped at 0",
            "resumed and paused while stopped: stopped at 0",
        ], seen);
    }

    [Theory]
    [InlineData(false, "stopped at 0")]
    [InlineData(true, "playing at 0.25")]
    public void A_clip_that_does_not_loop_stops_at_its_end_and_one_that_loops_goes_round(bool loop, string afterOneAndAQuarterSeconds)
    {
        using var host = new HeadlessHost();
        var source = Source(Clip("bell", seconds: 1f));
        source.Loop = loop;

        source.Play();
        host.Step(7, Step);
        var nearTheEnd = source.IsPlaying;
        // Seven steps reach 0.875 s of the 1 s clip, and three more make 1.25 s. A looping source
        // has then wrapped to 0.25 s, while the other has stopped and gone back to 0.
        host.Step(3, Step);

        Assert.True(nearTheEnd);
        Assert.Equal(afterOneAndAQuarterSeconds, $"{(source.IsPlaying ? "playing" : "stopped")} at {source.Time}");
        Assert.Equal(loop, Assert.Single(host.Backend.Audio.Voices).IsPlaying);
    }

    [Fact]
    public void Mute_silences_a_source_apart_from_its_volume_and_it_plays_on_meanwhile()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip("hum", seconds: 4f));
        source.Volume = 0.4f;
        source.Play();
        var voice = Assert.Single(host.Backend.Audio.Voices);

        source.Mute = true;
        // One second passes while muted, and the voice must show a time of 1: muting hides the
        // sound but does not pause it.
        host.Step(8, Step);
        var muted = (voice.Volume, voice.Mute, voice.IsPlaying, voice.Time, source.Volume);
        source.Volume = 0.7f;
        source.Mute = false;
        var unmuted = (voice.Volume, voice.Mute);
        // Volume is held between 0 and 1: 3 becomes 1 and NaN becomes 0, and the voice receives
        // the corrected value.
        source.Volume = 3f;
        var above = source.Volume;
        source.Volume = float.NaN;

        Assert.Equal((0.4f, true, true, 1f, 0.4f), muted);
        Assert.Equal((0.7f, false), unmuted);
        Assert.Equal((1f, 0f, 0f), (above, source.Volume, voice.Volume));
    }

    [Fact]
    public void Several_sources_sound_one_clip_at_once_each_on_its_own_voice()
    {
        using var host = new HeadlessHost();
        var clip = Clip("step", seconds: 1f);
        var first = Source(clip);
        var second = Source(clip);
        var third = Source(clip);

        first.Play();
        host.Step(2, Step);
        second.Play();
        third.Play();
        host.Step(2, Step);
        // Playing a source that already sounds restarts it on its own voice, so there are still
        // three voices afterwards and not four.
        third.Play();
        host.Step(1, Step);
        second.Stop();

        var voices = host.Backend.Audio.Voices;
        Assert.Equal(3, voices.Count);
        Assert.All(voices, v => Assert.Same(clip, v.Clip));
        // The first source ran for 2 + 2 + 1 = 5 steps, 0.625 s; the second was stopped and is
        // back at 0; the third ran just the one step since its restart, 0.125 s. The voices stand
        // in the order in which their sources first played.
        Assert.Equal([(true, 0.625f), (false, 0f), (true, 0.125f)], voices.Select(v => (v.IsPlaying, v.Time)));
        Assert.Equal((0.625f, 0f, 0.125f), (first.Time, second.Time, third.Time));
    }

    [Fact]
    public void A_new_clip_stops_what_played_and_a_source_without_a_clip_stays_silent()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip("first", seconds: 2f));
        source.Loop = true;
        source.Play();
        host.Step(2, Step);

        var next = Clip("second", seconds: 2f);
        // Changing the clip stops playback and resets the time at once, without a step. The new
        // clip does not start by itself, but Loop stays as it was set.
        source.Clip = next;
        var afterChange = (source.IsPlaying, source.Time);
        source.Play();
        host.Step(1, Step);
        var voice = Assert.Single(host.Backend.Audio.Voices);
        var playingNext = (voice.Clip, voice.Loop, voice.Time);
        source.Clip = null;
        // Play without a clip must do nothing and log no warning, since having no clip is a valid
        // state.
        source.Play();
        host.Step(1, Step);

        Assert.Equal((false, 0f), afterChange);
        Assert.Equal((next, true, 0.125f), playingNext);
        Assert.False(source.IsPlaying);
        Assert.Null(voice.Clip);
        Assert.Empty(host.LogCapture.Warnings);
    }

    [Fact]
    public void A_switched_off_source_does_not_play_and_a_destroyed_one_gives_its_voice_back()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip("gong", seconds: 2f));
        source.Play();
        source.Enabled = false;
        var voice = Assert.Single(host.Backend.Audio.Voices);
        var whenDisabled = (source.IsPlaying, voice.IsPlaying);
        // Refused while disabled, with one warning that names the object and the clip. Disabling
        // had stopped the sound before this, without a warning of its own.
        source.Play();
        var refused = (source.IsPlaying, Assert.Single(host.LogCapture.Warnings));

        source.Enabled = true;
        // Played again so that the object is destroyed while its sound is running. The voice was
        // kept from before, so its release can still be checked once the backend no longer lists
        // it.
        source.Play();
        EngineObject.Destroy(source.GameObject);
        host.Step();

        Assert.Equal((false, false), whenDisabled);
        Assert.Equal((false, "Источник звука «speaker» выключен: звук «gong» не играет."), refused);
        Assert.Empty(host.Backend.Audio.Voices);
        Assert.True(voice.IsReleased);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Sound_time_runs_on_real_frames_whatever_the_game_time_scale()
    {
        using var host = new HeadlessHost();
        var source = Source(Clip("wind", seconds: 4f));
        Engine2D.Time.TimeScale = 0f;

        source.Play();
        host.Step(4, Step);

        // Game time stands at 0 while the sound has moved on by four steps, 0.5 s.
        Assert.Equal((0f, 0.5f), (Engine2D.Time.ElapsedTime, source.Time));
    }

    [Fact]
    public void A_source_with_play_on_awake_starts_when_enabled()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("speaker");
        // Switched off before the component is added, so Clip and PlayOnAwake can be set before
        // the source is first enabled.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip("birds", seconds: 2f);
        source.PlayOnAwake = true;
        var beforeActive = host.Backend.Audio.Voices.Count;

        go.SetActive(true);
        // The time of 0.125 s after one step shows that the sound began with the activation and
        // the whole step counted.
        host.Step(1, Step);

        Assert.Equal(0, beforeActive);
        Assert.Equal((true, 0.125f), (source.IsPlaying, source.Time));
    }

    /// <summary>
    /// Makes a new object each time, so each source stands alone. The name "speaker" appears in the
    /// warning expected above.
    /// </summary>
    private static AudioSource Source(AudioClip clip)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// One channel at 8000 Hz filled with zeros: 2 s gives 16,000 samples. The tests look at time
    /// and state and not at content, so just the length matters.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, 1, 8000, new float[(int)(seconds * 8000)]);
}
