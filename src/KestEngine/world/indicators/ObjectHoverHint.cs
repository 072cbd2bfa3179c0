using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// For a map object that nothing can be done with by a click (a worker home, say): while the
/// pointer is over it, it is highlighted and its name shows through its tooltip indicator.
/// </summary>
public sealed class ObjectHoverHint : Component
{
    private readonly Action pointerEntered;
    private readonly Action pointerLeft;

    private ObjectTemplate? template;

    public ObjectHoverHint()
    {
        pointerEntered = () => { if (IsActiveAndEnabled) Show(); };
        pointerLeft = Hide;
    }

    protected override void Start()
    {
        template = GetComponent<ObjectControl>()?.Template;
        if (template is null) return;
        template.onMouseEnter += pointerEntered;
        template.onMouseExit += pointerLeft;
    }

    protected override void OnDisable() => Hide();

    protected override void OnDestroy()
    {
        if (template is null) return;
        template.onMouseEnter -= pointerEntered;
        template.onMouseExit -= pointerLeft;
    }

    private void Show()
    {
        GetComponentInChildren<ISelectionIndicator>()?.ShowSelection(true);
        if (GetComponent<ObjectControl>() is { } control) GetComponentInChildren<TooltipIndicator>()?.Show(Localization.Get(control.ObjectId));
    }

    private void Hide()
    {
        GetComponentInChildren<ISelectionIndicator>()?.HideSelection();
        GetComponentInChildren<TooltipIndicator>()?.Hide();
    }
}
