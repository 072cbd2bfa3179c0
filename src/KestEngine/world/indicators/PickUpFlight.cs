using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ResourceSystem.UI;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// Flies a pick-up to its resource's slot in the resource bar, in front of everything, for one
/// second on the level clock; unless it is to stay away, it is back where it was 1.1 s after it left.
/// </summary>
public sealed class PickUpFlight : Component, IPickUpFlight
{
    private const float FrontDepth = -10f;
    private const float ReturnTime = 1.1f;

    public bool Fly(string resourceId, bool staysAway)
    {
        if (UIResourcesManager.GetResourcePosition(resourceId, out var isSpecial) is not { } slot || Camera.Main is not { } camera) return false;
        var start = Transform.Position;
        var target = camera.ScreenToWorldPoint(slot);
        var end = isSpecial ? new Vector3(target.X + 1f, target.Y, FrontDepth) : new Vector3(target.X - 0.2f, target.Y - 0.5f, FrontDepth);
        Transform.Position = start with { Z = FrontDepth };
        TimeManager.PutTimeAction(IPickUpFlight.FlightTime, progress => Place(Vector3.Lerp(start, end, Math.Clamp(progress, 0f, 1f))), () => Place(end));
        if (!staysAway) TimeManager.PutTimeAction(ReturnTime, () => Place(start));
        return true;
    }

    private void Place(Vector3 position)
    {
        if (!IsDestroyed) Transform.Position = position;
    }
}
