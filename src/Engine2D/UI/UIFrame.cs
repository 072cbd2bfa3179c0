namespace Engine2D.UI;

/// <summary>
/// Where a user-interface element lies: its rectangle in its own space (origin at its pivot, before
/// its scale) and the matrix from that space to screen points.
/// </summary>
public readonly struct UIFrame
{
    public UIFrame(Rect rect, Matrix3x2 toScreen)
    {
        Rect = rect;
        ToScreen = toScreen;
    }

    /// <summary>The whole design screen, origin at its centre: what a root canvas covers.</summary>
    public static UIFrame Screen { get; } = new(
        new Rect(-Engine2D.Screen.DesignWidth / 2f, -Engine2D.Screen.DesignHeight / 2f, Engine2D.Screen.DesignWidth, Engine2D.Screen.DesignHeight),
        Matrix3x2.CreateTranslation(Engine2D.Screen.DesignWidth / 2f, Engine2D.Screen.DesignHeight / 2f));

    public Rect Rect { get; }
    public Matrix3x2 ToScreen { get; }

    /// <summary>The rectangle's corners in screen points.</summary>
    public Quad Corners => ToScreenQuad(Rect);

    /// <summary>The smallest screen rectangle holding the corners.</summary>
    public Rect ScreenBounds => Corners.Bounds;

    /// <summary>How many screen points one local unit is, vertically: the product of the scales up the chain.</summary>
    public float Scale => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, ToScreen);

    public Quad ToScreenQuad(in Rect local) => Quad.Transform(local.XMin, local.YMin, local.XMax, local.YMax, ToScreen);

    public Quad ToScreenQuad(in Quad local) =>
        new(LocalToScreen(local.BottomLeft), LocalToScreen(local.BottomRight), LocalToScreen(local.TopRight), LocalToScreen(local.TopLeft));

    /// <summary>The local point under a screen point; false when the element is squashed flat.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public bool Contains(Vector2 screenPoint) => ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);
}
