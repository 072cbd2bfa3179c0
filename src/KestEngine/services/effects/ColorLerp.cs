using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common;

/// <summary>Fades the colour of a sprite or a user-interface graphic to a target, linearly, on the global clock; the fade ends with what it fades.</summary>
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
    public void SetColor(SpriteRenderer sprite, Color color) => Run(sprite, sprite.Color, color, c => sprite.Color = c);

    /// <inheritdoc cref="SetColor(SpriteRenderer, Color)"/>
    public void SetColor(Graphic graphic, Color color) => Run(graphic, graphic.Color, color, c => graphic.Color = c);
}
