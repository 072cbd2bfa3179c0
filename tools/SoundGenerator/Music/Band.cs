using SoundGenerator.Instruments;

namespace SoundGenerator.Music;

/// <summary>The instruments every piece draws on; they hold no state, so one of each serves all.</summary>
public static class Band
{
    public static readonly IInstrument Harp = new Harp();
    public static readonly IInstrument Guitar = new Guitar();
    public static readonly IInstrument Flute = new Flute();
    public static readonly IInstrument Clarinet = new Clarinet();
    public static readonly IInstrument Marimba = new Marimba();
    public static readonly IInstrument Glockenspiel = new Glockenspiel();
    public static readonly IInstrument Bell = new Bell();
    public static readonly IInstrument Pad = new Pad();
    public static readonly IInstrument Bass = new Bass();
    public static readonly IInstrument Shaker = new Shaker();
}
