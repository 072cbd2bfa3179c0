namespace Engine2D.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Fill origins of <see cref="FillMethod.Horizontal"/>.</summary>
public enum OriginHorizontal { Left, Right }

/// <summary>Fill origins of <see cref="FillMethod.Vertical"/>.</summary>
public enum OriginVertical { Bottom, Top }

/// <summary>Fill origins of <see cref="FillMethod.Radial360"/>.</summary>
public enum Origin360 { Bottom, Right, Top, Left }

/// <summary>
/// A picture over the element's rectangle, tinted by <see cref="Graphic.Color"/>; with no sprite, a
/// plain rectangle of that colour. <see cref="ImageType.Sliced"/> keeps the sprite's border unstretched;
/// <see cref="ImageType.Filled"/> shows only <see cref="FillAmount"/> of it. A <see cref="Material"/>
/// draws it through a shader, its effect spread over the whole rectangle.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private static Texture2D? white;
    private readonly List<ImagePiece> pieces = new();
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>A widget's state picture (hover, pressed, disabled), drawn instead of <see cref="Sprite"/> while set.</summary>
    internal Sprite? StateSprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> by the method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>From 0 (nothing shows) to 1 (all of it).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The way a radial fill grows.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>A simple or filled image keeps the sprite's proportions, fitted inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>More pixels per unit make a sliced image's border thinner.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public Material? Material { get; set; }

    /// <summary>The sprite's own size in local units (one texture pixel per unit at the default pixels per unit).</summary>
    public float PreferredWidth => Sprite is { } s ? s.Rect.Width * UnitsPerPixel(s, 1f) : 0f;

    public float PreferredHeight => Sprite is { } s ? s.Rect.Height * UnitsPerPixel(s, 1f) : 0f;

    /// <summary>A white pixel, drawn tinted where there is no sprite.</summary>
    private static Texture2D White => white ??= MakeWhite();

    protected internal override void Draw(UIDrawContext context)
    {
        var color = context.Fade(Color);
        if (color.A <= 0f) return;
        var frame = context.Frame;
        var sprite = StateSprite ?? Sprite;
        var texture = sprite?.Texture ?? White;
        var source = sprite?.Rect ?? new Rect(0, 0, 1, 1);
        pieces.Clear();
        Cut(sprite, frame.Rect, source);
        if (pieces.Count == 0) return;

        var graphics = context.Graphics;
        if (Material is { } material) graphics.BeginMaterial(material, frame.ScreenBounds);
        foreach (var piece in pieces)
        {
            var quad = frame.ToScreenQuad(piece.Destination);
            if (piece.SourceCorners is { } corners) graphics.DrawTexture(texture, corners, quad, color);
            else graphics.DrawTexture(texture, piece.Source, quad, color);
        }
        if (Material is not null) graphics.EndMaterial();
    }

    private void Cut(Sprite? shown, in Rect rect, in Rect source)
    {
        var fitted = PreserveAspect && shown is not null && Type != ImageType.Sliced
            ? ImageGeometry.PreserveAspect(rect, source.Size, RectTransform.Pivot)
            : rect;
        switch (Type)
        {
            case ImageType.Sliced when shown is { } sprite:
                ImageGeometry.Sliced(rect, source, sprite.Border, UnitsPerPixel(sprite, PixelsPerUnitMultiplier), FillCenter, pieces);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                ImageGeometry.Radial(fitted, source, FillOrigin, FillClockwise, fillAmount, pieces);
                break;
            case ImageType.Filled:
                ImageGeometry.Linear(fitted, source, FillMethod, FillOrigin, fillAmount, pieces);
                break;
            default:
                pieces.Add(ImagePiece.Box(fitted, source));
                break;
        }
    }

    private static float UnitsPerPixel(Sprite sprite, float multiplier) =>
        Sprite.DefaultPixelsPerUnit / (sprite.PixelsPerUnit * (multiplier > 0 ? multiplier : 1f));

    private static Texture2D MakeWhite()
    {
        var texture = new Texture2D(1, 1, "white");
        texture.SetPixel(0, 0, Color.White);
        return texture;
    }
}
