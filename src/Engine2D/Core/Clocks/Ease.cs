namespace Engine2D;

/// <summary>How a tween's value moves between its ends: the share of the way done at each share of the time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InCubic,
    OutCubic,
}

public static class Easing
{
    /// <summary>The share of the way at time share <paramref name="t"/> (0 to 1).</summary>
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - (1f - t) * (1f - t) * (1f - t),
        _ => t,
    };
}
