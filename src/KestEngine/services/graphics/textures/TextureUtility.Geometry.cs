using Engine2D;

public static partial class TextureUtility
{
    private const string ExpandMessage = "Расширение невозможно! Новый размер {0}x{1} меньше исходного {2}x{3}";
    private const string CropMessage = "Обрезка невозможна! Прямоугольник {0} (после округления вверх {1}, {2}, {3}x{4}) должен лежать внутри картинки {5}x{6} и быть не меньше 1x1";
    private const string ScaleMessage = "Масштабирование невозможно! Размер должен быть не меньше 1x1, а не {0}x{1}";
    private const string Rotate90SizeMessage = "Поворот невозможен: {0} пикселей не составляют картинку {1}x{2}";

    /// <summary>What <see cref="Expand"/> puts around the source.</summary>
    private static readonly Color expandFill = new(1, 0, 0, 0);

    /// <summary>Pixel (x, y) moves to (width - 1 - x, y).</summary>
    public static Texture2D FlipHorizontally(Texture2D picture)
    {
        var (w, h, source) = (picture.Width, picture.Height, GetPixels(picture));
        var result = new Color[source.Length];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                result[w - 1 - x + y * w] = source[x + y * w];
        return Picture(result, picture);
    }

    /// <summary>Pixel (x, y) moves to (x, height - 1 - y).</summary>
    public static Texture2D FlipVertically(Texture2D picture)
    {
        var (w, h, source) = (picture.Width, picture.Height, GetPixels(picture));
        var result = new Color[source.Length];
        for (var y = 0; y < h; y++) Array.Copy(source, y * w, result, (h - 1 - y) * w, w);
        return Picture(result, picture);
    }

    /// <summary>
    /// A larger picture filled with (1, 0, 0, 0) holding the source at the aligned place; none,
    /// with a warning, when the new size is smaller than the source in either direction.
    /// </summary>
    public static Texture2D? Expand(Texture2D picture, int newWidth, int newHeight, Alignment alignment)
    {
        var (w, h) = (picture.Width, picture.Height);
        if (newWidth < w || newHeight < h)
        {
            Log.Warning(string.Format(ExpandMessage, newWidth, newHeight, w, h));
            return null;
        }
        var result = new Color[newWidth * newHeight];
        Array.Fill(result, expandFill);
        (int X, int Y)? place = alignment switch
        {
            Alignment.TopLeft => (0, newHeight - h),
            Alignment.TopRight => (newWidth - w, newHeight - h),
            Alignment.TopCenter => ((newWidth - w) / 2, newHeight - h),
            Alignment.BottomLeft => (0, 0),
            Alignment.BottomRight => (newWidth - w, 0),
            Alignment.BottomCenter => ((newWidth - w) / 2, 0),
            _ => null,
        };
        if (place is { } at) CopyBlock(GetPixels(picture), w, 0, 0, w, h, result, newWidth, at.X, at.Y);
        return ToTexture(result, newWidth, newHeight, picture.Name);
    }

