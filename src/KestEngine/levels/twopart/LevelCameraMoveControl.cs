using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.DoubleLevel;

/// <summary>Glides the camera it sits on to the second half of a two-part level, on the level clock.</summary>
public sealed class LevelCameraMoveControl : Component
{
    public Vector2 targetPosition;
    public float moveTime = 1f;

    public void MoveTarget(Action? onMoveDone) => MoveTarget(targetPosition, onMoveDone);

    public void MoveTarget(Vector2 target, Action? onMoveDone)
    {
        var from = Transform.Position;
        var to = new Vector3(target.X, target.Y, from.Z);
        TimeManager.PutTimeAction(moveTime, p => Transform.Position = from + (to - from) * Math.Clamp(p, 0f, 1f), () =>
        {
            Transform.Position = to;
            onMoveDone?.Invoke();
        });
    }
}
