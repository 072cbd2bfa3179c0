using System.Numerics;
using Engine2D;

namespace NORVAK.Curved;

/// <summary>
/// A fixed route drawn once when it starts: the few corner points written in the scene, smoothed by
/// the <see cref="CurvedLineRenderer"/> of its object and shown at <see cref="alpha"/> opacity.
/// </summary>
public sealed class CurvedLinePath : Component
{
    [SerializeField] private Vector3[] points = [];
    [SerializeField] private float alpha = 1f;

    protected override void Start()
    {
        if (GetComponent<CurvedLineRenderer>() is not { } curve)
        {
            Log.Error("CurvedLinePath: на объекте нет CurvedLineRenderer, линию не нарисовать.", this);
            return;
        }
        curve.GenerateLine(points, -1);
        curve.SetAlpha(alpha);
    }
}
