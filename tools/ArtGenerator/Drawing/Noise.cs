namespace ArtGenerator.Drawing;

/// <summary>
/// Seeded value noise from an integer hash: the same seed paints the same texture everywhere.
/// An optional period makes the noise wrap, for tiles that repeat without a seam.
/// </summary>
public sealed class Noise(uint seed, int period = 0)
{
    public float Value(float x, float y)
    {
        var xf = MathF.Floor(x);
        var yf = MathF.Floor(y);
        var ix = (int)xf;
        var iy = (int)yf;
        var fx = x - xf;
        var fy = y - yf;
        var sx = fx * fx * (3 - 2 * fx);
        var sy = fy * fy * (3 - 2 * fy);
        var a = Lattice(ix, iy);
        var b = Lattice(ix + 1, iy);
        var c = Lattice(ix, iy + 1);
        var d = Lattice(ix + 1, iy + 1);
        return MathX.Lerp(MathX.Lerp(a, b, sx), MathX.Lerp(c, d, sx), sy);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong; 0..1.</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0, weight = 0, amplitude = 1, frequency = 1;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(x * frequency + i * 17.31f, y * frequency - i * 9.7f) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
            frequency *= 2;
        }
        return sum / weight;
    }

    private float Lattice(int x, int y)
    {
        if (period > 0)
        {
            x = ((x % period) + period) % period;
            y = ((y % period) + period) % period;
        }
        return Hash((uint)x, (uint)y) / (float)uint.MaxValue;
    }

    private uint Hash(uint x, uint y)
    {
        var h = seed ^ (x * 0x8da6b343u) ^ (y * 0xd8163841u);
        h ^= h >> 16;
        h *= 0x7feb352du;
        h ^= h >> 15;
        h *= 0x846ca68bu;
        h ^= h >> 16;
        return h;
    }
}
