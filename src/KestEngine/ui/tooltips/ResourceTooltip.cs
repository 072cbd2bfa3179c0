using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Gameplay.ResourceSystem;
using FernhollowEngine.Gameplay.ResourceSystem.UI;
using NORVAK.Container;
using NORVAK.Container.Exceptions;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>
/// The resource panel of an object: a caption, a row of the resources its action takes, an arrow
/// and the resources it gives. In missing mode the caption is "NEED_MORE" and the row shows only
/// what the stock lacks, announced once per showing; it turns back to normal by itself once
/// nothing is missing. The panel follows the stock for as long as it holds a showing's sets, shown
/// or not. Cells that show nothing are switched off, so the row's layout closes up around the rest.
/// </summary>
public abstract class ResourceTooltip<T> : Tooltip<T> where T : ResourceTooltip<T>
{
    public const string NeedMoreKey = "NEED_MORE";

    private const string NoSettingsMessage = "Не найдены настройки ресурса {0} для отображения в тултипе!";
    private const string NoIconMessage = "Не найдена иконка ресурса {0} для отображения в тултипе!";
    private const string NoCellsMessage = "В подсказке {0} нет ячеек needs_items: ресурсы показать негде.";

    /// <param name="callObject">The scene object that asked; <see cref="Deactivate"/> hides only its showing.</param>
    /// <param name="takeResources">What the action takes; none for an action without a cost.</param>
    /// <param name="givesResources">What the action gives; none for an action without a reward.</param>
    /// <param name="tooltip">The caption, already localized.</param>
    /// <param name="transformData">World or screen points, by the show that takes it.</param>
    public readonly record struct Data(GameObject? callObject, ObjectResources? takeResources, ObjectResources? givesResources, string tooltip, TooltipTransformData transformData);

    public Label? toolTip;
    public UITextSizeFilter? textSizeFilter;
    public Vector2 margin;

    /// <summary>The width the resource row needs, recomputed on every refresh.</summary>
    public float minWidth;

    public GameObject? arrowObj;
    public UIResourceItemView[] needs_items = [];
    public UIResourceItemView[] gives_items = [];

    private GameObject? currentObject;
    private ResourceSettings? resourceSettings;
    private bool isMissingMode;
    private bool blinked;
    private float resourceItemSize;
    private float arrowSize;
    private string cacheOrigTooltip = string.Empty;
    private ObjectResources? cacheTakes;
    private ObjectResources? cacheGives;

    public static void ShowByWorld(Data data)
    {
        if (Required() is not { } tooltip) return;
        tooltip.Show(data, missing: false);
        tooltip._ShowByWorld(data.transformData);
    }

    public static void ShowByScreen(Data data)
    {
        if (Required() is not { } tooltip) return;
        tooltip.Show(data, missing: false);
        tooltip._ShowByScreen(data.transformData);
    }

    /// <summary>Shows what the stock lacks of the cost, under the caption "NEED_MORE".</summary>
    public static void ShowMissingByWorld(Data data)
    {
        if (Required() is not { } tooltip) return;
        tooltip.Show(data, missing: true);
        tooltip._ShowByWorld(data.transformData);
    }

    /// <summary>Hides the panel only when it is shown for <paramref name="obj"/>, and gives the pointer its default look back.</summary>
    public static void Deactivate(GameObject? obj)
    {
        if (_instance is not { IsDestroyed: false } tooltip || tooltip.currentObject is null || tooltip.currentObject != obj) return;
        CursorManager.SetCursor(string.Empty);
        tooltip.currentObject = null;
        tooltip.GameObject.SetActive(false);
    }

    /// <summary>The caption now in the panel's label; empty without one.</summary>
    public static string GetTooltipText() => _instance is { IsDestroyed: false, toolTip: { } label } ? label.Text : string.Empty;

