using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>Switches the picture of the sprite renderer on its own scene object between a list of pictures.</summary>
public sealed class SpriteSwap : Component
{
    [SerializeField] private List<Sprite> sprites = new();

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> is not a place in the list.</exception>
    public void Swap(int index)
    {
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprites[index];
    }

    public void SetEnabled(bool enabled)
    {
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Enabled = enabled;
    }
}
