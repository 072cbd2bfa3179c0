using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// The bounce of a pick-up that has just appeared: four moves of 0.25 s on the level clock, first
/// dropping in from 0.3 above, with its collider off so it cannot be picked up mid-bounce. The
/// bounce ends with the pick-up.
/// </summary>
public static class AppearEffect
{
    private const float StepTime = 0.25f;

    public static void Play(GameObject target)
    {
        var collider = target.GetComponentInChildren<Collider2D>();
        if (collider is not null) collider.Enabled = false;
        var (x, y, z) = (target.Transform.Position.X, target.Transform.Position.Y, target.Transform.Position.Z);
        Vector3[] points = [new(x, y + 0.3f, 0), new(x, y + 0.15f, 0), new(x, y + 0.2f, 0), new(x, y + 0.15f, 0), new(x, y, z)];
        Move(target, points, 0, collider);
    }

    private static void Move(GameObject target, Vector3[] points, int step, Collider2D? collider)
    {
        if (step == points.Length - 1)
        {
            if (collider is { IsDestroyed: false }) collider.Enabled = true;
            return;
        }
        if (TimeManager.LevelClock is not { } clock) return;
        Tween.Start(target, points[step], points[step + 1], StepTime, position => target.Transform.Position = position, clock,
            onComplete: () => Move(target, points, step + 1, collider));
    }
}
