using StbImageSharp;
using StbImageWriteSharp;

namespace Engine2D;

public enum TextureFilter { Point, Bilinear }

/// <summary>
/// A picture kept on the CPU: RGBA bytes, four per pixel, rows top first. The backend uploads it on
/// first draw and caches the GPU copy by <see cref="Id"/>; after changing <see cref="Pixels"/>,
/// call <see cref="Apply"/> so the next draw uploads it again. A picture read from a file may know
/// its size before its pixels, which are then decoded on first use.
/// </summary>
public sealed class Texture2D
{
    private static int lastId;
    private byte[]? pixels;
    private Func<byte[]>? decode;
    private object? decodeLock;

    public Texture2D(int width, int height, string name = "")
        : this(width, height, new byte[CheckedSize(width, height)], name)
    {
    }

    private Texture2D(int width, int height, byte[]? pixels, string name)
    {
        Id = Interlocked.Increment(ref lastId);
        Width = width;
        Height = height;
        this.pixels = pixels;
        Name = name;
    }

    /// <summary>Unique for the process; the backend's cache key.</summary>
    public int Id { get; }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>RGBA bytes, rows top first.</summary>
    public byte[] Pixels => pixels ?? LazyInitializer.EnsureInitialized(ref pixels, ref decodeLock, Decode);

    /// <summary>Goes up with every <see cref="Apply"/>; the backend re-uploads when it changed.</summary>
    public int Version { get; private set; }

    /// <summary>A texture over the given RGBA bytes (rows top first); the array is used as it is, not copied.</summary>
    public static Texture2D FromPixels(int width, int height, byte[] rgba, string name = "")
    {
        if (rgba.Length != CheckedSize(width, height))
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height} RGBA, got {rgba.Length}.", nameof(rgba));
        return new Texture2D(width, height, rgba, name);
    }

    /// <summary>
    /// A texture of a known size whose RGBA bytes <paramref name="decode"/> makes when they are first
    /// needed (once, on whichever thread asks first); it must give <paramref name="width"/> x
    /// <paramref name="height"/> pixels.
    /// </summary>
    public static Texture2D Deferred(int width, int height, Func<byte[]> decode, string name = "")
    {
        CheckedSize(width, height);
        return new Texture2D(width, height, null, name) { decode = decode };
    }

    private byte[] Decode()
    {
        var made = decode!();
        decode = null;
        if (made.Length != CheckedSize(Width, Height))
            throw new InvalidOperationException($"The pixels of '{Name}' came out as {made.Length} bytes, not {Width * Height * 4} for {Width}x{Height} RGBA.");
        return made;
    }

    /// <summary>Decodes a PNG (or any format the decoder reads) into RGBA.</summary>
    public static Texture2D DecodePng(byte[] data, string name = "")
    {
        var image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        return new Texture2D(image.Width, image.Height, image.Data, name);
    }

    public static Texture2D LoadPng(string path) => DecodePng(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    public byte[] EncodeToPng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(Pixels, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        var (r, g, b, a) = color.ToBytes();
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    /// <summary>Marks the pixels changed, so the GPU copy is refreshed before the next draw.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width}x{Height} texture '{Name}'.");
        return (y * Width + x) * 4;
    }

    private static int CheckedSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        return checked(width * height * 4);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
