using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// The outline of a selectable object, drawn by the sprite renderer of its own scene object in one
/// colour when the object can be used now and in another when it cannot. It never shows by itself:
/// switching it on hides it.
/// </summary>
public class SelectionIndicator : Component, ISelectionIndicator
{
    [SerializeField] private Color normalColor = Color.White;
    [SerializeField] private Color blockedColor = new(1f, 0.45f, 0.45f);

    protected SpriteRenderer? spriteRenderer;

    private bool _enabled;

    /// <summary>Whether the last selection shown allowed the use; the path-and-resources bridge reads it.</summary>
    public bool ShownUsable => _enabled;

    public bool rendererEnabled => spriteRenderer is { Enabled: true };

    /// <summary>The usable look announces itself, so that what waits for a usable selection can act.</summary>
    public virtual void ShowSelection(bool canActivate)
    {
        if (spriteRenderer is null) return;
        spriteRenderer.Enabled = true;
        if (canActivate)
        {
            spriteRenderer.Color = normalColor;
            _enabled = true;
            EM.Trigger(EventTypes.UpdateSelection);
            return;
        }
        spriteRenderer.Color = blockedColor;
        _enabled = false;
    }

    public virtual void HideSelection()
    {
        if (spriteRenderer is not null) spriteRenderer.Enabled = false;
    }

    /// <summary>Makes both colours opaque; the renderer takes it at the next show.</summary>
    public virtual void MakeVisible()
    {
        normalColor = normalColor.WithAlpha(1f);
        blockedColor = blockedColor.WithAlpha(1f);
    }

    /// <summary>Makes both colours transparent; the renderer takes it at the next show.</summary>
    public virtual void MakeInvisible()
    {
        normalColor = normalColor.WithAlpha(0f);
        blockedColor = blockedColor.WithAlpha(0f);
    }

    /// <summary>
    /// Sets the alpha of both colours and paints the renderer in the usable colour at once, so that a
    /// group switched on or off together looks alike; works on an indicator that has not woken yet.
    /// </summary>
    public void SetAlpha(float alpha)
    {
        normalColor = normalColor.WithAlpha(alpha);
        blockedColor = blockedColor.WithAlpha(alpha);
        if ((spriteRenderer ?? GetComponent<SpriteRenderer>()) is { } renderer) renderer.Color = normalColor;
    }

    protected override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => HideSelection();
}
