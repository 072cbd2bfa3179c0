using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI;

/// <summary>
/// The full-screen loading picture with a smoothed progress bar and picture layers that show one
/// after another as the bar fills, each covering an equal band of it. The bar eases towards its
/// target every frame, on unscaled time so a stopped game clock never stalls a load; once the
/// target has reached 1 and the bar has caught up, the finished callback runs, once. The component
/// sits on an object that stays on: only <see cref="window"/> is switched with the showing.
/// </summary>
public sealed class LoadWindow : Component, IUIController
{
    /// <summary>A gap below this is closed at once, without drawing.</summary>
    private const float SnapGap = 0.05f;

    /// <summary>The target runs this far ahead of the reported progress, so a held load (0.9) reaches 1.</summary>
    private const float TargetLead = 0.1f;

    private const float DarkestBar = 0.25f;

    [SerializeField] private GameObject? window;
    [SerializeField] private Image? progressBar;
    [SerializeField] private List<Image> opacityLayers = new();
    [SerializeField] private float delay = 5f;
    [SerializeField] private bool changeAlpha = true;
    [SerializeField] private bool enableFirstLayer;
    [SerializeField] private bool disablePreviousLayer;
    [SerializeField] private bool changeBarBrightness;

    private bool isDisplayed;
    private float deltaOpacityLayer;
    private int currentOpacityLayer;
    private float toProgress;
    private float currentProgress;

    /// <summary>Run once when the target has reached 1 and the bar has caught up; cleared as it runs.</summary>
    [NonSerializedField] public Action? onProgressFinished;

    /// <summary>A loading window is registered with the interface and showing.</summary>
    public static bool IsDisplayed => UIManager.GetController<LoadWindow>() is { isDisplayed: true };

    /// <summary>The shown progress, which may run a little past 1 as the bar closes on its target.</summary>
    public float CurrentProgress => currentProgress;

    /// <summary>Index of the layer whose band holds the shown progress.</summary>
    public int CurrentOpacityLayer => currentOpacityLayer;

    /// <summary>Opens the window for a new load with the target at 0; the bar keeps what it showed until the target moves off it.</summary>
    public void InitProgress()
    {
        ResetLayers();
        window?.SetActive(true);
        EM.Trigger(EventTypes.StopMenuAmbience);
        isDisplayed = true;
        toProgress = 0f;
    }

    public void SetProgress(float progress) => toProgress = progress + TargetLead;

    /// <summary>Draws <paramref name="progress"/>: the bar's fill (and brightness), and the layers up to its band.</summary>
    public void UpdateProgress(float progress)
    {
        if (progressBar is not null)
        {
            progressBar.FillAmount = progress;
            if (changeBarBrightness) progressBar.Color = Grey(DarkestBar + (1f - DarkestBar) * progress);
        }
        if (deltaOpacityLayer == 0f) return;
        var count = opacityLayers.Count;
        var index = (int)(progress / deltaOpacityLayer);
        currentOpacityLayer = index;
        for (var i = 0; i < Math.Min(index, count); i++)
        {
            Show(i, 1f);
            if (disablePreviousLayer && i >= 1) Switch(i - 1, false);
        }
        if (index >= count) return;
        Show(index, changeAlpha ? (progress - deltaOpacityLayer * index) / deltaOpacityLayer : 1f);
        if (disablePreviousLayer && index >= 1) Switch(index - 1, false);
    }

    public void Hide()
    {
        isDisplayed = false;
        window?.SetActive(false);
        if (progressBar is not null) progressBar.FillAmount = 0f;
        ResetLayers();
    }

    protected override void Awake()
    {
        if (progressBar is not null)
        {
            progressBar.FillAmount = 0f;
            if (changeBarBrightness) progressBar.Color = Grey(DarkestBar);
        }
        if (opacityLayers.Count == 0) return;
        deltaOpacityLayer = 1f / opacityLayers.Count;
        foreach (var layer in opacityLayers)
        {
            if (layer is not null) layer.Color = Color.White.WithAlpha(0f);
        }
    }

    protected override void Update()
    {
        if (currentProgress == toProgress) return;
        if (toProgress - currentProgress >= SnapGap)
        {
            currentProgress += (toProgress - currentProgress) * Math.Clamp(Time.UnscaledDeltaTime * delay, 0f, 1f);
            UpdateProgress(currentProgress);
            return;
        }
        if (toProgress >= 1f && onProgressFinished is { } finished)
        {
            onProgressFinished = null;
            finished();
        }
        currentProgress = toProgress;
    }

    /// <summary>Every layer transparent and off, but the first opaque and on when it shows from the start.</summary>
    private void ResetLayers()
    {
        for (var i = 0; i < opacityLayers.Count; i++)
        {
            var first = i == 0 && enableFirstLayer;
            SetAlpha(i, first ? 1f : 0f);
            Switch(i, first);
        }
    }

    private void Show(int index, float alpha)
    {
        SetAlpha(index, alpha);
        Switch(index, true);
    }

    private void SetAlpha(int index, float alpha)
    {
        if (opacityLayers[index] is { } layer) layer.Color = Color.White.WithAlpha(alpha);
    }

    private void Switch(int index, bool on) => opacityLayers[index]?.GameObject.SetActive(on);

    private static Color Grey(float value) => new(value, value, value);
}
