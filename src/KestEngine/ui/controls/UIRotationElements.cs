using System.Numerics;
using Engine2D;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// Turns decorations (rays, wheels) continuously, each at its own speed, in degrees per second
/// about <see cref="axis"/>. Elements of the interface lie flat, so only the axis's z part turns them.
/// </summary>
public sealed class UIRotationElements : Component
{
    [SerializeField] private Vector3 axis = Vector3.UnitZ;
    [SerializeField] private List<RotationElement> _rotationItems = new();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        foreach (var item in _rotationItems)
        {
            if (item.tr is not { IsDestroyed: false } tr) continue;
            tr.Transform.LocalRotation += axis.Z * item.speed * dt;
        }
    }
}
