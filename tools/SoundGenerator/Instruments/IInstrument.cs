using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>Something that plays a note into a track: a MIDI pitch held for some seconds at a velocity from 0 to 1.</summary>
public interface IInstrument
{
    void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng);
}
