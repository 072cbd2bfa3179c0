using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common;

/// <summary>Fades the colour of a sprite or a user-interface graphic to a target, linearly, on the global clock.</summary>
public sealed class ColorLerp : CommonLerp
{
    public const float DefaultTime = 0.5f;

    public ColorLerp() : this(DefaultTime)
    {
    }

    public ColorLerp(float time) : base(time)
    {
    }

    /// <summary>Fades from the colour the sprite has now, so a fade cut short goes on from where it stood.</summary>
    public void SetColor(SpriteRenderer sprite, Color color) => Fade(sprite.Color, c => sprite.Color = c, color);

    /// <inheritdoc cref="SetColor(SpriteRenderer, Color)"/>
    public void SetColor(Graphic graphic, Color color) => Fade(graphic.Color, c => graphic.Color = c, color);

    private void Fade(Color from, Action<Color> apply, Color target) =>
        Run(t => apply(Color.Lerp(from, target, t)), () => apply(target));
}
