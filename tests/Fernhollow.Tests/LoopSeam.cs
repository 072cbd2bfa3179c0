namespace Fernhollow.Tests;

/// <summary>
/// Judges the seam of a loop, where the last sample is followed by the first: its step and its
/// change of slope must be no larger than those in the samples just before and after it.
/// A loop cut anywhere but where its sound repeats jumps there, which the player hears as a click.
/// </summary>
internal static class LoopSeam
{
    private const int Window = 256;
    // A few steps of the 16-bit scale: rounding alone moves a sample by one.
    private const double Slack = 8;

    /// <returns>Why the seam is rough, or null when it is smooth.</returns>
    public static string? Roughness(short[] samples)
    {
        var around = samples[^Window..].Concat(samples[..Window]).Select(v => (double)v).ToArray();
        var steps = new double[around.Length - 1];
        for (var i = 0; i < steps.Length; i++) steps[i] = around[i + 1] - around[i];
        var bends = new double[steps.Length - 1];
        for (var i = 0; i < bends.Length; i++) bends[i] = steps[i + 1] - steps[i];
        var seamStep = Window - 1;
        var localStep = steps.Where((_, i) => i != seamStep).Max(Math.Abs);
        var localBend = bends.Where((_, i) => i != seamStep - 1 && i != seamStep).Max(Math.Abs);
        var step = Math.Abs(steps[seamStep]);
        var bend = Math.Max(Math.Abs(bends[seamStep - 1]), Math.Abs(bends[seamStep]));
        if (step > 2 * localStep + Slack) return $"the seam steps by {step}, the samples beside it by at most {localStep}";
        if (bend > 2 * localBend + Slack) return $"the slope changes by {bend} at the seam, beside it by at most {localBend}";
        return null;
    }
}
