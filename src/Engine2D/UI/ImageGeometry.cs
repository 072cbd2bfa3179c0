namespace Engine2D.UI;

/// <summary>
/// One piece of an image: where it lands in the element's local space and the texture pixels it
/// shows (top left origin). An axis-aligned piece carries its source as a rectangle; a piece of a
/// radial fill carries four source corners (two may coincide).
/// </summary>
internal readonly record struct ImagePiece(Quad Destination, Rect Source, Quad? SourceCorners = null)
{
    public static ImagePiece Box(in Rect destination, in Rect source) => new(Quad.FromRect(destination), source);
}

/// <summary>Cuts an image's picture into the pieces its type draws: whole, nine slices, or the filled part.</summary>
internal static class ImageGeometry
{
    /// <summary>The picture fitted inside <paramref name="rect"/> with its own proportions, placed by the pivot.</summary>
    public static Rect PreserveAspect(in Rect rect, Vector2 pictureSize, Vector2 pivot)
    {
        if (pictureSize.X <= 0 || pictureSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var scale = Math.Min(rect.Width / pictureSize.X, rect.Height / pictureSize.Y);
        var size = pictureSize * scale;
        var corner = rect.Position + (rect.Size - size) * pivot;
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>
    /// Nine slices: the corners keep their size, the edges stretch along one axis, the centre along
    /// both. <paramref name="border"/> is left, bottom, right, top in texture pixels; each pixel is
    /// <paramref name="unitsPerPixel"/> local units. Borders wider than the rectangle shrink to fit.
    /// </summary>
    public static void Sliced(in Rect rect, in Rect source, Vector4 border, float unitsPerPixel, bool fillCenter, List<ImagePiece> into)
    {
        var (l, b, r, t) = (border.X * unitsPerPixel, border.Y * unitsPerPixel, border.Z * unitsPerPixel, border.W * unitsPerPixel);
        if (l + r > rect.Width && l + r > 0) (l, r) = (l * rect.Width / (l + r), r * rect.Width / (l + r));
        if (b + t > rect.Height && b + t > 0) (b, t) = (b * rect.Height / (b + t), t * rect.Height / (b + t));

        Span<float> x = [rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax];
        Span<float> y = [rect.YMin, rect.YMin + b, rect.YMax - t, rect.YMax];
        Span<float> u = [source.XMin, source.XMin + border.X, source.XMax - border.Z, source.XMax];
        // Texture rows run top down, so the bottom of the picture is the source's largest y.
        Span<float> v = [source.YMax, source.YMax - border.Y, source.YMin + border.W, source.YMin];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!fillCenter && row == 1 && column == 1) continue;
                var width = x[column + 1] - x[column];
                var height = y[row + 1] - y[row];
                var sourceWidth = u[column + 1] - u[column];
                var sourceHeight = v[row] - v[row + 1];
                if (width <= 0 || height <= 0 || sourceWidth <= 0 || sourceHeight <= 0) continue;
                into.Add(ImagePiece.Box(new Rect(x[column], y[row], width, height), new Rect(u[column], v[row + 1], sourceWidth, sourceHeight)));
            }
        }
    }

    /// <summary>The filled part of a horizontal or vertical fill: the rectangle and the picture cut alike.</summary>
    public static void Linear(in Rect rect, in Rect source, FillMethod method, int origin, float amount, List<ImagePiece> into)
    {
        if (amount <= 0) return;
        if (method == FillMethod.Horizontal)
        {
            var width = rect.Width * amount;
            var sourceWidth = source.Width * amount;
            var fromRight = origin == (int)OriginHorizontal.Right;
            into.Add(ImagePiece.Box(
                new Rect(fromRight ? rect.XMax - width : rect.XMin, rect.YMin, width, rect.Height),
                new Rect(fromRight ? source.XMax - sourceWidth : source.XMin, source.YMin, sourceWidth, source.Height)));
            return;
        }
        var height = rect.Height * amount;
        var sourceHeight = source.Height * amount;
        var fromTop = origin == (int)OriginVertical.Top;
        into.Add(ImagePiece.Box(
            new Rect(rect.XMin, fromTop ? rect.YMax - height : rect.YMin, rect.Width, height),
            new Rect(source.XMin, fromTop ? source.YMin : source.YMax - sourceHeight, source.Width, sourceHeight)));
    }

    /// <summary>
    /// A sweep around the centre starting at <paramref name="origin"/> (bottom, right, top, left),
    /// clockwise or not, over <paramref name="amount"/> of the full turn. Angles are taken in the
    /// rectangle's own proportions, so a quarter fill is always one whole quadrant. Each quadrant the
    /// sweep crosses gives one piece: the centre, the sweep's edge points and the corner between.
    /// </summary>
    public static void Radial(in Rect rect, in Rect source, int origin, bool clockwise, float amount, List<ImagePiece> into)
    {
        if (amount <= 0) return;
        var span = 360f * Math.Min(amount, 1f);
        var start = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        var from = clockwise ? start - span : start;
        from = ((from % 360f) + 360f) % 360f;
        AddArc(rect, source, from, Math.Min(from + span, 360f), into);
        if (from + span > 360f) AddArc(rect, source, 0f, from + span - 360f, into);
    }

    /// <summary>Counter-clockwise arc between two angles in [0, 360], cut at the quadrants.</summary>
    private static void AddArc(in Rect rect, in Rect source, float from, float to, List<ImagePiece> into)
    {
        for (var quadrant = 0; quadrant < 4; quadrant++)
        {
            var lo = Math.Max(from, quadrant * 90f);
            var hi = Math.Min(to, quadrant * 90f + 90f);
            if (hi - lo <= 1e-4f) continue;
            var corner = quadrant * 90f + 45f;
            var a = Edge(lo);
            var c = Edge(hi);
            var b = lo < corner && hi > corner ? Edge(corner) : c;
            var centre = Vector2.Zero;
            into.Add(new ImagePiece(
                new Quad(Place(rect, centre), Place(rect, a), Place(rect, b), Place(rect, c)),
                default,
                new Quad(Sample(source, centre), Sample(source, a), Sample(source, b), Sample(source, c))));
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> meets the edge of the square from -1 to 1.</summary>
    private static Vector2 Edge(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var d = new Vector2(cos, sin);
        return d / Math.Max(Math.Abs(cos), Math.Abs(sin));
    }

    private static Vector2 Place(in Rect rect, Vector2 unit) => rect.Center + unit * rect.Size / 2f;

    private static Vector2 Sample(in Rect source, Vector2 unit) =>
        new(source.Center.X + unit.X * source.Width / 2f, source.Center.Y - unit.Y * source.Height / 2f);
}
