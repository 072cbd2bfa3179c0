using Engine2D;
using QXLocalizationSystem;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>
/// Base of the components that open the text tooltip for their object. It hides only a showing it
/// made itself, so moving the pointer straight from one object to another never hides the new
/// tooltip, and while its showing lasts the panel follows the object.
/// </summary>
public abstract class TextTooltipTrigger : Component
{
    [LocalizeTag] public string tooltipTag = string.Empty;

    /// <summary>The count of this trigger's showing; 0 for none.</summary>
    private int showing;

    /// <summary>Whether <see cref="Anchor"/> gives world points (else screen points).</summary>
    protected abstract bool ByWorld { get; }

    /// <summary>Where the tooltip belongs now.</summary>
    protected abstract TooltipTransformData Anchor();

    protected void ShowTooltip()
    {
        var data = new TooltipText.Data(Localization.Get(tooltipTag), Anchor());
        if (ByWorld) TooltipText.ShowByWorld(data);
        else TooltipText.ShowByScreen(data);
        showing = TooltipText.ShowCount;
    }

    protected void HideTooltip()
    {
        if (TooltipText.IsShowing(showing)) TooltipText.ForceDeactivate();
        showing = 0;
    }

    protected override void Update()
    {
        if (!TooltipText.IsShowing(showing)) return;
        if (ByWorld) TooltipText.MoveByWorld(Anchor());
        else TooltipText.MoveByScreen(Anchor());
    }

    /// <summary>Switched off under the pointer it hears no exit, so its tooltip goes with it.</summary>
    protected override void OnDisable() => HideTooltip();
}
