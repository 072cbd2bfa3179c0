namespace ArtGenerator.Drawing;

/// <summary>
/// A picture being painted: premultiplied RGBA floats, rows top first, one pixel per unit with
/// pixel centres at half coordinates.
/// </summary>
public sealed class Canvas
{
    private readonly float[] px;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Paints the shape. A softness of 0 gives a crisp one-pixel anti-aliased edge; above 0 the
    /// edge fades over that many pixels either side (shadows, glows, light).
    /// </summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1, float softness = 0)
    {
        var margin = softness + 1;
        var b = shape.Bounds.Inflate(margin);
        var x0 = Math.Max(0, (int)MathF.Floor(b.X0));
        var y0 = Math.Max(0, (int)MathF.Floor(b.Y0));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(b.X1));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(b.Y1));
        for (var y = y0; y < y1; y++)
        {
            var cy = y + 0.5f;
            for (var x = x0; x < x1; x++)
            {
                var cx = x + 0.5f;
                var d = shape.Distance(cx, cy);
                var coverage = softness > 0 ? 1 - MathX.SmoothStep(-softness, softness, d) : MathX.Clamp01(0.5f - d);
                if (coverage <= 0) continue;
                Blend(x, y, paint.At(cx, cy), coverage * opacity);
            }
        }
    }

    /// <summary>Paints every pixel (backgrounds).</summary>
    public void Flood(Paint paint)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Blend(x, y, paint.At(x + 0.5f, y + 0.5f), 1);
    }

    /// <summary>Lays another picture over this one, its top-left corner at (dx, dy).</summary>
    public void Draw(Canvas source, int dx = 0, int dy = 0, float opacity = 1)
    {
        for (var y = 0; y < source.Height; y++)
        {
            var ty = y + dy;
            if (ty < 0 || ty >= Height) continue;
            for (var x = 0; x < source.Width; x++)
            {
                var tx = x + dx;
                if (tx < 0 || tx >= Width) continue;
                var s = (y * source.Width + x) * 4;
                var d = (ty * Width + tx) * 4;
                var a = source.px[s + 3] * opacity;
                var keep = 1 - a;
                px[d] = source.px[s] * opacity + px[d] * keep;
                px[d + 1] = source.px[s + 1] * opacity + px[d + 1] * keep;
                px[d + 2] = source.px[s + 2] * opacity + px[d + 2] * keep;
                px[d + 3] = a + px[d + 3] * keep;
            }
        }
    }

    /// <summary>A picture part way from <paramref name="from"/> (at 0) to <paramref name="to"/> (at 1), both of one size.</summary>
    public static Canvas CrossFade(Canvas from, Canvas to, float t)
    {
        var mixed = new Canvas(from.Width, from.Height);
        for (var i = 0; i < mixed.px.Length; i++) mixed.px[i] = from.px[i] + (to.px[i] - from.px[i]) * t;
        return mixed;
    }

    /// <summary>A copy grown or shrunk by <paramref name="scale"/> about the point (cx, cy), sampled bilinearly.</summary>
    public Canvas ScaledAbout(float scale, float cx, float cy)
    {
        var copy = new Canvas(Width, Height);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var sx = cx + (x + 0.5f - cx) / scale - 0.5f;
                var sy = cy + (y + 0.5f - cy) / scale - 0.5f;
                var (x0, y0) = ((int)MathF.Floor(sx), (int)MathF.Floor(sy));
                var (tx, ty) = (sx - x0, sy - y0);
                var d = (y * Width + x) * 4;
                for (var ch = 0; ch < 4; ch++)
                {
                    var top = MathX.Lerp(At(x0, y0, ch), At(x0 + 1, y0, ch), tx);
                    var bottom = MathX.Lerp(At(x0, y0 + 1, ch), At(x0 + 1, y0 + 1, ch), tx);
                    copy.px[d + ch] = MathX.Lerp(top, bottom, ty);
                }
            }
        return copy;
    }

    private float At(int x, int y, int channel) => x < 0 || y < 0 || x >= Width || y >= Height ? 0 : px[(y * Width + x) * 4 + channel];

    public Canvas Clone()
    {
        var copy = new Canvas(Width, Height);
        Array.Copy(px, copy.px, px.Length);
        return copy;
    }

    /// <summary>Runs <paramref name="change"/> on every pixel's straight colour.</summary>
    public void Recolour(Func<Rgba, Rgba> change)
    {
        for (var i = 0; i < px.Length; i += 4)
        {
            var a = px[i + 3];
            if (a <= 0) continue;
            var c = change(new Rgba(px[i] / a, px[i + 1] / a, px[i + 2] / a, a));
            var na = MathX.Clamp01(c.A);
            px[i] = MathX.Clamp01(c.R) * na;
            px[i + 1] = MathX.Clamp01(c.G) * na;
            px[i + 2] = MathX.Clamp01(c.B) * na;
            px[i + 3] = na;
        }
    }

    public float AlphaAt(int x, int y) => px[(y * Width + x) * 4 + 3];

    /// <summary>A copy mirrored left to right (a walk cycle facing the other way).</summary>
    public Canvas FlippedX()
    {
        var copy = new Canvas(Width, Height);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Array.Copy(px, (y * Width + x) * 4, copy.px, (y * Width + Width - 1 - x) * 4, 4);
        return copy;
    }

    /// <summary>
    /// A picture of <paramref name="colour"/> around this one's solid parts, spread and softened
    /// by a blur of <paramref name="radius"/> pixels and made stronger by <paramref name="gain"/>.
    /// Faint pixels (soft shadows under the picture) do not count, so the halo hugs the outline.
    /// </summary>
    public Canvas Halo(Rgba colour, int radius, float gain)
    {
        var alpha = new float[Width * Height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = MathX.SmoothStep(0.4f, 0.7f, px[i * 4 + 3]);
        for (var pass = 0; pass < 3; pass++)
        {
            alpha = BoxBlur(alpha, Width, Height, radius, horizontal: true);
            alpha = BoxBlur(alpha, Width, Height, radius, horizontal: false);
        }
        var halo = new Canvas(Width, Height);
        for (var i = 0; i < alpha.Length; i++)
        {
            var a = MathX.Clamp01(alpha[i] * gain) * colour.A;
            halo.px[i * 4] = colour.R * a;
            halo.px[i * 4 + 1] = colour.G * a;
            halo.px[i * 4 + 2] = colour.B * a;
            halo.px[i * 4 + 3] = a;
        }
        return halo;
    }

    private static float[] BoxBlur(float[] source, int w, int h, int r, bool horizontal)
    {
        var result = new float[source.Length];
        var lines = horizontal ? h : w;
        var length = horizontal ? w : h;
        var window = 2 * r + 1;
        for (var line = 0; line < lines; line++)
        {
            int At(int i) => horizontal ? line * w + i : i * w + line;
            float sum = 0;
            for (var i = -r; i <= r; i++) sum += i >= 0 && i < length ? source[At(i)] : 0;
            for (var i = 0; i < length; i++)
            {
                result[At(i)] = sum / window;
                var leaving = i - r;
                var entering = i + r + 1;
                if (leaving >= 0) sum -= source[At(leaving)];
                if (entering < length) sum += source[At(entering)];
            }
        }
        return result;
    }

    /// <summary>
    /// Straight-alpha RGBA bytes. Fully clear pixels next to the picture take their neighbour's
    /// colour, so bilinear filtering does not pull a dark fringe into the edges.
    /// </summary>
    public byte[] ToRgbaBytes()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < Width * Height; i++)
        {
            var a = px[i * 4 + 3];
            var alphaByte = ToByte(a);
            if (alphaByte == 0) continue;
            bytes[i * 4] = ToByte(px[i * 4] / a);
            bytes[i * 4 + 1] = ToByte(px[i * 4 + 1] / a);
            bytes[i * 4 + 2] = ToByte(px[i * 4 + 2] / a);
            bytes[i * 4 + 3] = alphaByte;
        }
        BleedEdges(bytes);
        return bytes;
    }

    private void BleedEdges(byte[] bytes)
    {
        var source = (byte[])bytes.Clone();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                if (source[i + 3] != 0) continue;
                var best = -1;
                var bestAlpha = 0;
                for (var oy = -1; oy <= 1; oy++)
                    for (var ox = -1; ox <= 1; ox++)
                    {
                        int nx = x + ox, ny = y + oy;
                        if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                        var n = (ny * Width + nx) * 4;
                        if (source[n + 3] > bestAlpha) { bestAlpha = source[n + 3]; best = n; }
                    }
                if (best < 0) continue;
                bytes[i] = source[best];
                bytes[i + 1] = source[best + 1];
                bytes[i + 2] = source[best + 2];
            }
        }
    }

    private static byte ToByte(float v) => (byte)(MathX.Clamp01(v) * 255f + 0.5f);

    private void Blend(int x, int y, Rgba c, float coverage)
    {
        var i = (y * Width + x) * 4;
        var a = c.A * coverage;
        var keep = 1 - a;
        px[i] = c.R * a + px[i] * keep;
        px[i + 1] = c.G * a + px[i + 1] * keep;
        px[i + 2] = c.B * a + px[i + 2] * keep;
        px[i + 3] = a + px[i + 3] * keep;
    }
}
