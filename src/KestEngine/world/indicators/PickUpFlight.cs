using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ResourceSystem.UI;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// Flies a pick-up to its resource's slot in the resource bar, in front of everything, for one
/// second on the level clock; unless it is to stay away, it is back where it was 1.1 s after it left.
/// Both end with the pick-up.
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
        if (TimeManager.LevelClock is { } clock) Tween.Start(this, start, end, IPickUpFlight.FlightTime, Place, clock);
        if (!staysAway) TimeManager.PutTimeAction(this, ReturnTime, null, () => Place(start));
        return true;
    }

    private void Place(Vector3 position) => Transform.Position = position;
}
