using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// The bar over an object that shows how far its use, recharge or time-out has run. Its scene
/// object is off until the first progress is shown; the fill is redrawn only when the progress changes.
/// </summary>
public sealed class ProgressBarIndicator : Component, IProgressBarIndicator
{
    [SerializeField] private SpriteRenderer? fill;

    private BarFill? bar;
    private float value;
    private bool shownOnce;

    /// <summary>The progress last shown, clamped to 0..1.</summary>
    public float Value => value;

    public void ShowProgressBar(float progress)
    {
        shownOnce = true;
        GameObject.SetActive(true);
        if (progress == value) return;
        value = BarFill.Clamp(progress);
        Bar.Show(value);
    }

    /// <summary>Switches the bar off; the progress shown is kept.</summary>
    public void HideProgressBar() => GameObject.SetActive(false);

    protected override void Awake() => Bar.Show(value);

    /// <summary>Hidden when the level starts, unless a use already showed it.</summary>
    protected override void Start()
    {
        if (!shownOnce) GameObject.SetActive(false);
    }

    private BarFill Bar => bar ??= new BarFill(fill);
}
