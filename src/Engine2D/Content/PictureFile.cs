namespace Engine2D;

/// <summary>
/// Reads a PNG picture of the content folder for the game and for the content check alike: a file
/// that is not whole, or whose header or image data start is wrong, is one error. The game decodes
/// the pixels when they are first needed; the check decodes them at once, so a picture that does
/// not decode is found before any player meets it.
/// </summary>
internal static class PictureFile
{
    /// <summary>The picture with its size read from the header; its pixels are decoded on first use.</summary>
    public static Texture2D? Load(string fullPath, string display, ContentErrors errors)
    {
        if (Read(fullPath, display, errors, out var width, out var height) is not { } data) return null;
        return Texture2D.Deferred(width, height, () => DecodeOrClear(data, display, width, height), Path.GetFileNameWithoutExtension(fullPath));
    }

    /// <summary>The picture decoded now; null when it does not decode to the size of its header.</summary>
    public static Texture2D? LoadDecoded(string fullPath, string display, ContentErrors errors)
    {
        if (Read(fullPath, display, errors, out var width, out var height) is not { } data) return null;
        var pixels = Decode(data, display, width, height, errors);
        return pixels is null ? null : Texture2D.FromPixels(width, height, pixels, Path.GetFileNameWithoutExtension(fullPath));
    }

    private static byte[]? Read(string fullPath, string display, ContentErrors errors, out int width, out int height)
    {
        width = height = 0;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add(display, 0, $"the picture cannot be read: {e.Message}");
            return null;
        }
        if (PngFile.Read(data, out width, out height) is { } problem)
        {
            errors.Add(display, 0, $"broken PNG picture: {problem}");
            return null;
        }
        return data;
    }

    /// <summary>What the checks passed can still fail to decode; drawn then as a clear picture of its size, with the error logged.</summary>
    private static byte[] DecodeOrClear(byte[] data, string display, int width, int height) =>
        Decode(data, display, width, height, new ContentErrors(log: true)) ?? new byte[width * height * 4];

    private static byte[]? Decode(byte[] data, string display, int width, int height, ContentErrors errors)
    {
        try
        {
            var image = StbImageSharp.ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (image.Width == width && image.Height == height) return image.Data;
            errors.Add(display, 0, $"broken PNG picture: it decodes to {image.Width}x{image.Height} pixels, its header says {width}x{height}");
            return null;
        }
        catch (Exception e)
        {
            // What the chunks hold is the decoder's to judge; whatever it throws, the picture is broken.
            errors.Add(display, 0, $"broken PNG picture: it does not decode ({e.Message})");
            return null;
        }
    }
}
