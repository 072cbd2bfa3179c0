namespace Engine2D.UI;

/// <summary>
/// Clips what its descendants draw to its rectangle (its screen bounds), and lets the pointer hit
/// them only inside it: the viewport of a scroll view. Masks inside masks clip to the overlap.
/// </summary>
public sealed class RectMask : Component
{
    protected override void Awake() => RectTransform.Ensure(this);
}
