namespace SoundGenerator.Synthesis;

/// <summary>The one format every clip is made in: small enough for a lean repository, plain PCM for any player.</summary>
public static class Audio
{
    public const int Rate = 22050;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);
}
