using Engine2D;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>The health bar of an object that needs maintenance; off until the first value is shown.</summary>
public sealed class MaintainingProgressBar : Component
{
    [SerializeField] private SpriteRenderer? fill;

    private BarFill? bar;
    private float value;

    /// <summary>Shows the health as a fraction, 0 empty to 1 full, redrawing only on a change.</summary>
    public void SetPercent(float percent)
    {
        GameObject.SetActive(true);
        if (percent == value) return;
        value = BarFill.Clamp(percent);
        Bar.Show(value);
    }

    public float GetPercent() => value;

    /// <summary>Draws an empty bar, keeping the value.</summary>
    public void SetZero() => Bar.Show(0f);

    private BarFill Bar => bar ??= new BarFill(fill);
}
