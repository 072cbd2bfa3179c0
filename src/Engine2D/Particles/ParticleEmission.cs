namespace Engine2D;

/// <summary>
/// When particles are born: <see cref="RateOverTime"/> a second, and bursts at given times of each
/// cycle. Switched off, nothing is born but the cycle's time still runs.
/// </summary>
public sealed class ParticleEmission
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles a second, spread evenly over the cycle.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];
}

/// <summary>
/// <see cref="Count"/> particles at once, at <see cref="Time"/> seconds into each cycle, then again
/// every <see cref="Interval"/> seconds until it has fired <see cref="Cycles"/> times; a burst that
/// would fire at or after the end of the cycle does not.
/// </summary>
public sealed record ParticleBurst
{
    public ParticleBurst(float time, int count)
    {
        Time = time;
        Count = count;
    }

    public float Time { get; init; }
    public int Count { get; init; }
    public int Cycles { get; init; } = 1;
    public float Interval { get; init; } = 0.01f;
}
