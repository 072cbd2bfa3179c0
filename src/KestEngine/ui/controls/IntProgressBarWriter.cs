using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// Fills the image on its object up to the target's share of the maximum; with no maximum the bar
/// counts towards the target itself and ends full.
/// </summary>
public sealed class IntProgressBarWriter : IntWriter
{
    private Image? img;

    protected override double EndThreshold => 0.1;

    protected override bool HasDisplay => img is not null;

    protected override void Awake() => img = GetComponent<Image>();

    protected override void ResetDisplay() => Fill(0);

    protected override void ShowCurrent() => Fill(lerpValue / (maxValue != 0 ? maxValue : targetValue));

    protected override void ShowFinal() => Fill(maxValue != 0 ? (double)targetValue / maxValue : 1);

    private void Fill(double amount)
    {
        if (img is not null) img.FillAmount = (float)amount;
    }
}
