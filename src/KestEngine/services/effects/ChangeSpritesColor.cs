using Engine2D;

/// <summary>Tints every sprite of its object and of the objects below it, the switched-off ones included.</summary>
public sealed class ChangeSpritesColor : Component
{
    [SceneCallable]
    public void SetColor(Color color)
    {
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sprite.Color = color;
    }
}
