namespace FernhollowEngine.Common.Helpers;

public static class MathW
{
    /// <summary>
    /// A triangle wave between <paramref name="min"/> and <paramref name="max"/>: min at even
    /// <paramref name="t"/>, max at odd t, linear in between, for negative t as well.
    /// </summary>
    public static float PingPong(float min, float max, float t)
    {
        var m = t % 2f;
        if (m < 0) m += 2f;
        var p = 1f - MathF.Abs(m - 1f);
        return min + (max - min) * p;
    }
}
