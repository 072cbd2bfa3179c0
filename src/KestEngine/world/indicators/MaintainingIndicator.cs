using System.Globalization;
using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>The health of a maintained object as a percent text over it.</summary>
public sealed class MaintainingIndicator : Component
{
    private const int FullHealth = 100;

    /// <summary>The texts of every whole percent, made once, so a running decay makes no new text as it counts down.</summary>
    private static readonly string[] percentTexts = Enumerable.Range(0, FullHealth + 1).Select(Format).ToArray();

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
        if (text is not null) text.Text = shown is >= 0 and <= FullHealth ? percentTexts[shown] : Format(shown);
    }

    private static string Format(int shown) => shown.ToString(CultureInfo.InvariantCulture) + "%";
}