    protected override void OnAwake()
    {
        // From the wake rather than the first frame shown, so a stock change in the frame of the first showing is not missed.
        EM.StartListening(ResourceEventTypes.Update, OnStockUpdate);
        if (needs_items.Length == 0) Log.Error(string.Format(NoCellsMessage, typeof(T).Name), this);
        else resourceItemSize = needs_items[0].GetComponent<RectTransform>()?.Rect.Width ?? 0f;
        arrowSize = arrowObj?.GetComponent<RectTransform>()?.Rect.Width ?? 0f;
        try
        {
            resourceSettings = NVContainer.Get<ResourceSettings>();
        }
        catch (SettingsAssetNotFoundException e)
        {
            // Cells then show their counts without icons, each reported as it is shown.
            Log.Error(e.Message, this);
        }
    }

    private void Show(Data data, bool missing)
    {
        PrepareTooltip();
        isMissingMode = missing;
        blinked = false;
        currentObject = data.callObject;
        cacheOrigTooltip = data.tooltip;
        cacheTakes = data.takeResources;
        cacheGives = data.givesResources;
        Refresh(ResourceSystem.Resources);
        Resize();
    }

    private void OnStockUpdate(object? payload)
    {
        if (payload is IReadOnlyDictionary<string, int> stock) Refresh(stock);
    }

    private void Refresh(IReadOnlyDictionary<string, int> stock)
    {
        foreach (var cell in needs_items) cell.Hide();
        foreach (var cell in gives_items) cell.Hide();
        minWidth = 0f;
        if (cacheTakes is not null)
        {
            var source = cacheTakes;
            if (isMissingMode)
            {
                source = ResourceSystem.GetMissedResources(cacheTakes);
                if (source.Count == 0)
                {
                    // The stock covers the cost now: the same showing, in normal mode.
                    isMissingMode = false;
                    Refresh(stock);
                    Resize();
                    return;
                }
                if (!blinked)
                {
                    EM.Trigger(ResourceEventTypes.MissingResources, source);
                    blinked = true;
                }
            }
            minWidth += resourceItemSize * Fill(needs_items, source, stock);
        }
        var givesShown = 0;
        if (cacheGives is not null && !isMissingMode)
        {
            givesShown = Fill(gives_items, cacheGives, stock: null);
            minWidth += resourceItemSize * givesShown;
        }
        var withArrow = cacheTakes is not null && cacheGives is not null && !isMissingMode;
        arrowObj?.SetActive(withArrow);
        if (withArrow) minWidth += arrowSize;
        if (cacheTakes is null && givesShown == 0) ForceDeactivate();
    }

    /// <summary>Fills cells in the set's order while cells remain; without a stock every amount counts as available.</summary>
    private int Fill(UIResourceItemView[] cells, ObjectResources source, IReadOnlyDictionary<string, int>? stock)
    {
        var filled = 0;
        foreach (var (id, amount) in source)
        {
            if (filled == cells.Length) break;
            var (icon, disabledIcon) = Icons(id);
            var available = stock is null || (!isMissingMode && stock.TryGetValue(id, out var held) && held >= amount);
            cells[filled++].SetInfo(amount, icon, available, isMissingMode, disabledIcon);
        }
        return filled;
    }

    private (Sprite? icon, Sprite? disabled) Icons(string id)
    {
        if (resourceSettings?.Get(id) is not { } settings)
        {
            Log.Error(string.Format(NoSettingsMessage, id), this);
            return (null, null);
        }
        var icon = ImageBuffer.GetSprite(settings.IconId);
        if (icon is null) Log.Error(string.Format(NoIconMessage, id), this);
        return (icon, ImageBuffer.GetSprite(settings.IconDisabledId));
    }

    private void Resize()
    {
        var caption = isMissingMode ? Localization.Get(NeedMoreKey) : cacheOrigTooltip;
        if (toolTip is not null) toolTip.Text = caption;
        TooltipHelper.UpdateSizeByText(m_Transform, textSizeFilter, caption, margin.X, margin.Y, minWidth);
    }
}
