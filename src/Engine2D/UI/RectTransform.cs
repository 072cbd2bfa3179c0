namespace Engine2D.UI;

/// <summary>
/// The rectangle of a user-interface element, laid out in its parent's rectangle (or the screen's,
/// for a canvas or an element with no rectangle above it). The anchors are fractions of the parent's
/// rectangle; with both at one point the element keeps its <see cref="SizeDelta"/>, with them apart
/// it stretches and <see cref="SizeDelta"/> is what it has beyond the anchored span.
/// <see cref="AnchoredPosition"/> is the pivot's offset from the anchors' reference point.
/// <para>
/// The object's <see cref="Transform"/> keeps the hierarchy, the scale and the rotation, both applied
/// about the pivot; its local position is written here (the pivot in the parent's space, origin at the
/// parent's pivot), so <see cref="Transform.Position"/> of an element on a root canvas is its pivot in
/// screen points. Moving the transform by code moves <see cref="AnchoredPosition"/> by as much.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    public enum Axis { Horizontal, Vertical }

    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The local position last written into the transform, to tell a move made elsewhere.</summary>
    private Vector2 written;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; Place(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; Place(); }
    }

    /// <summary>The point, from (0, 0) bottom left to (1, 1) top right of the rectangle, that the element turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; Place(); }
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Adopt();
            return anchoredPosition;
        }
        set
        {
            Adopt();
            anchoredPosition = value;
            Place();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = value; Place(); }
    }

    /// <summary>The rectangle in the element's own space: origin at the pivot, unscaled.</summary>
    public Rect Rect => Frame.Rect;

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>The corners in screen points (a canvas covers the screen, so its world is the screen).</summary>
    public Quad WorldCorners => Frame.Corners;

    /// <summary>The smallest screen rectangle holding <see cref="WorldCorners"/>.</summary>
    public Rect ScreenRect => Frame.ScreenBounds;

    /// <summary>Where the element lies now, computed up the chain from the screen.</summary>
    public UIFrame Frame
    {
        get
        {
            if (IsCanvasRoot) return PlaceCanvasRoot();
            var parent = ParentRectTransform();
            return Resolve(parent?.Frame ?? UIFrame.Screen);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors: the size delta takes up the difference from the anchored span.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = (ParentRectTransform()?.Frame ?? UIFrame.Screen).Rect.Size;
        var i = (int)axis;
        var span = parentSize[i] * (anchorMax[i] - anchorMin[i]);
        var next = sizeDelta;
        next[i] = size - span;
        SizeDelta = next;
    }

    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local) => Frame.ScreenToLocal(screenPoint, out local);

    public Vector2 LocalToScreen(Vector2 local) => Frame.LocalToScreen(local);

    public bool ContainsScreenPoint(Vector2 screenPoint) => Frame.Contains(screenPoint);

    /// <summary>A root canvas always covers the screen, whatever its own values say.</summary>
    internal bool IsCanvasRoot => GameObject.GetComponent<Canvas>() is { } canvas && canvas.IsRootCanvas;

    /// <summary>Gives a user-interface component's object a rectangle when the content left it out.</summary>
    internal static RectTransform Ensure(Component c) =>
        c.GameObject.GetComponent<RectTransform>() ?? c.GameObject.AddComponent<RectTransform>();

    /// <summary>Lays this element out in <paramref name="parent"/> and writes its local position into the transform.</summary>
    internal UIFrame Resolve(in UIFrame parent)
    {
        Adopt();
        var p = parent.Rect;
        var lo = p.Position + anchorMin * p.Size;
        var hi = p.Position + anchorMax * p.Size;
        var size = hi - lo + sizeDelta;
        var origin = lo + (hi - lo) * pivot + anchoredPosition;
        Write(origin);
        var t = Transform;
        var local = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
                    * Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(origin);
        return new UIFrame(new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y), local * parent.ToScreen);
    }

    internal UIFrame PlaceCanvasRoot()
    {
        var centre = UIFrame.Screen.LocalToScreen(Vector2.Zero);
        Adopt();
        if (Transform.Parent is null) Write(centre);
        return UIFrame.Screen;
    }

    /// <summary>The nearest rectangle above; objects without one in between are passed through.</summary>
    internal RectTransform? ParentRectTransform()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectTransform>() is { } rect) return rect;
        }
        return null;
    }

    /// <summary>Folds a move of the transform made by other code into the anchored position.</summary>
    private void Adopt()
    {
        var now = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        if (now == written) return;
        anchoredPosition += now - written;
        written = now;
    }

    private void Write(Vector2 origin)
    {
        if (origin == written) return;
        written = origin;
        Transform.LocalPosition = new Vector3(origin, Transform.LocalPosition.Z);
    }

    /// <summary>Keeps the transform's position current after a change made here.</summary>
    private void Place() => _ = Frame;
}
