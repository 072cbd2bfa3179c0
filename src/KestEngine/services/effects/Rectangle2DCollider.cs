using System.Numerics;
using Engine2D;

/// <summary>
/// Shapes the polygon collider of its object from rectangles: the first path a rectangle of its size
/// centred on the object, then one path per extra rectangle.
/// </summary>
public sealed class Rectangle2DCollider : Component
{
    private const string NoColliderError = "Rectangle2DCollider: на объекте нет PolygonCollider2D, форма не построена.";

    [SerializeField] private Vector2 size;
    [SerializeField] private List<RectData> rectDatas = new();

    protected override void Start()
    {
        if (GetComponent<PolygonCollider2D>() is not { } collider)
        {
            Log.Error(NoColliderError, this);
            return;
        }
        var paths = new List<List<Vector2>>(1 + rectDatas.Count) { Rectangle(Vector2.Zero, size / 2f) };
        foreach (var rect in rectDatas) paths.Add(Rectangle(rect.position, rect.size / 2f));
        collider.Paths = paths;
    }

    private static List<Vector2> Rectangle(Vector2 centre, Vector2 half) =>
    [
        new(centre.X - half.X, centre.Y - half.Y),
        new(centre.X - half.X, centre.Y + half.Y),
        new(centre.X + half.X, centre.Y + half.Y),
        new(centre.X + half.X, centre.Y - half.Y),
    ];
}
