using System.Collections;
using Engine2D;
using FernhollowEngine.Common;

/// <summary>Blinks its sprite: a few fades to one colour and back, each fade and each pause lasting its delay.</summary>
public sealed class BlinkingEffectSpriteColor : Component
{
    [SerializeField] private Color startColor = Color.White;
    [SerializeField] private Color endColor = Color.White;
    [SerializeField] private int cycles = 3;
    [SerializeField] private float delay = 1f;

    private ColorLerp? lerp;
    private Coroutine? blinking;

    [SceneCallable]
    public void StartBlink()
    {
        if (GetComponent<SpriteRenderer>() is not { } sprite) return;
        // A second start begins the blink afresh instead of running two against each other.
        StopCoroutine(blinking);
        lerp ??= new ColorLerp(delay);
        blinking = StartCoroutine(Blink(sprite, lerp));
    }

    protected override void OnDestroy() => lerp?.Cancel();

    private IEnumerator Blink(SpriteRenderer sprite, ColorLerp fade)
    {
        for (var i = 0; i < cycles; i++)
        {
            fade.SetColor(sprite, endColor);
            yield return new WaitForSeconds(delay);
            fade.SetColor(sprite, startColor);
            yield return new WaitForSeconds(delay);
        }
        blinking = null;
    }
}
