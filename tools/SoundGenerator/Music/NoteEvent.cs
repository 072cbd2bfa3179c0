using SoundGenerator.Instruments;

namespace SoundGenerator.Music;

/// <summary>One note of a score, placed in beats from the start of the piece.</summary>
public readonly record struct NoteEvent(IInstrument Instrument, double Beat, double Beats, double Midi, double Velocity);