    /// <summary>
    /// The block of the rectangle (from the bottom left), its corner and size each rounded up to
    /// whole pixels first; none, with a warning, when the rounded block is not inside the picture
    /// or is empty.
    /// </summary>
    public static Texture2D? Crop(Texture2D picture, Rect rect)
    {
        var (x, y) = ((int)MathF.Ceiling(rect.X), (int)MathF.Ceiling(rect.Y));
        var (w, h) = ((int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        if (x < 0 || y < 0 || w < 1 || h < 1 || (long)x + w > picture.Width || (long)y + h > picture.Height)
        {
            Log.Warning(string.Format(CropMessage, rect, x, y, w, h, picture.Width, picture.Height));
            return null;
        }
        return Block(picture, GetPixels(picture), x, y, w, h);
    }

    /// <summary>The smallest block holding every pixel whose alpha is not 0; the whole picture when there is none.</summary>
    public static Texture2D AutoCropTransparency(Texture2D picture) => AutoCrop(picture, p => p.A != 0);

    /// <summary>The smallest block holding every pixel of another colour than <paramref name="color"/>; the whole picture when there is none.</summary>
    public static Texture2D AutoCropColor(Texture2D picture, Color color) => AutoCrop(picture, p => !IsSameColour(p, color));

    private static Texture2D AutoCrop(Texture2D picture, Func<Color, bool> isContent)
    {
        var (w, h, pixels) = (picture.Width, picture.Height, GetPixels(picture));
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (!isContent(pixels[x + y * w])) continue;
                x0 = Math.Min(x0, x);
                y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x);
                y1 = Math.Max(y1, y);
            }
        return x1 < 0 ? Picture(pixels, picture) : Block(picture, pixels, x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    /// <summary>
    /// Turns the picture by <paramref name="angle"/> degrees about its centre, keeping its size;
    /// what comes from outside the source is clear.
    /// </summary>
    public static Texture2D Rotate(Texture2D picture, float angle)
    {
        var (w, h, source) = (picture.Width, picture.Height, GetPixels(picture));
        var (w2, h2) = (w / 2, h / 2);
        var theta = angle * 0.017453292f;
        var (cos, sin) = (MathF.Cos(theta), MathF.Sin(theta));
        var result = new Color[source.Length];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var sx = RoundUp(cos * (x - w2) + sin * (y - h2) + w2);
                var sy = RoundUp(cos * (y - h2) - sin * (x - w2) + h2);
                result[x + y * w] = sx >= 0 && sx < w && sy >= 0 && sy < h ? source[sx + sy * w] : Color.Clear;
            }
        return Picture(result, picture);
    }

    /// <summary>
    /// Up to the next whole pixel, except that a value a hair above a whole number stays there:
    /// the sine of a right angle is not exactly 0 in floats, and would push whole columns one over.
    /// </summary>
    private static int RoundUp(float value) => (int)MathF.Ceiling(value - 0.0001f);

    /// <summary>A quarter turn: the result is height x width.</summary>
    public static Texture2D Rotate90(Texture2D picture, bool clockwise) =>
        ToTexture(Rotate90(GetPixels(picture), picture.Width, picture.Height, clockwise)!, picture.Height, picture.Width, picture.Name);

    /// <summary>A quarter turn of a width x height array into a height x width one; none, with a warning, when the sizes do not fit the array.</summary>
    public static Color[]? Rotate90(Color[] pixels, int width, int height, bool clockwise)
    {
        if (width < 1 || height < 1 || (long)width * height != pixels.Length)
        {
            Log.Warning(string.Format(Rotate90SizeMessage, pixels.Length, width, height));
            return null;
        }
        var result = new Color[pixels.Length];
        var (rw, rh) = (height, width);
        for (var ry = 0; ry < rh; ry++)
            for (var rx = 0; rx < rw; rx++)
            {
                var (sx, sy) = clockwise ? (width - 1 - ry, rx) : (ry, height - 1 - rx);
                result[rx + ry * rw] = pixels[sx + sy * width];
            }
        return result;
    }

    /// <summary>
    /// The picture resampled bilinearly to the target size; none, with a warning, for a target
    /// below 1 x 1.
    /// </summary>
    public static Texture2D? Scale(Texture2D picture, int targetWidth, int targetHeight)
    {
        if (targetWidth < 1 || targetHeight < 1)
        {
            Log.Warning(string.Format(ScaleMessage, targetWidth, targetHeight));
            return null;
        }
        var (w, h, source) = (picture.Width, picture.Height, GetPixels(picture));
        var result = new Color[targetWidth * targetHeight];
        for (var y = 0; y < targetHeight; y++)
            for (var x = 0; x < targetWidth; x++)
                result[x + y * targetWidth] = Bilinear(source, w, h, Math.Clamp(x / (float)targetWidth, 0, 1), Math.Clamp(y / (float)targetHeight, 0, 1));
        return ToTexture(result, targetWidth, targetHeight, picture.Name);
    }

    /// <summary>The source at (u, v), 0 to 1 across it, between the four nearest pixel centres; the edges repeat outwards.</summary>
    private static Color Bilinear(Color[] source, int w, int h, float u, float v)
    {
        var fx = u * w - 0.5f;
        var fy = v * h - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var (tx, ty) = (fx - x0, fy - y0);
        Color At(int x, int y) => source[Math.Clamp(x, 0, w - 1) + Math.Clamp(y, 0, h - 1) * w];
        return Color.Lerp(Color.Lerp(At(x0, y0), At(x0 + 1, y0), tx), Color.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx), ty);
    }

    private static Texture2D Block(Texture2D picture, Color[] pixels, int x, int y, int w, int h)
    {
        var result = new Color[w * h];
        CopyBlock(pixels, picture.Width, x, y, w, h, result, w, 0, 0);
        return ToTexture(result, w, h, picture.Name);
    }

    /// <summary>Copies the w x h block at (sx, sy) of one array to (tx, ty) of another.</summary>
    private static void CopyBlock(Color[] source, int sourceWidth, int sx, int sy, int w, int h, Color[] target, int targetWidth, int tx, int ty)
    {
        for (var row = 0; row < h; row++) Array.Copy(source, sx + (sy + row) * sourceWidth, target, tx + (ty + row) * targetWidth, w);
    }
}
