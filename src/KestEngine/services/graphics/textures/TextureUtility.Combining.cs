using System.Numerics;
using Engine2D;

public static partial class TextureUtility
{
    private const string MaskSizeMessage = "Маска не наложена: {0} пикселей не подходят к картинке {1}x{2}";

    /// <summary>Alpha below this counts as a hole when outlining.</summary>
    private const float StrokeHoleAlpha = 0.01f;

    /// <summary>The source's colours with the mask's alpha, the mask stretched over the picture (nearest pixel).</summary>
    public static Texture2D ApplyMask(Texture2D picture, Texture2D mask)
    {
        var pixels = GetPixels(picture);
        Mask(pixels, picture.Width, picture.Height, mask);
        return Picture(pixels, picture);
    }

    /// <summary>
    /// Writes <paramref name="sourcePixels"/> with the mask's alpha into <paramref name="result"/>,
    /// whose size they must have; with a warning and no change when they do not.
    /// </summary>
    public static void ApplyMask(Color[] sourcePixels, Texture2D mask, Texture2D result)
    {
        var (w, h) = (result.Width, result.Height);
        if (sourcePixels.Length != w * h)
        {
            Log.Warning(string.Format(MaskSizeMessage, sourcePixels.Length, w, h));
            return;
        }
        var pixels = (Color[])sourcePixels.Clone();
        Mask(pixels, w, h, mask);
        ToTexture(pixels, w, h).Pixels.CopyTo(result.Pixels, 0);
        result.Apply();
    }

    private static void Mask(Color[] pixels, int w, int h, Texture2D mask)
    {
        var (mw, mh, alpha) = (mask.Width, mask.Height, GetPixels(mask));
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                pixels[x + y * w] = pixels[x + y * w] with { A = alpha[(int)((long)x * mw / w) + (int)((long)y * mh / h) * mw].A };
    }

    /// <summary>
    /// Combines two pictures, the addition's lower-left corner placed at <paramref name="offset"/>
    /// (rounded up) from the base's. The result grows to hold both, so a negative offset moves the
    /// base right or up instead of pulling the addition back onto it; it starts clear.
    /// Union: the addition's opaque pixels cover the base. Intersection: the addition's colour where
    /// both are opaque, clear elsewhere. Subtraction: the addition's opaque pixels cut holes in
    /// the opaque base and show where the base is clear.
    /// </summary>
    public static Texture2D ApplyBooleanOperation(BooleanOperation operation, Texture2D basePicture, Texture2D addition, Vector2 offset)
    {
        var (ox, oy) = ((int)MathF.Ceiling(offset.X), (int)MathF.Ceiling(offset.Y));
        var (bw, bh, aw, ah) = (basePicture.Width, basePicture.Height, addition.Width, addition.Height);
        var (left, bottom) = (Math.Min(0, ox), Math.Min(0, oy));
        var width = Math.Max(bw, ox + aw) - left;
        var height = Math.Max(bh, oy + ah) - bottom;
        var under = new Color[width * height];
        CopyBlock(GetPixels(basePicture), bw, 0, 0, bw, bh, under, width, -left, -bottom);
        var over = new Color[width * height];
        CopyBlock(GetPixels(addition), aw, 0, 0, aw, ah, over, width, ox - left, oy - bottom);
        var result = new Color[width * height];
        for (var i = 0; i < result.Length; i++) result[i] = Combine(operation, under[i], over[i]);
        return ToTexture(result, width, height, basePicture.Name);
    }

    private static Color Combine(BooleanOperation operation, Color under, Color over)
    {
        var (hasUnder, hasOver) = (under.A != 0, over.A != 0);
        return operation switch
        {
            BooleanOperation.Union => hasOver ? over : under,
            BooleanOperation.Intersection => hasUnder && hasOver ? over : Color.Clear,
            BooleanOperation.Subtraction => !hasOver ? under : hasUnder ? over with { A = 0 } : over,
            _ => under,
        };
    }

    /// <summary>
    /// Blends <paramref name="color"/> into the opaque pixels within <paramref name="thickness"/>
    /// of a hole or of the picture's edge. The pixels change while the scan runs (column by
    /// column), and a pixel is blended once for every distance at which it qualifies.
    /// </summary>
    public static Texture2D Stroke(Texture2D picture, int thickness, Color color, BlendMode mode)
    {
        var (w, h, pixels) = (picture.Width, picture.Height, GetPixels(picture));
        bool IsHole(int x, int y) => x >= 0 && x < w && y >= 0 && y < h && pixels[x + y * w].A < StrokeHoleAlpha;
        for (var x = 0; x < w; x++)
            for (var y = 0; y < h; y++)
                for (var d = 0; d < thickness; d++)
                {
                    var i = x + y * w;
                    if (pixels[i].A <= StrokeHoleAlpha) continue;
                    var nearEdge = x == d || y == d || x + d + 1 == w || y + d + 1 == h;
                    if (nearEdge || IsHole(x + d, y) || IsHole(x - d, y) || IsHole(x, y - d) || IsHole(x, y + d))
                        pixels[i] = BlendColors(pixels[i], color, mode);
                }
        return Picture(pixels, picture);
    }
}
