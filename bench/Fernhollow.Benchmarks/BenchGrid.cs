using System.Numerics;

namespace Fernhollow.Benchmarks;

/// <summary>Places benchmark objects on a grid of the screen's shape, centred on the world's origin.</summary>
internal static class BenchGrid
{
    /// <summary>What the default camera (orthographic size 5.4) sees of the world, in world units.</summary>
    public static readonly Vector2 View = new(19.2f, 10.8f);

    public static IEnumerable<Vector3> Around(int count, float spacing, float rowSpacing = 0f)
    {
        var rowStep = rowSpacing > 0 ? rowSpacing : spacing;
        var columns = Columns(count, spacing, rowStep);
        var rows = (count + columns - 1) / columns;
        for (var i = 0; i < count; i++)
        {
            var (column, row) = (i % columns, i / columns);
            yield return new Vector3((column - columns / 2f) * spacing, (row - rows / 2f) * rowStep, 0);
        }
    }

    /// <summary>The spacing at which <paramref name="count"/> objects fill the default camera's view.</summary>
    public static float SpacingToFillView(int count) => View.X / Columns(count, 1f, 1f);

    private static int Columns(int count, float spacing, float rowStep) =>
        (int)MathF.Ceiling(MathF.Sqrt(count * View.X / View.Y * rowStep / spacing));
}
