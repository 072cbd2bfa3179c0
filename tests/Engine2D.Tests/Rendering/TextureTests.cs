/*
 * Checks Texture2D's pixel storage, its PNG reading and writing, and the world size a Sprite
 * derives from its rectangle. TinyPng builds the test image with an outside encoder, so decoding
 * is checked without relying on the engine's own. Pixels are four bytes each, R, G, B, A, row
 * after row from the top, and the byte indexes in the tests rest on that.
 */
using StbImageWriteSharp;

namespace Engine2D.Tests.Rendering;

public class TextureTests
{
    /// <summary>A 3x2 PNG: top row red, green, blue; bottom row white, black, half-transparent grey.</summary>
    private static byte[] TinyPng()
    {
        byte[] pixels =
        [
            255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255,
            255, 255, 255, 255, 0, 0, 0, 255, 128, 128, 128, 128,
        ];
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, 3, 2, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    [Fact]
    public void A_png_decodes_to_rgba_with_rows_top_first()
    {
        var texture = Texture2D.DecodePng(TinyPng(), "tiny");

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(Color.Blue, texture.GetPixel(2, 0));
        Assert.Equal(Color.White, texture.GetPixel(0, 1));
        // Row 1, column 2 at a width of 3, plus 3 for alpha, is byte 23, the last one.
        Assert.Equal((byte)128, texture.Pixels[(1 * 3 + 2) * 4 + 3]);
    }

    [Fact]
    public void A_png_file_loads_and_encoding_round_trips()
    {
        // The fresh GUID keeps parallel runs off each other's file, and the loaded texture must
        // take its name from it.
        var path = Path.Combine(Path.GetTempPath(), $"tiny-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, TinyPng());
        try
        {
            var loaded = Texture2D.LoadPng(path);
            var again = Texture2D.DecodePng(loaded.EncodeToPng());
            Assert.Equal(Path.GetFileNameWithoutExtension(path), loaded.Name);
            Assert.Equal(loaded.Pixels, again.Pixels);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Pixel_changes_are_marked_by_apply_and_ids_are_unique()
    {
        var a = Texture2D.FromPixels(2, 1, new byte[8], "a");
        var b = new Texture2D(2, 1);

        a.SetPixel(1, 0, Color.Green);
        a.Apply();

        Assert.NotEqual(a.Id, b.Id);
        Assert.Equal(1, a.Version);
        // Pixel (1, 0) starts at byte 4; the first pixel keeps its zeros.
        Assert.Equal([0, 0, 0, 0, 0, 255, 0, 255], a.Pixels);
    }

    [Fact]
    public void Bad_sizes_and_rectangles_are_refused()
    {
        // 2 x 2 pixels need 16 bytes. Further down, column 4 is one past the last, and the
        // rectangle reaches x 5 in a texture 4 wide.
        Assert.Throws<ArgumentException>(() => Texture2D.FromPixels(2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
        var texture = new Texture2D(4, 4, "t");
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(4, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(2, 2, 3, 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, pixelsPerUnit: 0));
    }

    [Fact]
    public void A_sprite_measures_its_rectangle_in_world_units()
    {
        var sprite = Sprite.Create(new Texture2D(256, 128, "sheet"), new Rect(0, 0, 200, 50), pixelsPerUnit: 50);

        // 200 / 50 by 50 / 50: the rectangle counts, not the 256x128 texture.
        Assert.Equal(new Vector2(4, 1), sprite.WorldSize);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal("sheet", sprite.Name);
    }
}
