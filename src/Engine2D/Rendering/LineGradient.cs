using Newtonsoft.Json;

namespace Engine2D;

/// <summary>A colour at a place along a line, 0 its start and 1 its end; the colour's alpha is not used.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);

/// <summary>An opacity at a place along a line, 0 its start and 1 its end.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>
/// Colour and opacity along a line: up to <see cref="MaxColorKeys"/> colour keys and
/// <see cref="MaxAlphaKeys"/> opacity keys, each kept in time order. Between two keys the value
/// blends linearly; before the first and after the last it holds. No colour keys read as white,
/// no opacity keys as opaque. Content writes one as
/// {"colorKeys": [{"color": "#FFFFFF", "time": 0}], "alphaKeys": [{"alpha": 1, "time": 0}]}.
/// </summary>
public sealed class LineGradient
{
    public const int MaxColorKeys = 4;
    public const int MaxAlphaKeys = 2;

    private readonly GradientColorKey[] colorKeys = new GradientColorKey[MaxColorKeys];
    private readonly GradientAlphaKey[] alphaKeys = new GradientAlphaKey[MaxAlphaKeys];
    private int colorCount;
    private int alphaCount;

    public LineGradient()
    {
    }

    [JsonConstructor]
    public LineGradient(GradientColorKey[]? colorKeys, GradientAlphaKey[]? alphaKeys)
    {
        SetColorKeys(colorKeys ?? []);
        SetAlphaKeys(alphaKeys ?? []);
    }

    [JsonIgnore]
    public ReadOnlySpan<GradientColorKey> ColorKeys => colorKeys.AsSpan(0, colorCount);

    [JsonIgnore]
    public ReadOnlySpan<GradientAlphaKey> AlphaKeys => alphaKeys.AsSpan(0, alphaCount);

    /// <summary>Goes up with every change, so a line knows when to colour its vertices again.</summary>
    [JsonIgnore]
    public int Version { get; private set; }

    /// <summary>The highest opacity anywhere along the line: at 0 nothing of it shows.</summary>
    [JsonIgnore]
    public float MaxAlpha
    {
        get
        {
            if (alphaCount == 0) return 1f;
            var max = 0f;
            for (var i = 0; i < alphaCount; i++) max = Math.Max(max, alphaKeys[i].Alpha);
            return max;
        }
    }

    /// <summary>Replaces the colour keys (any order); throws on more than <see cref="MaxColorKeys"/> or a time outside 0..1, changing nothing.</summary>
    public void SetColorKeys(ReadOnlySpan<GradientColorKey> keys)
    {
        if (keys.Length > MaxColorKeys) throw new ArgumentException($"A line gradient holds at most {MaxColorKeys} colour keys, not {keys.Length}.", nameof(keys));
        foreach (var key in keys) CheckTime(key.Time);
        for (var i = 0; i < keys.Length; i++) Insert(colorKeys, i, keys[i], static k => k.Time);
        colorCount = keys.Length;
        Version++;
    }

    /// <summary>Replaces the opacity keys (any order, each opacity held to 0..1); throws as <see cref="SetColorKeys"/> does.</summary>
    public void SetAlphaKeys(ReadOnlySpan<GradientAlphaKey> keys)
    {
        if (keys.Length > MaxAlphaKeys) throw new ArgumentException($"A line gradient holds at most {MaxAlphaKeys} opacity keys, not {keys.Length}.", nameof(keys));
        foreach (var key in keys)
        {
            CheckTime(key.Time);
            if (!float.IsFinite(key.Alpha)) throw new ArgumentException($"An opacity key needs a number, not {key.Alpha}.", nameof(keys));
        }
        for (var i = 0; i < keys.Length; i++) Insert(alphaKeys, i, keys[i] with { Alpha = Math.Clamp(keys[i].Alpha, 0f, 1f) }, static k => k.Time);
        alphaCount = keys.Length;
        Version++;
    }

    public void CopyFrom(LineGradient other)
    {
        SetColorKeys(other.ColorKeys);
        SetAlphaKeys(other.AlphaKeys);
    }

    /// <summary>The colour at <paramref name="time"/> (0 the start of the line, 1 its end).</summary>
    public Color Evaluate(float time)
    {
        float r = 1f, g = 1f, b = 1f, a = 1f;
        if (colorCount > 0)
        {
            var i = 0;
            while (i + 1 < colorCount && time >= colorKeys[i + 1].Time) i++;
            var from = colorKeys[i];
            (r, g, b) = (from.Color.R, from.Color.G, from.Color.B);
            if (i + 1 < colorCount && time > from.Time)
            {
                var to = colorKeys[i + 1];
                var t = (time - from.Time) / (to.Time - from.Time);
                r += (to.Color.R - r) * t;
                g += (to.Color.G - g) * t;
                b += (to.Color.B - b) * t;
            }
        }
        if (alphaCount > 0)
        {
            var i = 0;
            while (i + 1 < alphaCount && time >= alphaKeys[i + 1].Time) i++;
            var from = alphaKeys[i];
            a = from.Alpha;
            if (i + 1 < alphaCount && time > from.Time)
            {
                var to = alphaKeys[i + 1];
                a += (to.Alpha - a) * (time - from.Time) / (to.Time - from.Time);
            }
        }
        return new Color(r, g, b, a);
    }

    /// <summary>The times at which any key stands, in order and each once, into <paramref name="times"/>; returns how many.</summary>
    internal int KeyTimes(Span<float> times)
    {
        var n = 0;
        for (var i = 0; i < colorCount; i++) times[n++] = colorKeys[i].Time;
        for (var i = 0; i < alphaCount; i++) times[n++] = alphaKeys[i].Time;
        times[..n].Sort();
        var distinct = 0;
        for (var i = 0; i < n; i++)
        {
            if (distinct > 0 && times[i] == times[distinct - 1]) continue;
            times[distinct++] = times[i];
        }
        return distinct;
    }

    /// <summary>Files <paramref name="key"/> among the first <paramref name="filled"/> keys by time; equal times keep their given order.</summary>
    private static void Insert<T>(T[] keys, int filled, T key, Func<T, float> timeOf)
    {
        var at = filled;
        while (at > 0 && timeOf(keys[at - 1]) > timeOf(key))
        {
            keys[at] = keys[at - 1];
            at--;
        }
        keys[at] = key;
    }

    private static void CheckTime(float time)
    {
        if (!(time >= 0f && time <= 1f)) throw new ArgumentException($"A gradient key's time runs from 0 to 1, not {time}.", "keys");
    }
}
