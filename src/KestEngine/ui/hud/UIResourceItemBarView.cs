using System.Globalization;
using System.Numerics;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Gameplay.ResourceSystem.UI;

/// <summary>
/// One slot of a resource bar: the resource's icon and its total. A rise shows "+N" first, which
/// floats up and fades, and only then the new total; a fall shows the new total at once.
/// </summary>
public sealed class UIResourceItemBarView : Component
{
    [SerializeField] private Image? icon;
    [SerializeField] private Label? countText;
    [SerializeField] private Label? plusCountText;
    [SerializeField] private float giveAnimationTime = 1f;
    [SerializeField] private float plusRise = 24f;

    private string resName = string.Empty;
    private int m_count;
    // The rise of the "+N": its move, whose end shows the new total, and its fade.
    private Tween? rising;
    private Tween? fading;
    private Vector2 plusPosition;

    /// <summary>The resource this slot shows (or last showed), empty before the first.</summary>
    public string ResourceName => resName;

    /// <summary>The total last set; the text may still show the old one while the rise plays.</summary>
    public int Count => m_count;

    /// <summary>Where the slot's icon is on the screen, in screen points.</summary>
    public Vector2 IconScreenCenter => icon is not null ? icon.RectTransform.ScreenRect.Center : GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;

    public void SetInfo(int count, Sprite? sprite)
    {
        GameObject.SetActive(true);
        if (icon is not null) icon.Sprite = sprite;
        if (count <= m_count)
        {
            m_count = count;
            ApplyTextCount();
            return;
        }
        if (plusCountText is not null) plusCountText.Text = "+" + (count - m_count).ToString(CultureInfo.InvariantCulture);
        m_count = count;
        OnGiveResources();
    }

    public void SetInfo(int count, Sprite? sprite, string _name)
    {
        SetInfo(count, sprite);
        UIResourcesView.SetResourceInDict(_name, count);
        resName = _name;
    }

    public void ApplyTextCount()
    {
        if (countText is not null) countText.Text = m_count.ToString(CultureInfo.InvariantCulture);
    }

    public void Hide() => GameObject.SetActive(false);

    public Color GetColor() => icon?.Color ?? Color.White;

    public void SetColor(Color color)
    {
        if (icon is not null) icon.Color = color;
    }

    protected override void Awake()
    {
        if (plusCountText is null) return;
        plusPosition = plusCountText.RectTransform.AnchoredPosition;
        plusCountText.Enabled = false;
    }

    /// <summary>A rise cut short by hiding the slot still ends with the right total.</summary>
    protected override void OnDisable()
    {
        if (rising is null) return;
        StopRise();
        EndRise();
    }

    private void OnGiveResources()
    {
        StopRise();
        if (!IsActiveAndEnabled || plusCountText is not { } plus)
        {
            EndRise();
            return;
        }
        plus.Enabled = true;
        plus.RectTransform.AnchoredPosition = plusPosition;
        plus.Color = plus.Color.WithAlpha(1f);
        fading = Tween.Start(this, 1f, 0f, giveAnimationTime, alpha => plus.Color = plus.Color.WithAlpha(alpha), ease: Ease.InCubic);
        rising = Tween.Start(this, plusPosition, plusPosition + new Vector2(0f, plusRise), giveAnimationTime,
            position => plus.RectTransform.AnchoredPosition = position, onComplete: () =>
            {
                rising = fading = null;
                EndRise();
            });
    }

    private void StopRise()
    {
        rising?.Cancel();
        fading?.Cancel();
        rising = fading = null;
    }

    private void EndRise()
    {
        if (plusCountText is { } plus)
        {
            plus.Enabled = false;
            plus.RectTransform.AnchoredPosition = plusPosition;
        }
        ApplyTextCount();
    }
}
