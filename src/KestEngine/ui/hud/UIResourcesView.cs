using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.ResourceSystem.UI;

/// <summary>
/// One bar of the resource stock in the head-up display: the normal resources, or the special ones.
/// Redraws on every stock change, one slot per resource in stock order with the unused slots hidden;
/// the normal bar narrows by <see cref="space"/> per hidden slot. Slots of resources a tooltip
/// reports missing blink red for <see cref="duration"/> seconds and then fade back to white.
/// </summary>
public sealed class UIResourcesView : Component
{
    private const string NoSlotsError = "Мест под ресурсы недостаточно!";
    private const string NoDataError = "Не найдена Data для ресурса ";
    private const float FadeBackTime = 0.5f;

    private static readonly WorldLocal<UIResourcesView> _instance = new();

    [SerializeField] private List<UIResourceItemBarView> resourcesView = new();
    [SerializeField] private bool isSpecialResources;
    [SerializeField] private float space;
    [SerializeField] private float duration = 1f;
    [SerializeField] private float intensity = 3f;
    [SerializeField] private Color blinkStartColor = new(1f, 0f, 0f, 1f);
    [SerializeField] private Color blinkColor = new(0.7075472f, 0.3571111f, 0.3571111f, 1f);

    private readonly Dictionary<string, int> res = new(StringComparer.Ordinal);
    private readonly Action<object?> stockChanged;
    private readonly Action<object?> resourcesMissing;

    // One blink and one fade back per slot, so a new report can stop every one still running, not only the last.
    private TimeActionAlterable?[] blinks = [];
    private Tween?[] fadesBack = [];
    private float startSize;

    public UIResourcesView()
    {
        stockChanged = SetResources;
        resourcesMissing = OnMissingResources;
    }

    public bool IsSpecialResources => isSpecialResources;

    public IReadOnlyList<UIResourceItemBarView> Slots => resourcesView;

    /// <summary>The total last shown for a resource, by either bar; 0 for one never shown.</summary>
    public static int GetResourceValue(string key) => _instance.Value?.res.GetValueOrDefault(key) ?? 0;

    public static void SetResourceInDict(string key, int value)
    {
        if (_instance.Value is { } shown) shown.res[key] = value;
    }

    /// <summary>
    /// Redraws from the stock in the payload; without one (an announcement that the stock may have
    /// changed) from the stock as it is now.
    /// </summary>
    public void SetResources(object? input)
    {
        var stock = input as IReadOnlyDictionary<string, int> ?? ResourceSystem.Resources;
        var settings = NVContainer.Get<ResourceSettings>();
        var used = 0;
        foreach (var (id, amount) in stock)
        {
            if (settings.Get(id) is not { } data)
            {
                Log.Error(NoDataError + id, this);
                return;
            }
            // The other bar's resources are passed over before the slots are counted, so a full bar
            // does not report a shortage for a resource it would not show anyway.
            if (data.IsSpecialResource != isSpecialResources) continue;
            if (used >= resourcesView.Count)
            {
                Log.Error(NoSlotsError, this);
                return;
            }
            resourcesView[used].SetInfo(amount, ImageBuffer.GetSprite(data.IconId), id);
            used++;
        }
        for (var i = used; i < resourcesView.Count; i++) resourcesView[i].Hide();
        if (!isSpecialResources) Resize(resourcesView.Count - used);
    }

    /// <summary>Blinks the slots of the resources in the missing set; a new report restarts every blink.</summary>
    public void OnMissingResources(object? data)
    {
        if (data is not IReadOnlyDictionary<string, int> missing) return;
        StopBlinks();
        for (var i = 0; i < resourcesView.Count; i++)
        {
            var slot = resourcesView[i];
            if (slot.ResourceName.Length > 0 && missing.ContainsKey(slot.ResourceName)) Blink(i, slot);
        }
    }

    /// <summary>Where the slot of <paramref name="resourceId"/> is on the screen; null when this bar has no slot for it.</summary>
    public Vector3? GetResourcePosition(string resourceId)
    {
        foreach (var slot in resourcesView)
        {
            if (slot.ResourceName == resourceId) return new Vector3(slot.IconScreenCenter, 0f);
        }
        return null;
    }

    protected override void Awake()
    {
        startSize = RectTransform.SizeDelta.X;
        blinks = new TimeActionAlterable?[resourcesView.Count];
        fadesBack = new Tween?[resourcesView.Count];
        EM.StartListening(ResourceEventTypes.Update, stockChanged);
        EM.StartListening(ResourceEventTypes.MissingResources, resourcesMissing);
        _instance.Value ??= this;
    }

    /// <summary>Drawn from the stock at once, whichever of the bar and the stock started first.</summary>
    protected override void Start()
    {
        _instance.Value ??= this;
        SetResources(null);
    }

    protected override void OnDestroy()
    {
        EM.StopListening(ResourceEventTypes.Update, stockChanged);
        EM.StopListening(ResourceEventTypes.MissingResources, resourcesMissing);
        StopBlinks();
        if (_instance.Value == this) _instance.Value = null;
    }

    private RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    private void Resize(int hidden) => RectTransform.SizeDelta = RectTransform.SizeDelta with { X = startSize - space * hidden };

    private void Blink(int index, UIResourceItemBarView slot)
    {
        blinks[index] = TimeManager.PutTimeActionAlterable(slot, duration,
            _ => slot.SetColor(Color.Lerp(blinkStartColor, blinkColor, PingPong(Time.ElapsedTime * intensity))),
            () => FadeBack(index, slot));
    }

    private void FadeBack(int index, UIResourceItemBarView slot)
    {
        blinks[index] = null;
        if (TimeManager.LevelClock is not { } clock) return;
        fadesBack[index] = Tween.Start(slot, slot.GetColor(), Color.White, FadeBackTime / intensity, slot.SetColor, clock,
            onComplete: () => fadesBack[index] = null);
    }

    private void StopBlinks()
    {
        for (var i = 0; i < blinks.Length; i++)
        {
            if (blinks[i] is null && fadesBack[i] is null) continue;
            blinks[i]?.Cancel();
            fadesBack[i]?.Cancel();
            blinks[i] = null;
            fadesBack[i] = null;
            resourcesView[i].SetColor(Color.White);
        }
    }

    /// <summary>A triangle wave between 0 and 1, rising over one unit of its argument and falling over the next.</summary>
    private static float PingPong(float t)
    {
        var phase = t % 2f;
        return phase <= 1f ? phase : 2f - phase;
    }
}
