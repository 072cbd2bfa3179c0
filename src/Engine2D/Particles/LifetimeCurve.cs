using Newtonsoft.Json;

namespace Engine2D;

/// <summary>A value at a time of a particle's life, 0 its birth and 1 its end.</summary>
public readonly record struct CurveKey(float Time, float Value);

/// <summary>
/// A factor over a particle's life (its size, say): keys kept in time order, blended linearly
/// between, held before the first and after the last; no keys read as 1. Content writes one as
/// {"keys": [{"time": 0, "value": 1}, {"time": 1, "value": 0}]}.
/// </summary>
public sealed class LifetimeCurve
{
    private CurveKey[] keys = [];

    public LifetimeCurve()
    {
    }

    [JsonConstructor]
    public LifetimeCurve(CurveKey[]? keys)
    {
        SetKeys(keys ?? []);
    }

    [JsonIgnore]
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>Replaces the keys (any order); throws on a time outside 0..1 or a value that is no number, changing nothing.</summary>
    public void SetKeys(IReadOnlyList<CurveKey> written)
    {
        foreach (var key in written)
        {
            if (!(key.Time >= 0f && key.Time <= 1f)) throw new ArgumentException($"A curve key's time runs from 0 to 1, not {key.Time}.", nameof(written));
            if (!float.IsFinite(key.Value)) throw new ArgumentException($"A curve key needs a number, not {key.Value}.", nameof(written));
        }
        keys = written.OrderBy(k => k.Time).ToArray();
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 1f;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 0; i + 1 < keys.Length; i++)
        {
            var (from, to) = (keys[i], keys[i + 1]);
            if (time >= to.Time) continue;
            var t = to.Time > from.Time ? (time - from.Time) / (to.Time - from.Time) : 1f;
            return from.Value + (to.Value - from.Value) * t;
        }
        return keys[^1].Value;
    }
}
