using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI.Tooltips;
using NORVAK.Container.Exceptions;

namespace FernhollowEngine.Gameplay.MagicSystem.UI;

/// <summary>
/// One offer button of the magic panel. Closed (shutters down, not clickable) until an offer opens
/// it with a magic; a click hands the button to the panel and makes it unclickable, a reset closes
/// it again. Its picture's fill shows how much of the magic's time is left. While it is open and
/// clickable, pointing at it shows the magic's tooltip at the panel's tooltip point.
/// </summary>
public sealed class MagicUIProcessorSelector : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const string ShuttersClip = "MagicShuttersAnimation";

    private const string NoMagicMessage = "Не удалось найти магию c id:";

    [SerializeField] private Image? image;
    [SerializeField] private Image? backgroundImage;
    [SerializeField] private bool backgroundDisableByDefault;
    [SerializeField] private ClipAnimation? suttersAnimation;

    private Button? button;
    private Action<MagicUIProcessorSelector>? onProcessorSelected;
    private bool isReady;
    private float time;
    private string magicId = string.Empty;
    private Vector2 tooltipPos;

    /// <summary>The count of this button's tooltip showing; 0 for none.</summary>
    private int showing;

    /// <summary>The offered magic's duration in seconds.</summary>
    public float Time => time;

    public string MagicId => magicId;

    /// <summary>The button holds an offered magic.</summary>
    public bool IsReady => isReady;

    public bool IsClickable => button is { Interactable: true };

    /// <summary>The screen point its tooltip is shown at.</summary>
    public Vector2 TooltipPos => tooltipPos;

    /// <summary>
    /// Takes the magic <paramref name="id"/> from the magic table: its picture, background and
    /// duration. An id the table lacks is logged as a warning and leaves the button as it was.
    /// </summary>
    public bool Init(string id, Vector2 tooltipPosition, Action<MagicUIProcessorSelector> selected)
    {
        if (Row(id) is not { } row)
        {
            Log.Warning(NoMagicMessage + id, this);
            return false;
        }
        if (image is not null) image.Sprite = row.Sprite;
        if (backgroundImage is not null) backgroundImage.Sprite = row.SpriteDisabled;
        magicId = row.Id;
        time = row.Time;
        tooltipPos = tooltipPosition;
        onProcessorSelected = selected;
        isReady = true;
        return true;
    }

    /// <summary>Opens the button with the magic <paramref name="id"/>; false, and still closed, for an id the table lacks.</summary>
    public bool Show(string id, Vector2 tooltipPosition, Action<MagicUIProcessorSelector> selected)
    {
        if (!Init(id, tooltipPosition, selected)) return false;
        SetProgress(1f);
        if (backgroundDisableByDefault) backgroundImage?.GameObject.SetActive(true);
        suttersAnimation?.Play(ShuttersClip, 1f);
        SetClickable(true);
        return true;
    }

    public void OnClick()
    {
        onProcessorSelected?.Invoke(this);
        SetClickable(false);
        TooltipText.ForceDeactivate();
    }

    /// <summary>Closes the button: shutters down, not clickable, no magic held.</summary>
    public void OnReset()
    {
        SetClickable(false);
        suttersAnimation?.Play(ShuttersClip, -1f);
        isReady = false;
        if (backgroundDisableByDefault) backgroundImage?.GameObject.SetActive(false);
    }

    /// <summary>Closes the button with its picture emptied, as at the start of a level.</summary>
    public void OnFullReset()
    {
        SetProgress(0f);
        OnReset();
    }

    public void SetProgress(float progress)
    {
        if (image is not null) image.FillAmount = progress;
    }

    public void ChangeTooltipPos(Vector2 tooltipPosition) => tooltipPos = tooltipPosition;

    public void OnPointerEnter(PointerEventData e)
    {
        if (!isReady || !IsClickable) return;
        var at = new Vector3(tooltipPos, 0f);
        TooltipText.ShowByScreen(new TooltipText.Data(Localization.Get(magicId), new TooltipTransformData(at)));
        showing = TooltipText.ShowCount;
    }

    public void OnPointerExit(PointerEventData e) => HideTooltip();

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button is null) return;
        button.Clicked += OnClick;
        button.Interactable = false;
    }

    /// <summary>Switched off under the pointer it hears no exit, so its tooltip goes with it.</summary>
    protected override void OnDisable() => HideTooltip();

    private void HideTooltip()
    {
        if (TooltipText.IsShowing(showing)) TooltipText.ForceDeactivate();
        showing = 0;
    }

    private void SetClickable(bool clickable)
    {
        if (button is not null) button.Interactable = clickable;
    }

    private static MagicData? Row(string id)
    {
        try
        {
            return NVContainer.Get<MagicSettings>().Get(id);
        }
        catch (SettingsAssetNotFoundException)
        {
            return null;
        }
    }
}
