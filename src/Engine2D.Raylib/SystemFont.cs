using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Engine2D.RaylibBackend;

/// <summary>
/// The text font: the first TrueType font found at the usual places of the platform, with Latin,
/// Latin-1, Cyrillic and the typographic marks the texts use; the built-in font when none is found.
/// Nothing is shipped with the game.
/// </summary>
internal sealed class SystemFont : IDisposable
{
    /// <summary>Glyph height the atlas is rendered at; larger text is scaled up from it.</summary>
    private const int AtlasSize = 80;

    private static readonly string[] linuxFonts =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Regular.ttf",
    ];

    // Raylib reads single-font .ttf/.otf files only, so the collections (.ttc) of macOS are not tried.
    private static readonly string[] macFonts =
    [
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Verdana.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    private readonly bool owned;

    public SystemFont()
    {
        var codepoints = Codepoints();
        foreach (var path in Candidates())
        {
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) continue;
            Raylib.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Bilinear);
            Font = font;
            owned = true;
            Log.Info($"Text font: {path}");
            return;
        }
        Font = Raylib.GetFontDefault();
        Log.Info("Text font: the built-in font (no system TrueType font found; it has no Cyrillic).");
    }

    public RlFont Font { get; }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }

    private static IEnumerable<string> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            if (string.IsNullOrEmpty(fonts)) fonts = @"C:\Windows\Fonts";
            return [Path.Combine(fonts, "segoeui.ttf"), Path.Combine(fonts, "arial.ttf")];
        }
        return OperatingSystem.IsMacOS() ? macFonts : linuxFonts;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);     // Basic Latin
        AddRange(list, 0xA0, 0xFF);     // Latin-1
        AddRange(list, 0x400, 0x482);   // Cyrillic letters and signs
        AddRange(list, 0x48A, 0x4FF);   // (the combining marks between are never drawn alone)
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2026, 0x2116]); // dashes, quotes, ellipsis, numero
        return list.ToArray();
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (var c = first; c <= last; c++) list.Add(c);
    }
}
