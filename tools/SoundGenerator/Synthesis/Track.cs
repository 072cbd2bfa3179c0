namespace SoundGenerator.Synthesis;

/// <summary>
/// A mono mix buffer. A looping track wraps whatever is written past its end round to its start,
/// so a note ringing over the seam carries on after it and the loop has no cut.
/// </summary>
public sealed class Track(int length, bool loops)
{
    public double[] Samples { get; } = new double[length];

    public int Length => Samples.Length;

    public bool Loops => loops;

    public static Track Sound(double seconds) => new(Audio.Samples(seconds), loops: false);

    public static Track Loop(int length) => new(length, loops: true);

    public void Add(int index, double value)
    {
        if (loops)
        {
            index %= Length;
            if (index < 0) index += Length;
        }
        else if ((uint)index >= (uint)Length)
        {
            return;
        }
        Samples[index] += value;
    }

    public void Mix(Track other, double gain)
    {
        for (var i = 0; i < Length; i++) Samples[i] += other.Samples[i] * gain;
    }

    public void Scale(double gain)
    {
        for (var i = 0; i < Length; i++) Samples[i] *= gain;
    }

    public double Peak()
    {
        var peak = 0.0;
        foreach (var s in Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public double Rms()
    {
        var sum = 0.0;
        foreach (var s in Samples) sum += s * s;
        return Math.Sqrt(sum / Length);
    }
}
