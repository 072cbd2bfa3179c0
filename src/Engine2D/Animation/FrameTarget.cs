using Engine2D.UI;

namespace Engine2D;

/// <summary>
/// Where a playing clip puts its frames: the sprite renderer of the playing object, or else its
/// user-interface image; nothing when it has neither. A frame is handed over only when it changes.
/// </summary>
internal sealed class FrameTarget
{
    private readonly Component owner;
    private SpriteRenderer? renderer;
    private Image? image;
    private Sprite? shown;

    public FrameTarget(Component owner)
    {
        this.owner = owner;
    }

    public void Show(Sprite? frame)
    {
        if (frame is null) return;
        if (renderer is { IsDestroyed: true } || image is { IsDestroyed: true } || (renderer is null && image is null))
        {
            renderer = owner.GetComponent<SpriteRenderer>();
            image = renderer is null ? owner.GetComponent<Image>() : null;
            shown = null;
        }
        if (ReferenceEquals(frame, shown)) return;
        shown = frame;
        if (renderer is not null) renderer.Sprite = frame;
        else if (image is not null) image.Sprite = frame;
    }
}
