using System.Numerics;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Gameplay.ResourceSystem.UI;

/// <summary>Floats its interface element upwards while fading it out, over <see cref="time"/> seconds.</summary>
public sealed class RisingFade : Component
{
    [SerializeField] private float rise = 80f;
    [SerializeField] private float time = 2f;

    private float elapsed;

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        var progress = Math.Clamp(elapsed / time, 0f, 1f);
        if (GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition += new Vector2(0f, rise * Time.DeltaTime / time);
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f - progress * progress;
    }
}
