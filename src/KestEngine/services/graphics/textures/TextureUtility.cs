using Engine2D;

/// <summary>
/// Image operations for tools and scenes, on pictures and on pixel arrays. A pixel array holds its
/// rows from the bottom row upwards, so pixel (x, y) is at x + y * width; pictures keep their rows
/// top first, and every conversion here flips them. An operation never changes its source, except
/// where its summary says so, and returns a new picture named like the source.
/// </summary>
public static partial class TextureUtility
{
    public enum BlendMode { Normal = 0, Additive = 1, Subtraction = 2, Multiply = 3, Subdivide = 4, MaskAlpha = 5 }

    public enum Alignment { TopLeft = 0, TopRight = 1, TopCenter = 2, BottomLeft = 3, BottomRight = 4, BottomCenter = 5 }

    public enum BooleanOperation { Union = 0, Intersection = 1, Subtraction = 2 }

    private const string BadSizeMessage = "Размер картинки должен быть не меньше 1x1, а не {0}x{1}: операция {2} не выполнена";

    /// <summary>The picture's pixels, bottom row first.</summary>
    public static Color[] GetPixels(Texture2D picture)
    {
        var (width, height, bytes) = (picture.Width, picture.Height, picture.Pixels);
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = (height - 1 - y) * width;
            for (var x = 0; x < width; x++)
            {
                var i = (row + x) * 4;
                pixels[x + y * width] = new Color(bytes[i] / 255f, bytes[i + 1] / 255f, bytes[i + 2] / 255f, bytes[i + 3] / 255f);
            }
        }
        return pixels;
    }

    /// <summary>A new picture of the given pixels (bottom row first), each channel clamped to 8 bits.</summary>
    public static Texture2D ToTexture(Color[] pixels, int width, int height, string name = "")
    {
        if (pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels do not make a {width}x{height} picture.", nameof(pixels));
        var bytes = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var row = (height - 1 - y) * width;
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixels[x + y * width].ToBytes();
                var i = (row + x) * 4;
                bytes[i] = r;
                bytes[i + 1] = g;
                bytes[i + 2] = b;
                bytes[i + 3] = a;
            }
        }
        return Texture2D.FromPixels(width, height, bytes, name);
    }

    /// <summary>A picture filled with <paramref name="color"/>; none, with a warning, for a size below 1 x 1.</summary>
    public static Texture2D? CreateTexture(int width, int height, Color color) =>
        IsPictureSize(width, height, nameof(CreateTexture)) ? ToTexture(CreatePixelArray(width, height, color)!, width, height) : null;

    /// <summary>An array of width x height pixels of <paramref name="color"/>; none, with a warning, for a size below 1 x 1.</summary>
    public static Color[]? CreatePixelArray(int width, int height, Color color)
    {
        if (!IsPictureSize(width, height, nameof(CreatePixelArray))) return null;
        var pixels = new Color[width * height];
        Array.Fill(pixels, color);
        return pixels;
    }

    /// <summary>A new picture of the source's size filled with <paramref name="color"/>.</summary>
    public static Texture2D Clear(Texture2D picture, Color color) => Picture(Clear(new Color[picture.Width * picture.Height], color), picture);

    /// <summary>Fills <paramref name="pixels"/> itself with <paramref name="color"/> and returns it.</summary>
    public static Color[] Clear(Color[] pixels, Color color)
    {
        Array.Fill(pixels, color);
        return pixels;
    }

    /// <summary>A picture of the source's size and name over <paramref name="pixels"/>.</summary>
    private static Texture2D Picture(Color[] pixels, Texture2D like) => ToTexture(pixels, like.Width, like.Height, like.Name);

    /// <summary>The picture form of an operation on a pixel array of the same size.</summary>
    private static Texture2D Map(Texture2D picture, Func<Color[], Color[]> operation) => Picture(operation(GetPixels(picture)), picture);

    /// <summary>The same operation on every pixel, into a new array.</summary>
    private static Color[] EachPixel(Color[] pixels, Func<Color, Color> change)
    {
        var result = new Color[pixels.Length];
        for (var i = 0; i < pixels.Length; i++) result[i] = change(pixels[i]);
        return result;
    }

    private static bool IsPictureSize(int width, int height, string operation)
    {
        if (width >= 1 && height >= 1) return true;
        Log.Warning(string.Format(BadSizeMessage, width, height, operation));
        return false;
    }
}
