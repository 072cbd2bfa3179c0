namespace SoundGenerator.Music;

/// <summary>How a phrase ends: on the dominant, asking for an answer, or home on the tonic.</summary>
public enum Cadence
{
    Half,
    Full,
}
