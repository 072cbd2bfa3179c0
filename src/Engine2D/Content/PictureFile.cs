namespace Engine2D;

/// <summary>Reads a PNG picture of the content folder for the game and for the content check alike: a file that is not whole or does not decode is one error.</summary>
internal static class PictureFile
{
    public static Texture2D? Load(string fullPath, string display, ContentErrors errors)
    {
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
        if (PngFile.Problem(data) is { } problem)
        {
            errors.Add(display, 0, $"broken PNG picture: {problem}");
            return null;
        }
        try
        {
            return Texture2D.DecodePng(data, Path.GetFileNameWithoutExtension(fullPath));
        }
        catch (Exception e)
        {
            // What the chunks hold is the decoder's to judge; whatever it throws, the picture is broken.
            errors.Add(display, 0, $"broken PNG picture: it does not decode ({e.Message})");
            return null;
        }
    }
}
