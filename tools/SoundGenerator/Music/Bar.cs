namespace SoundGenerator.Music;

/// <summary>The harmony of one bar: one chord, or two when <see cref="Second"/> takes over at half the bar.</summary>
public readonly record struct Bar(Chord First, Chord? Second = null)
{
    public static implicit operator Bar(Chord chord) => new(chord);

    public Chord At(double beat, int beatsPerBar) => Second is { } second && beat >= beatsPerBar / 2.0 ? second : First;
}
