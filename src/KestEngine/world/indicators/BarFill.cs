using System.Numerics;
using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// The fill of a bar over an object, revealed from its left edge: world sprites draw without
/// materials, so the fill's width itself follows the progress. The fill's authored scale and place
/// are the full bar.
/// </summary>
internal sealed class BarFill
{
    private readonly SpriteRenderer? fill;
    private readonly Vector3 fullScale;
    private readonly Vector3 fullPosition;
    private readonly float leftOfPivot;

    public BarFill(SpriteRenderer? fill)
    {
        this.fill = fill;
        if (fill is null) return;
        fullScale = fill.Transform.LocalScale;
        fullPosition = fill.Transform.LocalPosition;
        if (fill.Sprite is { } sprite) leftOfPivot = sprite.Pivot.X * sprite.WorldSize.X * fullScale.X;
    }

    /// <summary>Shows <paramref name="progress"/> of the bar, from 0 empty to 1 full.</summary>
    public void Show(float progress)
    {
        if (fill is null || fill.IsDestroyed) return;
        fill.Enabled = progress > 0f;
        fill.Transform.LocalScale = fullScale with { X = fullScale.X * progress };
        fill.Transform.LocalPosition = fullPosition with { X = fullPosition.X - leftOfPivot * (1f - progress) };
    }

    /// <summary>Progress clamped to the bar: above 1 is full, 0 or below is empty.</summary>
    public static float Clamp(float progress) => progress > 1f ? 1f : progress > 0f ? progress : 0f;
}
