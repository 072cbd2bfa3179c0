using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// Widens its rectangle from nothing up to the target's share of the width it had when it woke; with
/// no maximum it ends at that full width. The height stays as it is.
/// </summary>
public sealed class IntProgressBarRectWriter : IntWriter
{
    private RectTransform? imgTr;
    private float startWidth;

    protected override double EndThreshold => 0.1;

    protected override bool HasDisplay => imgTr is not null;

    protected override void Awake()
    {
        imgTr = GetComponent<RectTransform>();
        startWidth = imgTr?.Width ?? 0f;
    }

    protected override void ResetDisplay() => Widen(0);

    protected override void ShowCurrent() => Widen(startWidth * lerpValue / (maxValue != 0 ? maxValue : targetValue));

    protected override void ShowFinal() => Widen(maxValue != 0 ? startWidth * (double)targetValue / maxValue : startWidth);

    private void Widen(double width) => imgTr?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, (float)width);
}
