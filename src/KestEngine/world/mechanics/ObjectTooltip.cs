using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>One "+N" popup over an object: a resource icon and an amount, gone after a while.</summary>
public sealed class ObjectTooltip : Component
{
    private const float IconSize = 0.25f;

    [SerializeField] private TextRenderer? resourceCount;
    [SerializeField] private SpriteRenderer? resourceIcon;

    /// <summary>Shows the icon at 0.25 by 0.25 world units whatever the picture's size, and the text.</summary>
    public void Show(Sprite? icon, string count)
    {
        if (resourceCount is not null) resourceCount.Text = count;
        if (resourceIcon is null) return;
        resourceIcon.Sprite = icon;
        if (icon is { WorldSize: { X: > 0, Y: > 0 } size })
            resourceIcon.Transform.LocalScale = new System.Numerics.Vector3(IconSize / size.X, IconSize / size.Y, 1);
    }

    /// <summary>Removes the popup after <paramref name="time"/> seconds.</summary>
    public void Init(float time) => Invoke(nameof(Disappear), time);

    private void Disappear() => Destroy(GameObject);
}
