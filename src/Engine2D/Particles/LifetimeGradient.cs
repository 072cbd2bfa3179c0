using Newtonsoft.Json;

namespace Engine2D;

/// <summary>
/// Colour and opacity over a particle's life, 0 its birth and 1 its end: up to <see cref="MaxKeys"/>
/// colour keys and as many opacity keys, each kept in time order. Between two keys the value blends
/// linearly; before the first and after the last it holds. No colour keys read as white, no opacity
/// keys as opaque. Content writes one as
/// {"colorKeys": [{"color": "#FFFFFF", "time": 0}], "alphaKeys": [{"alpha": 1, "time": 0}, {"alpha": 0, "time": 1}]}.
/// </summary>
public sealed class LifetimeGradient
{
    public const int MaxKeys = 8;

    private GradientColorKey[] colorKeys = [];
    private GradientAlphaKey[] alphaKeys = [];
    private float[] colorTimes = [];
    private float[] alphaTimes = [];

    public LifetimeGradient()
    {
    }

    [JsonConstructor]
    public LifetimeGradient(GradientColorKey[]? colorKeys, GradientAlphaKey[]? alphaKeys)
    {
        SetKeys(colorKeys ?? [], alphaKeys ?? []);
    }

    [JsonIgnore]
    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;

    [JsonIgnore]
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>Replaces all keys (any order, opacities held to 0..1); throws on more than <see cref="MaxKeys"/> of a kind or a time outside 0..1, changing nothing.</summary>
    public void SetKeys(IReadOnlyList<GradientColorKey> colors, IReadOnlyList<GradientAlphaKey> alphas)
    {
        if (colors.Count > MaxKeys || alphas.Count > MaxKeys)
            throw new ArgumentException($"A lifetime gradient holds at most {MaxKeys} colour keys and {MaxKeys} opacity keys, not {colors.Count} and {alphas.Count}.");
        foreach (var key in colors) CheckTime(key.Time);
        foreach (var key in alphas)
        {
            CheckTime(key.Time);
            if (!float.IsFinite(key.Alpha)) throw new ArgumentException($"An opacity key needs a number, not {key.Alpha}.", nameof(alphas));
        }
        // Stable, so keys at the same time keep their given order.
        colorKeys = colors.OrderBy(k => k.Time).ToArray();
        alphaKeys = alphas.Select(k => k with { Alpha = Math.Clamp(k.Alpha, 0f, 1f) }).OrderBy(k => k.Time).ToArray();
        colorTimes = colorKeys.Select(k => k.Time).ToArray();
        alphaTimes = alphaKeys.Select(k => k.Time).ToArray();
    }

    public void CopyFrom(LifetimeGradient other) => SetKeys(other.colorKeys, other.alphaKeys);

    /// <summary>The colour at <paramref name="time"/> of the life (0 birth, 1 end).</summary>
    public Color Evaluate(float time)
    {
        var color = Color.White;
        if (colorKeys.Length > 0)
        {
            var i = Segment(colorTimes, time, out var t);
            color = i + 1 < colorKeys.Length ? Color.Lerp(colorKeys[i].Color, colorKeys[i + 1].Color, t) : colorKeys[i].Color;
        }
        var alpha = 1f;
        if (alphaKeys.Length > 0)
        {
            var i = Segment(alphaTimes, time, out var t);
            alpha = i + 1 < alphaKeys.Length ? alphaKeys[i].Alpha + (alphaKeys[i + 1].Alpha - alphaKeys[i].Alpha) * t : alphaKeys[i].Alpha;
        }
        return color with { A = alpha };
    }

    /// <summary>The key at or before <paramref name="time"/> (the first key before all), and how far towards the next one the time stands.</summary>
    private static int Segment(float[] times, float time, out float t)
    {
        t = 0f;
        if (times.Length == 1 || time <= times[0]) return 0;
        for (var i = 0; i + 1 < times.Length; i++)
        {
            if (time >= times[i + 1]) continue;
            t = times[i + 1] > times[i] ? (time - times[i]) / (times[i + 1] - times[i]) : 1f;
            return i;
        }
        return times.Length - 1;
    }

    private static void CheckTime(float time)
    {
        if (!(time >= 0f && time <= 1f)) throw new ArgumentException($"A gradient key's time runs from 0 to 1, not {time}.", "keys");
    }
}
