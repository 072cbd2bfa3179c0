using System.Globalization;
using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>The health of a maintained object as a percent text over it.</summary>
public sealed class MaintainingIndicator : Component
{
    [SerializeField] private TextRenderer? text;

    private int percent;

    public void SetPercent(int percent)
    {
        this.percent = percent;
        Write(percent);
    }

    public int GetPercent() => percent;

    /// <summary>Shows "0%", keeping the value.</summary>
    public void SetZero() => Write(0);

    private void Write(int shown)
    {
        if (text is not null) text.Text = shown.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
