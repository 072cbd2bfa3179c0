namespace SoundGenerator.Music;

/// <summary>A note of a tune in beats from the start of its phrase and in scale steps of its key.</summary>
public readonly record struct MelodyNote(double Beat, double Beats, int Step);
