namespace Engine2D;

/// <summary>
/// Draws a line through its points as a strip of triangles, its width running from
/// <see cref="StartWidth"/> to <see cref="EndWidth"/> and its colour along <see cref="ColorGradient"/>,
/// both by length along the line. <see cref="Texture"/> repeats along it: it spans the line
/// <see cref="TextureScale"/>.X times lengthwise and .Y times across. Points are world points, or
/// points of its object's space when <see cref="UseWorldSpace"/> is off. It sorts like every
/// renderer by layer, order and then depth, its depth being the middle of its points' z range
/// (in the world), and it is drawn only when the area it covers meets the view. The strip is built
/// again only after a change of the points, widths, gradient key times or texture scale; a fade
/// (new opacities at the same times) only colours it again.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly LineStrip strip = new();
    private readonly LineGradient colorGradient = new();
    private Vector3[] points = new Vector3[8];
    private int count;
    private float nearZ;
    private float farZ;
    private bool useWorldSpace = true;
    private float startWidth = 0.1f;
    private float endWidth = 0.1f;
    private Vector2 textureScale = Vector2.One;
    private bool stripStale = true;
    private int builtGradient = -1;
    private StripVertex[] screen = new StripVertex[16];

    public int PositionCount => count;

    /// <summary>A copy of the points; setting it is <see cref="SetPositions"/>.</summary>
    public Vector3[] Positions
    {
        get => points.AsSpan(0, count).ToArray();
        set => SetPositions(value ?? []);
    }

    public bool UseWorldSpace
    {
        get => useWorldSpace;
        set
        {
            if (useWorldSpace == value) return;
            useWorldSpace = value;
            AreaChanged();
            DepthChanged();
        }
    }

    /// <summary>Width at the first point in world units (of the points' space); below 0 counts as 0.</summary>
    public float StartWidth
    {
        get => startWidth;
        set => SetShape(ref startWidth, Width(value));
    }

    public float EndWidth
    {
        get => endWidth;
        set => SetShape(ref endWidth, Width(value));
    }

    public Texture2D? Texture { get; set; }

    public Vector2 TextureScale
    {
        get => textureScale;
        set
        {
            if (textureScale == value) return;
            textureScale = value;
            stripStale = true;
        }
    }

    /// <summary>The line's own gradient, to change in place; setting one copies its keys.</summary>
    public LineGradient ColorGradient
    {
        get => colorGradient;
        set => colorGradient.CopyFrom(value);
    }

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index), $"The line has {count} points, not a point {index}.");

    /// <summary>Takes a copy of <paramref name="positions"/> as the line's points.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (points.Length < positions.Length) points = new Vector3[Math.Max(positions.Length, points.Length * 2)];
        positions.CopyTo(points);
        count = positions.Length;
        nearZ = float.MaxValue;
        farZ = float.MinValue;
        foreach (var p in positions)
        {
            nearZ = Math.Min(nearZ, p.Z);
            farZ = Math.Max(farZ, p.Z);
        }
        stripStale = true;
        AreaChanged();
        DepthChanged();
    }

    private protected override float Depth
    {
        get
        {
            if (count == 0) return Transform.Position.Z;
            var middle = (nearZ + farZ) / 2f;
            return useWorldSpace ? middle : Transform.TransformPoint(new Vector3(0f, 0f, middle)).Z;
        }
    }

    private protected override (Vector2 Min, Vector2 Max) WorldArea()
    {
        if (count < 2)
        {
            var p = Transform.Position;
            return (new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
        }
        var (min, max) = Strip().Area;
        if (useWorldSpace) return (min, max);
        var r = Quad.Transform(min.X, min.Y, max.X, max.Y, Transform.WorldMatrix).Bounds;
        return (new Vector2(r.XMin, r.YMin), new Vector2(r.XMax, r.YMax));
    }

    internal override void Draw(RenderContext context)
    {
        if (count < 2 || colorGradient.MaxAlpha <= 0f) return;
        var built = Strip().Vertices;
        if (screen.Length < built.Length) screen = new StripVertex[Math.Max(built.Length, screen.Length * 2)];
        var toScreen = useWorldSpace ? context.WorldToScreen : Transform.WorldMatrix * context.WorldToScreen;
        for (var i = 0; i < built.Length; i++)
        {
            var v = built[i];
            screen[i] = v with { Position = Vector2.Transform(v.Position, toScreen) };
        }
        context.Graphics.DrawTriangleStrip(Texture, screen.AsSpan(0, built.Length));
    }

    private LineStrip Strip()
    {
        if (builtGradient != colorGradient.Version && !stripStale) stripStale = !strip.Recolour(colorGradient);
        if (stripStale) strip.Build(points.AsSpan(0, count), startWidth, endWidth, colorGradient, textureScale);
        stripStale = false;
        builtGradient = colorGradient.Version;
        return strip;
    }

    private void SetShape(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        stripStale = true;
        AreaChanged();
    }

    private static float Width(float value) => float.IsFinite(value) && value > 0f ? value : 0f;
}
