using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// The looks of a maintained object from healthy (0) to worn, each with the health in percent at or
/// below which it applies; the thresholds fall from look to look. A look without a threshold never
/// applies by health.
/// </summary>
internal sealed class MaintainingLooks(Sprite?[] sprites, int[] thresholds, SpriteRenderer? skin)
{
    public int Count => sprites.Length;

    /// <summary>Whether the look after <paramref name="current"/> applies at <paramref name="health"/>.</summary>
    public bool NextApplies(int current, int health) => current + 1 < Count && current + 1 < thresholds.Length && thresholds[current + 1] >= health;

    /// <summary>The most worn look whose threshold <paramref name="health"/> has reached, look 0 above them all.</summary>
    public int LookFor(int health)
    {
        var look = 0;
        for (var k = 0; k < Count && k < thresholds.Length; k++)
        {
            if (thresholds[k] >= health) look = k;
        }
        return look;
    }

    public void Show(int look)
    {
        if (look >= 0 && look < Count && skin is { IsDestroyed: false }) skin.Sprite = sprites[look];
    }
}
