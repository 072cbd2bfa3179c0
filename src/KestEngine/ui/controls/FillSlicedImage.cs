using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>A bar that fills by width: a sliced image keeps its rounded ends at any fill, where a filled one would cut them off.</summary>
public sealed class FillSlicedImage : Component
{
    private RectTransform? tr;
    private float startWidth;

    /// <summary>Width := the width it woke with × <paramref name="progress"/>, not limited; the height stays.</summary>
    [SceneCallable]
    public void Fill(float progress) => tr?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, startWidth * progress);

    protected override void Awake()
    {
        tr = GetComponent<RectTransform>();
        startWidth = tr?.Width ?? 0f;
    }
}
