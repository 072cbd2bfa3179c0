using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common;

/// <summary>Fades the alpha of a user-interface group, linearly, on the global clock; the fade ends with the group.</summary>
public sealed class CanvasAlphaLerp : CommonLerp
{
    private readonly CanvasGroup? group;

    public CanvasAlphaLerp(CanvasGroup? group, float time) : base(time)
    {
        this.group = group;
    }

    public CanvasGroup? Group => group;

    /// <summary>Fades its own group from the alpha it has now; does nothing without a group.</summary>
    public void SetAlpha(float alpha)
    {
        if (!EngineObject.IsDead(group)) SetAlpha(group!, alpha);
    }

    /// <summary>Fades <paramref name="target"/> from the alpha it has now to <paramref name="alpha"/>.</summary>
    public void SetAlpha(CanvasGroup target, float alpha) => Run(target, target.Alpha, alpha, a => target.Alpha = a);

    /// <summary>Sets its group's alpha at once; a fade under way goes on.</summary>
    public void SetAlphaWithoutLerp(float alpha)
    {
        if (!EngineObject.IsDead(group)) group!.Alpha = alpha;
    }
}
