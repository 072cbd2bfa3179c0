using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>The mark over an object whose request waits for a worker, coloured by whether a click can still withdraw it.</summary>
public sealed class TickIndicator : Component
{
    [SerializeField] private Color normalColor = Color.White;
    [SerializeField] private Color canCancelColor = Color.White;

    private SpriteRenderer? spriteRenderer;

    public void Show(bool canCancel)
    {
        if (spriteRenderer is null) return;
        spriteRenderer.Enabled = true;
        spriteRenderer.Color = canCancel ? canCancelColor : normalColor;
    }

    public void Hide()
    {
        if (spriteRenderer is not null) spriteRenderer.Enabled = false;
    }

    protected override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();

    protected override void Start() => Hide();
}
