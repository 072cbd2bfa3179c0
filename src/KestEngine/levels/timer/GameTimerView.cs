using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Gameplay.MagicSystem;

namespace FernhollowEngine.Gameplay.GameTimerSystem.UI;

/// <summary>
/// The level timer's bar in the head-up display: it shows the time left, with a mark where the bar
/// will stand when each star limit is reached, an optional third mark, and a marker while a
/// time-freeze magic acts. The first 80 % of the time empties 90 % of the bar, so the last
/// seconds stay readable. Listens to the magic from its creation, so it belongs on an object that
/// is active when the level loads.
/// </summary>
public sealed class GameTimerView : Component, IUIController
{
    public const string TimeFreezeMagic = "MagicTimeFreeze";

    [SerializeField] private BluredProgressBar? progressBar;
    [SerializeField] private RectTransform? starPointsPanel;
    [SerializeField] private RectTransform? starPoint1;
    [SerializeField] private RectTransform? starPoint2;
    [SerializeField] private RectTransform? doublePoint;
    [SerializeField] private GameObject? timeFreeze;

    /// <summary>1 / the whole time of the bar.</summary>
    private float m_time;

    /// <summary>Seconds left: the bar shows their share of the whole time.</summary>
    public float Time
    {
        set
        {
            if (progressBar is not null) progressBar.Value = GetActualTime(m_time * value);
        }
    }

    /// <summary>The bar's fill for a share <paramref name="progress"/> of the time left (1 all, 0 none).</summary>
    public static float GetActualTime(float progress) =>
        progress < 0.2f ? progress * 0.1f / 0.2f : (progress - 0.2f) * 0.9f / 0.8f + 0.1f;

    /// <summary>Shows a full bar of <paramref name="time"/> seconds with its marks at the limits given as elapsed seconds; a double time of 0 hides the third mark.</summary>
    public void InitTimer(float time, float s1Time, float s2Time, float doubleTime)
    {
        if (progressBar is not null) progressBar.Value = 1f;
        GameObject.SetActive(true);
        m_time = 1f / time;
        var width = starPointsPanel?.Width ?? 0f;
        Place(starPoint1, (time - s1Time) / time, width);
        Place(starPoint2, (time - s2Time) / time, width);
        starPoint1?.GameObject.SetActive(true);
        starPoint2?.GameObject.SetActive(true);
        if (doublePoint is not null)
        {
            if (doubleTime != 0f) Place(doublePoint, (time - doubleTime) / time, width);
            doublePoint.GameObject.SetActive(doubleTime != 0f);
        }
        timeFreeze?.SetActive(false);
    }

    /// <summary>The level shows no bar.</summary>
    public void Hide() => GameObject.SetActive(false);

    protected override void Awake()
    {
        EM.StartListening(MagicEventTypes.StartUsing, OnMagicStarted);
        EM.StartListening(MagicEventTypes.StartUsingByInvoker, OnMagicStarted);
        EM.StartListening(MagicEventTypes.EndUsing, OnMagicEnded);
        EM.StartListening(MagicEventTypes.EndUsingByInvoker, OnMagicEnded);
    }

    private static void Place(RectTransform? point, float share, float width)
    {
        if (point is not null) point.AnchoredPosition = new Vector2(GetActualTime(share) * width, 0f);
    }

    private static bool IsTimeFreeze(object? magic) => magic switch
    {
        MagicData data => data.id == TimeFreezeMagic,
        string id => id == TimeFreezeMagic,
        _ => false,
    };

    private void OnMagicStarted(object? magic)
    {
        if (IsTimeFreeze(magic)) timeFreeze?.SetActive(true);
    }

    private void OnMagicEnded(object? magic)
    {
        if (IsTimeFreeze(magic)) timeFreeze?.SetActive(false);
    }
}
