namespace SoundGenerator.Synthesis;

/// <summary>
/// A slow random curve from 0 to 1 that comes back to where it started at the loop's end: the
/// rise and fall of gusts or of a chorus of crickets, without a seam.
/// </summary>
public static class LoopCurve
{
    /// <param name="swells">How many rises and falls the loop holds.</param>
    public static double[] Swells(int length, int swells, Rng rng)
    {
        var points = swells * 2;
        var values = new double[points];
        for (var j = 0; j < points; j++) values[j] = j % 2 == 0 ? rng.Range(0, 0.3) : rng.Range(0.55, 1);
        var curve = new double[length];
        for (var i = 0; i < length; i++)
        {
            var position = (double)i / length * points;
            var index = (int)position;
            var from = values[index % points];
            var to = values[(index + 1) % points];
            curve[i] = MathX.Lerp(from, to, MathX.Ease(position - index));
        }
        return curve;
    }
}
