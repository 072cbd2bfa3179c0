namespace SoundGenerator.Synthesis;

/// <summary>One sine of a tone: its frequency as a multiple of the note's, its loudness, and the seconds it takes to fade to 1/e (0: it holds).</summary>
public readonly record struct Partial(double Ratio, double Amplitude, double Decay = 0);
