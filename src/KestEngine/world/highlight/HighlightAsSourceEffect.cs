using Engine2D;
using FernhollowEngine.Common.Helpers;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// The blink of a source object's sprite when its resource is missing: for <see cref="duration"/>
/// seconds of level time the colour swings between two ends, then fades back to the rest colour
/// over 0.5 / <see cref="intensity"/> s. A blocked source swings between the red ends but still
/// comes to rest at <see cref="startColor"/>. A new report starts the blink over.
/// </summary>
public sealed class HighlightAsSourceEffect : Component
{
    private const float FadeBackTime = 0.5f;

    [SerializeField] private float duration = 1f;
    [SerializeField] private float intensity = 3f;
    [SerializeField] private Color startColor = Color.White;
    [SerializeField] private Color blinkColor = new(0.5f, 0.5f, 0.5f, 1f);
    [SerializeField] private Color blockedStartColor = new(1f, 0f, 0f, 1f);
    [SerializeField] private Color blockedBlinkColor = new(0.7075472f, 0.3571111f, 0.3571111f, 1f);

    private readonly Action<float> blinkStep;
    private readonly Action blinkDone;
    private readonly Action<float> fadeStep;
    private readonly Action fadeDone;

    private SpriteRenderer? spriteRenderer;
    private TimeActionAlterable? actionAlterable;
    private TimeActionAlterable? actionBackAlterable;
    private Color from;
    private Color to;
    private Color fadeFrom;

    public HighlightAsSourceEffect()
    {
        blinkStep = BlinkStep;
        blinkDone = FadeBack;
        fadeStep = FadeStep;
        fadeDone = Rest;
    }

    /// <summary>A blink or its fade back is running.</summary>
    public bool IsBlinking => actionAlterable is not null || actionBackAlterable is not null;

    /// <summary>The message of the source highlight; a hidden sprite stays hidden.</summary>
    public void OnMissingResources(bool blocked)
    {
        if (spriteRenderer is null || spriteRenderer.Color.A == 0f) return;
        if (blocked) StartBlink(blockedStartColor, blockedBlinkColor);
        else StartBlink(startColor, blinkColor);
    }

    public void StartBlink(Color start, Color blink)
    {
        if (spriteRenderer is null) return;
        Stop();
        from = start;
        to = blink;
        actionAlterable = TimeManager.PutTimeActionAlterable(this, duration, blinkStep, blinkDone);
    }

    protected override void Start() => spriteRenderer = GetComponent<SpriteRenderer>();

    /// <summary>A cut blink leaves the sprite at rest, not midway.</summary>
    private void Stop()
    {
        if (!IsBlinking) return;
        actionAlterable?.Cancel();
        actionBackAlterable?.Cancel();
        actionAlterable = null;
        actionBackAlterable = null;
        Paint(startColor);
    }

    private void BlinkStep(float progress) => Paint(Color.Lerp(from, to, MathW.PingPong(0f, 1f, Time.ElapsedTime * intensity)));

    private void FadeBack()
    {
        actionAlterable = null;
        fadeFrom = spriteRenderer?.Color ?? startColor;
        actionBackAlterable = TimeManager.PutTimeActionAlterable(this, FadeBackTime / intensity, fadeStep, fadeDone);
    }

    private void FadeStep(float progress) => Paint(Color.Lerp(fadeFrom, startColor, progress));

    private void Rest()
    {
        actionBackAlterable = null;
        Paint(startColor);
    }

    private void Paint(Color color)
    {
        if (spriteRenderer is { IsDestroyed: false }) spriteRenderer.Color = color;
    }
}
