namespace Engine2D;

/// <summary>
/// Reads a PNG picture from anywhere on disk (not the content folder) for the game to show. A file
/// that is missing, unreadable, damaged, not a PNG or too large gives a reason instead of a picture;
/// nothing it holds can throw past this, or make the game decode a garbled picture.
/// </summary>
public static class PngFileLoader
{
    /// <summary>The largest file read, so a wrong path cannot pull a huge file into memory.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>The most pixels taken (8192 x 8192): a small file may claim a huge picture in its header.</summary>
    public const long MaxPixels = 8192L * 8192;

    /// <summary>The decoded picture, named after the file; null with the reason in <paramref name="problem"/>.</summary>
    public static Texture2D? Load(string path, out string problem)
    {
        if (Read(path, out problem) is not { } data) return null;
        if (PngFile.Read(data, out var width, out var height) is { } broken)
        {
            problem = "not a whole PNG picture: " + broken;
            return null;
        }
        if ((long)width * height > MaxPixels)
        {
            problem = $"the picture is {width}x{height} pixels, more than the {MaxPixels} taken";
            return null;
        }
        try
        {
            var image = StbImageSharp.ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (image.Width != width || image.Height != height)
            {
                problem = $"it decodes to {image.Width}x{image.Height} pixels, its header says {width}x{height}";
                return null;
            }
            problem = string.Empty;
            return Texture2D.FromPixels(width, height, image.Data, Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e)
        {
            // What the chunks hold is the decoder's to judge; whatever it throws, the file is no picture.
            problem = "it does not decode: " + e.Message;
            return null;
        }
    }

    private static byte[]? Read(string path, out string problem)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                problem = "there is no such file";
                return null;
            }
            if (file.Length > MaxBytes)
            {
                problem = $"the file holds {file.Length} bytes, more than the {MaxBytes} read";
                return null;
            }
            problem = string.Empty;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = "the file cannot be read: " + e.Message;
            return null;
        }
    }
}
