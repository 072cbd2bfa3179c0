using ArtGenerator.Drawing;

namespace ArtGenerator.Output;

/// <summary>
/// One picture of the content folder: its id ("ui/panel" is written as "ui/panel.png"), how to
/// paint it, and the sprite settings written beside it.
/// </summary>
public sealed record Picture(string Id, Func<Canvas> Paint, SpriteSettings? Sprite = null);

/// <summary>Pivot as fractions of the picture (0, 0 is bottom-left); border in pixels: left, bottom, right, top.</summary>
public sealed record SpriteSettings(float[]? Pivot = null, int[]? Border = null)
{
    public static SpriteSettings Sliced(int left, int bottom, int right, int top) => new(Border: [left, bottom, right, top]);
    public static SpriteSettings Sliced(int all) => Sliced(all, all, all, all);
    public static SpriteSettings PivotAt(float x, float y) => new(Pivot: [x, y]);
}
