using System.Numerics;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Gameplay.ResourceSystem.UI;

/// <summary>Floats its interface element upwards while fading it out, over <see cref="time"/> seconds of game time from its creation.</summary>
public sealed class RisingFade : Component
{
    [SerializeField] private float rise = 80f;
    [SerializeField] private float time = 2f;

    protected override void Awake()
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            var from = rect.AnchoredPosition;
            Tween.Start(this, from, from + new Vector2(0f, rise), time, position => rect.AnchoredPosition = position);
        }
        if (GetComponent<CanvasGroup>() is { } group) Tween.Start(this, 1f, 0f, time, alpha => group.Alpha = alpha, ease: Ease.InQuad);
    }
}
