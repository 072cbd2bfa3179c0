using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>
/// Base of the tooltip panels: one panel of each kind <typeparamref name="T"/>, a direct child of the
/// main canvas with a middle pivot and centre anchors, authored switched on so it can wake, and
/// switched off when it does. Every showing fades it in from transparent over
/// <see cref="FADE_TIME"/> seconds on the global clock; a dialog becoming visible hides it. While
/// shown it is placed again each frame, so a panel shown for a world point stays with it as the
/// camera moves, and a panel whose size changed stays inside the canvas.
/// </summary>
public abstract class Tooltip<T> : Component where T : Tooltip<T>
{
    public const float FADE_TIME = 0.3f;

    private const string NoInstanceMessage = "Нет панели подсказки {0} на сцене: показ пропущен.";

    private static readonly WorldLocal<T> panel = new();
    private static readonly WorldState<Showings> showings = new();

    protected CanvasAlphaLerp? alphaLerp;
    protected RectTransform m_Transform = null!;

    private TooltipTransformData placedAt;
    private bool placedByWorld;

    /// <summary>Showings so far: a caller holding the count of its own showing can tell whether the panel still shows it.</summary>
    public static int ShowCount => showings.IfRunning?.Count ?? 0;

    /// <summary>The run's panel of this kind, or null.</summary>
    protected static T? _instance => panel.Value;

    /// <summary>Switches the panel off, if there is one.</summary>
    public static void ForceDeactivate()
    {
        if (Live() is { } tooltip) tooltip.GameObject.SetActive(false);
    }

    public static bool IsTooltipActive() => Live() is { } tooltip && tooltip.GameObject.ActiveSelf;

    /// <summary>Whether the panel is shown and its showing is still the one counted <paramref name="showing"/>.</summary>
    public static bool IsShowing(int showing) => showing == ShowCount && IsTooltipActive();

    /// <summary>Moves the panel shown now to new world points, without fading it in again.</summary>
    public static void MoveByWorld(TooltipTransformData data)
    {
        if (Live() is not { } tooltip || !tooltip.GameObject.ActiveSelf) return;
        tooltip.PlaceAt(data, byWorld: true);
    }

    /// <summary>Moves the panel shown now to new screen points, without fading it in again.</summary>
    public static void MoveByScreen(TooltipTransformData data)
    {
        if (Live() is not { } tooltip || !tooltip.GameObject.ActiveSelf) return;
        tooltip.PlaceAt(data, byWorld: false);
    }

    /// <summary>The panel of this kind, or null with a warning: shows need one in the loaded scenes.</summary>
    protected static T? Required()
    {
        if (Live() is { } tooltip) return tooltip;
        Log.Warning(string.Format(NoInstanceMessage, typeof(T).Name));
        return null;
    }

    protected virtual void OnAwake()
    {
    }

    /// <summary>The first step of every showing: switched on, then faded in from transparent.</summary>
    protected void PrepareTooltip()
    {
        showings.Value.Count++;
        GameObject.SetActive(true);
        alphaLerp?.SetAlphaWithoutLerp(0f);
        alphaLerp?.SetAlpha(1f);
    }

    protected virtual void _ShowByWorld(TooltipTransformData data) => PlaceAt(data, byWorld: true);

    protected virtual void _ShowByScreen(TooltipTransformData data) => PlaceAt(data, byWorld: false);

    protected override void Awake()
    {
        panel.Value = (T)this;
        EM.StartListening(UIEventTypes.UIDialogVisibileChanged, OnDialogVisibilityChanged);
        m_Transform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        GameObject.SetActive(false);
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        // A panel under the pointer must not take it from the element or object it explains.
        group.BlocksRaycasts = false;
        group.Alpha = 0f;
        alphaLerp = new CanvasAlphaLerp(group, FADE_TIME);
        OnAwake();
    }

    protected override void OnEnable() => alphaLerp?.SetAlpha(1f);

    /// <summary>Hidden at once; a fade-out of a switched-off panel would show nothing and outlive the clocks at shutdown.</summary>
    protected override void OnDisable()
    {
        alphaLerp?.Cancel();
        alphaLerp?.SetAlphaWithoutLerp(0f);
    }

    protected override void LateUpdate()
    {
        if (placedByWorld) TooltipHelper.TryPlaceByWorld(m_Transform, placedAt);
        else TooltipHelper.TransformByScreen(m_Transform, placedAt);
    }

    protected override void OnDestroy()
    {
        if (panel.Value == this) panel.Value = null;
    }

    private static T? Live() => _instance is { IsDestroyed: false } tooltip ? tooltip : null;

    private void PlaceAt(TooltipTransformData data, bool byWorld)
    {
        placedAt = data;
        placedByWorld = byWorld;
        if (byWorld) TooltipHelper.TransformByWorld(m_Transform, data);
        else TooltipHelper.TransformByScreen(m_Transform, data);
    }

    private void OnDialogVisibilityChanged(object? visible)
    {
        if (visible is true) GameObject.SetActive(false);
    }

    private sealed class Showings
    {
        public int Count { get; set; }
    }
}
