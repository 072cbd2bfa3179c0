using SoundGenerator.Synthesis;

namespace SoundGenerator.Output;

/// <summary>One file of the game's audio: its path under the audio folder without the extension (the clip's name) and how it is made.</summary>
public sealed record Clip(string Name, Func<Rng, Track> Render)
{
    public const string Extension = ".wav";
}
