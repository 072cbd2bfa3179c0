using System.Collections;
using Engine2D;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Legacy.Core.Effects;

/// <summary>
/// Fades its sprite in or out over its change time, switching the colliders below it: they go off as
/// soon as a hide starts, and on as a show starts and again as it ends.
/// </summary>
public sealed class SmoothVisibility : Component
{
    [SerializeField] private SpriteRenderer? sprite;
    /// <summary>Hidden from creation: transparent and switched off.</summary>
    [SerializeField] private bool hideOnAwake;
    [SerializeField] private float changeTime = 2f;
    [SerializeField] private SceneEvent onShown = new();
    [SerializeField] private SceneEvent onHidden = new();
    [SerializeField] private bool isVisible = true;

    private TimeActionAlterable? fade;
    private Coroutine? routine;
    private Action<float>? fadeIn;
    private Action<float>? fadeOut;

    public bool IsVisible => isVisible;

    protected override void Awake()
    {
        fadeIn = p => SetAlpha(p);
        fadeOut = p => SetAlpha(1f - p);
        if (!hideOnAwake) return;
        isVisible = false;
        SetAlpha(0f);
        GameObject.SetActive(false);
    }

    /// <summary>Fades on the level clock; at the end a hidden object is switched off, and the shown or hidden event fires.</summary>
    [SceneCallable]
    public void SetVisibility(bool visible) => ChangeVisibility(visible, useTimeManager: true);

    /// <summary>Fades frame by frame on the game clock; fires no event and leaves a hidden object on.</summary>
    [SceneCallable]
    public void SetVisibilityByRoutine(bool visible) => ChangeVisibility(visible, useTimeManager: false);

    private void ChangeVisibility(bool visible, bool useTimeManager)
    {
        // A new fade replaces the one under way, so two never fight over the alpha.
        fade?.Cancel();
        fade = null;
        StopCoroutine(routine);
        routine = null;
        isVisible = visible;
        if (visible)
        {
            GameObject.SetActive(true);
            EnableColliders(true);
        }
        else EnableColliders(false);

        if (!useTimeManager) routine = StartCoroutine(Fade(visible));
        else if (visible) fade = TimeManager.PutTimeActionAlterable(this, changeTime, fadeIn, Shown);
        else fade = TimeManager.PutTimeActionAlterable(this, changeTime, fadeOut, Hidden);
    }

    private void Shown()
    {
        fade = null;
        SetAlpha(1f);
        EnableColliders(true);
        onShown.Invoke();
    }

    private void Hidden()
    {
        fade = null;
        SetAlpha(0f);
        GameObject.SetActive(false);
        onHidden.Invoke();
    }

    // Counts the time each frame really took, so the fade lasts its change time whatever the frame rate.
    private IEnumerator Fade(bool visible)
    {
        var elapsed = 0f;
        while (elapsed < changeTime)
        {
            var p = Math.Clamp(elapsed / changeTime, 0f, 1f);
            SetAlpha(visible ? p : 1f - p);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        SetAlpha(visible ? 1f : 0f);
        routine = null;
    }

    private void EnableColliders(bool enable)
    {
        foreach (var collider in GetComponentsInChildren<Collider2D>(includeInactive: true)) collider.Enabled = enable;
    }

    private void SetAlpha(float alpha)
    {
        if (!IsDead(sprite)) sprite!.Color = sprite.Color.WithAlpha(alpha);
    }
}
