using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;

/// <summary>
/// Pulses the alpha of its sprite on the level clock: each pulse, of a random length, rises from the
/// low end of its alpha interval to the middle of it and falls back; a random pause follows.
/// </summary>
public sealed class ChangeAlphaByInterval : Component
{
    /// <summary>Shortest and longest pulse, in seconds.</summary>
    [SerializeField] private Vector2 randomTimeInterval;
    /// <summary>The alpha at a pulse's ends (x) and the far end (y) of the interval whose midpoint it peaks at.</summary>
    [SerializeField] private Vector2 alphaInterval;
    /// <summary>Shortest and longest pause between pulses, in seconds.</summary>
    [SerializeField] private Vector2 delayInterval;

    private SpriteRenderer? sprite;
    private TimeActionAlterable? pending;
    private Action<float>? applyAlpha;
    private Action? pulse;
    private Action? pause;

    protected override void Awake()
    {
        applyAlpha = ApplyAlpha;
        pulse = Pulse;
        pause = Pause;
    }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        Pulse();
    }

    /// <summary>Stops the pulse or pause under way: the alpha stays where it is and no pulse follows.</summary>
    [SceneCallable]
    public void Disable()
    {
        pending?.Cancel();
        pending = null;
    }

    [SceneCallable]
    public void Enable()
    {
        Disable();
        Pulse();
    }

    private void Pulse() =>
        pending = TimeManager.PutTimeActionAlterable(this, RandomSource.Range(randomTimeInterval.X, randomTimeInterval.Y), applyAlpha, pause);

    private void Pause()
    {
        SetAlpha(alphaInterval.X);
        pending = TimeManager.PutTimeActionAlterable(this, RandomSource.Range(delayInterval.X, delayInterval.Y), null, pulse);
    }

    private void ApplyAlpha(float progress)
    {
        var rise = progress < 0.5f ? progress : 1f - progress;
        SetAlpha(alphaInterval.X + (alphaInterval.Y - alphaInterval.X) * rise);
    }

    private void SetAlpha(float alpha)
    {
        if (!IsDead(sprite)) sprite!.Color = sprite.Color.WithAlpha(alpha);
    }
}
