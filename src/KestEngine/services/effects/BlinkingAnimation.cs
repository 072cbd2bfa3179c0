using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;

/// <summary>
/// Blinks its sprite now and then on the level clock: after a random wait in its interval the
/// sprite is toggled, toggled back after the blink's duration, and the wait begins again.
/// </summary>
public sealed class BlinkingAnimation : Component
{
    /// <summary>Shortest and longest wait between blinks, in seconds.</summary>
    [SerializeField] private Vector2 randomTimeInterval;
    [SerializeField] private float duration = 0.1f;
    /// <summary>Seconds after the start before the first wait.</summary>
    [SerializeField] private float delay = 0.1f;

    private SpriteRenderer? sprite;
    private TimeActionAlterable? pending;
    private bool isBlinking;
    private Action? wait;
    private Action? blink;
    private Action? blinkBack;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        wait = Wait;
        blink = Blink;
        blinkBack = BlinkBack;
    }

    protected override void Start() => pending = TimeManager.PutTimeActionAlterable(this, delay, null, wait);

    /// <summary>Cancels what is pending; a blink under way ends at once, so the sprite is never left toggled.</summary>
    [SceneCallable]
    public void Disable()
    {
        pending?.Cancel();
        pending = null;
        if (isBlinking) BlinkBack(restart: false);
    }

    [SceneCallable]
    public void Enable()
    {
        Disable();
        Wait();
    }

    private void Wait() => pending = TimeManager.PutTimeActionAlterable(this, RandomSource.Range(randomTimeInterval.X, randomTimeInterval.Y), null, blink);

    private void Blink()
    {
        Toggle();
        isBlinking = true;
        pending = TimeManager.PutTimeActionAlterable(this, duration, null, blinkBack);
    }

    private void BlinkBack() => BlinkBack(restart: true);

    private void BlinkBack(bool restart)
    {
        Toggle();
        isBlinking = false;
        pending = null;
        if (restart) Wait();
    }

    private void Toggle()
    {
        if (!IsDead(sprite)) sprite!.Enabled = !sprite.Enabled;
    }
}
