namespace Engine2D.UI;

/// <summary>
/// Base of everything a canvas draws. A canvas draws its subtree depth first in sibling order (an
/// object before its children, so children lie on top), each graphic tinted by <see cref="Color"/>
/// and faded by the alpha groups above it. Pointer raycasts walk the same order backwards and stop
/// at the first <see cref="RaycastTarget"/> under the pointer, however transparent it is.
/// A subclass that overrides <see cref="Component.Awake"/> calls the base first.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic (and so cannot reach what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of a widget's state (hover, pressed, disabled), over <see cref="Color"/>, so the graphic keeps its own colour.</summary>
    internal Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => rectTransform is { IsDestroyed: false } r ? r : rectTransform = RectTransform.Ensure(this);

    protected override void Awake() => rectTransform = RectTransform.Ensure(this);

    /// <summary>Draws the graphic where <paramref name="context"/> says it lies.</summary>
    protected internal abstract void Draw(UIDrawContext context);

    /// <summary>Whether a screen point hits the graphic lying at <paramref name="frame"/>; its rectangle by default.</summary>
    protected internal virtual bool HitTest(Vector2 screenPoint, in UIFrame frame) => frame.Contains(screenPoint);
}

/// <summary>What a graphic needs to draw itself: the device, where it lies, and the alpha of the groups above it.</summary>
public sealed class UIDrawContext
{
    internal UIDrawContext()
    {
    }

    public IGraphicsDevice Graphics { get; internal set; } = null!;
    public UIFrame Frame { get; internal set; }

    /// <summary>Alpha of the groups above; multiply the graphic's own colour by it.</summary>
    public float GroupAlpha { get; internal set; } = 1f;

    /// <summary>The state tint of the graphic being drawn.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary><paramref name="color"/> tinted by the graphic's state and faded by the groups above.</summary>
    public Color Fade(Color color)
    {
        var tinted = color * Tint;
        return tinted with { A = tinted.A * GroupAlpha };
    }
}
