namespace SoundGenerator.Synthesis;

/// <summary>A slow wobble of pitch that sets in after <see cref="Onset"/> seconds, as a player's breath does.</summary>
public readonly record struct Vibrato(double Rate, double Depth, double Onset);
