using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.Indicators;

/// <summary>
/// The anchor through which an object's mechanics show their tooltips above it: a tooltip belongs
/// to this indicator's position and hangs from that position plus <see cref="offset"/>. With
/// <see cref="hideResources"/> the object shows its caption only, never its costs and rewards.
/// </summary>
public sealed class TooltipIndicator : Component, ITooltipIndicator
{
    [SerializeField] private Vector2 offset;
    [SerializeField] private bool hideResources;

    private GameObject? currentCallObject;

    public void Show(string text) => Show(0f, text);

    /// <summary>The caption alone, <paramref name="customOffset"/> higher than usual.</summary>
    public void Show(float customOffset, string text)
    {
        TooltipInfo.ForceDeactivate();
        TooltipText.ShowByWorld(new TooltipText.Data(text, Place(customOffset)));
    }

    public void Show(string tooltip, GameObject? callObject, ObjectResources? takes, ObjectResources? gives, bool isMissing)
    {
        TooltipText.ForceDeactivate();
        currentCallObject = Asker(callObject);
        if (hideResources)
        {
            TooltipInfo.ForceDeactivate();
            TooltipText.ShowByWorld(new TooltipText.Data(tooltip, Place(0f)));
            return;
        }
        var data = new TooltipInfo.Data(currentCallObject, takes, gives, tooltip, Place(0f));
        if (isMissing) TooltipInfo.ShowMissingByWorld(data);
        else TooltipInfo.ShowByWorld(data);
    }

    /// <summary>The cost and reward without a caption, as the buttons of a radial menu show them.</summary>
    public void ShowWithoutText(string tooltip, GameObject? callObject, ObjectResources? takes, ObjectResources? gives, bool isMissing) =>
        ShowWithoutText(0f, tooltip, callObject, takes, gives, isMissing);

    public void ShowWithoutText(float customOffset, string tooltip, GameObject? callObject, ObjectResources? takes, ObjectResources? gives, bool isMissing)
    {
        TooltipText.ForceDeactivate();
        currentCallObject = Asker(callObject);
        var data = new TooltipInfoRadialWithoutText.Data(currentCallObject, takes, gives, tooltip, Place(customOffset));
        if (isMissing) TooltipInfoRadialWithoutText.ShowMissingByWorld(data);
        else TooltipInfoRadialWithoutText.ShowByWorld(data);
    }

    /// <summary>Closes the resource tooltips this object asked for, and the caption tooltip.</summary>
    public void Hide()
    {
        TooltipInfo.Deactivate(currentCallObject);
        TooltipText.ForceDeactivate();
        TooltipInfoRadialWithoutText.Deactivate(currentCallObject);
    }

    /// <summary>
    /// A mechanic that names no asker is shown for this object: a resource tooltip closes only for
    /// the object it was shown for, so a showing for nobody could never be closed by its object.
    /// </summary>
    private GameObject Asker(GameObject? callObject) => callObject ?? GameObject;

    private TooltipTransformData Place(float customOffset)
    {
        var center = Transform.Position with { Z = 0f };
        return new TooltipTransformData(center, center + new Vector3(offset.X, offset.Y + customOffset, 0f));
    }
}
