using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// The selection of an object drawn as a whole picture laid over its usual face: the highlighted
/// face when it can be used now, the blocked face when it cannot. Announces nothing.
/// </summary>
public sealed class SelectionIndicatorSpriteSwap : SelectionIndicator
{
    [SerializeField] private Sprite? normalSprite;
    [SerializeField] private Sprite? blockedSprite;

    public override void ShowSelection(bool canActivate)
    {
        if (spriteRenderer is null) return;
        spriteRenderer.Enabled = true;
        spriteRenderer.Sprite = canActivate ? normalSprite : blockedSprite;
    }

    public override void HideSelection()
    {
        if (spriteRenderer is not null) spriteRenderer.Enabled = false;
    }

    public override void MakeVisible()
    {
        if (spriteRenderer is not null) spriteRenderer.Color = Color.White;
    }

    public override void MakeInvisible()
    {
        if (spriteRenderer is not null) spriteRenderer.Color = Color.White.WithAlpha(0f);
    }
}
