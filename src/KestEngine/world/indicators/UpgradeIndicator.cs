using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>The marker over an upgradable object: its second picture when the upgrade is affordable, its first when not.</summary>
public sealed class UpgradeIndicator : Component
{
    [SerializeField] private SpriteSwap? spriteSwap;

    public void Show(bool active)
    {
        if (spriteSwap is null) return;
        spriteSwap.SetEnabled(true);
        spriteSwap.Swap(active ? 1 : 0);
    }

    public void Hide() => spriteSwap?.SetEnabled(false);
}
