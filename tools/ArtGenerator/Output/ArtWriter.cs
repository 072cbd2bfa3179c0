/*
 * Paints each picture, saves it as a PNG at the path its id gives, and adds a JSON sidecar when
 * the picture has sprite settings. WriteAll runs Write for many pictures at once, so paint
 * functions that share state must tolerate parallel calls.
 */
using System.Collections.Concurrent;
using System.Globalization;
using StbImageWriteSharp;

namespace ArtGenerator.Output;

/// <summary>Paints pictures and writes them as PNG files with their sprite sidecars.</summary>
public static class ArtWriter
{
    public const string SidecarSuffix = ".sprite.json";

    /// <summary>One picture per task, handed out in order, so the slow ones listed first never wait behind others.</summary>
    public static void WriteAll(IReadOnlyList<Picture> pictures, string folder) =>
        Parallel.ForEach(Partitioner.Create(pictures, EnumerablePartitionerOptions.NoBuffering), picture => Write(picture, folder));

    private static void Write(Picture picture, string folder)
    {
        var canvas = picture.Paint();
        // Ids use '/' on every platform; "ui/panel" becomes a file in the subfolder "ui", which
        // has to exist before File.Create.
        var path = Path.Combine(folder, picture.Id.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var stream = File.Create(path + ".png"))
            new ImageWriter().WritePng(canvas.ToRgbaBytes(), canvas.Width, canvas.Height, ColorComponents.RedGreenBlueAlpha, stream);
        if (picture.Sprite is { } sprite) File.WriteAllText(path + SidecarSuffix, Sidecar(sprite));
    }

    private static string Sidecar(SpriteSettings sprite)
    {
        var fields = new List<string>();
        if (sprite.Pivot is { } pivot) fields.Add($"\"pivot\": [{Number(pivot[0])}, {Number(pivot[1])}]");
        fields.Add("\"pixelsPerUnit\": 100");
        if (sprite.Border is { } border) fields.Add($"\"border\": [{string.Join(", ", border)}]");
        return "{" + string.Join(", ", fields) + "}\n";
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot; a comma would split one JSON number
    /// into two. 22/380 is written as 0.057895.
    /// </summary>
    private static string Number(float v) => v.ToString("0.######", CultureInfo.InvariantCulture);
}
