using System.Numerics;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>
/// Where a tooltip belongs: <paramref name="centerPosition"/> is the point it is shown for,
/// <paramref name="offsetPosition"/> the point it hangs from. World or screen points when a caller
/// fills it, canvas points (origin at the canvas centre, z 0) once converted.
/// </summary>
public readonly record struct TooltipTransformData(Vector3 centerPosition, Vector3 offsetPosition)
{
    /// <summary>Shown for and hanging from the same point.</summary>
    public TooltipTransformData(Vector3 position) : this(position, position)
    {
    }
}
