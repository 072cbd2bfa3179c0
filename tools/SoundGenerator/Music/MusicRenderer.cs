using SoundGenerator.Synthesis;

namespace SoundGenerator.Music;

/// <summary>
/// Plays a score into a looping track: the notes with a little human unevenness, a room around
/// them, the harshest highs rounded off, and a loudness shared by every piece.
/// </summary>
public static class MusicRenderer
{
    public static Track Render(Score score, Rng rng)
    {
        var secondsPerBeat = score.SecondsPerBeat;
        var track = Track.Loop(Audio.Samples(score.TotalBeats * secondsPerBeat));
        foreach (var note in score.Notes)
        {
            var start = Audio.Samples(note.Beat * secondsPerBeat + rng.Range(-0.006, 0.006));
            note.Instrument.Play(track, start, note.Midi, note.Beats * secondsPerBeat, note.Velocity, rng);
        }
        var room = Track.Loop(track.Length);
        room.Mix(track, 1);
        Filtering.Apply(room, new Reverb(size: 0.65, damping: 0.45));
        track.Mix(room, 0.4);
        Filtering.Apply(track, new OnePole(7000));
        Filtering.Normalize(track, rms: 0.12, peak: 0.8);
        return track;
    }
}
