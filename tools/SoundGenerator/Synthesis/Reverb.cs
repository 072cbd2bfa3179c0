namespace SoundGenerator.Synthesis;

/// <summary>
/// A small room: parallel damped comb filters into a chain of all-passes. The delays are
/// mutually prime sample counts, so the echoes never pile up on one another.
/// </summary>
public sealed class Reverb : IFilter
{
    private static readonly int[] combDelays = [557, 593, 641, 677, 709, 757];
    private static readonly int[] allPassDelays = [277, 219, 169, 113];

    private readonly Delay[] combs;
    private readonly Delay[] allPasses;
    private readonly double feedback;
    private readonly double damping;
    private readonly double[] combLowPass;

    /// <param name="size">0 to 1: how long the tail lasts.</param>
    /// <param name="damping">0 to 1: how quickly the high notes of the tail fade.</param>
    public Reverb(double size, double damping)
    {
        feedback = 0.7 + 0.28 * size;
        this.damping = damping;
        combs = combDelays.Select(d => new Delay(d)).ToArray();
        allPasses = allPassDelays.Select(d => new Delay(d)).ToArray();
        combLowPass = new double[combs.Length];
    }

    public double Process(double input)
    {
        var sum = 0.0;
        for (var i = 0; i < combs.Length; i++)
        {
            var delayed = combs[i].Read();
            combLowPass[i] = delayed * (1 - damping) + combLowPass[i] * damping;
            combs[i].Write(input * 0.1 + combLowPass[i] * feedback);
            sum += delayed;
        }
        foreach (var allPass in allPasses)
        {
            var delayed = allPass.Read();
            allPass.Write(sum + delayed * 0.5);
            sum = delayed - sum * 0.5;
        }
        return sum;
    }

    private sealed class Delay(int length)
    {
        private readonly double[] buffer = new double[length];
        private int position;

        public double Read() => buffer[position];

        public void Write(double value)
        {
            buffer[position] = value;
            position = (position + 1) % buffer.Length;
        }
    }
}
