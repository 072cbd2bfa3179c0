using Engine2D;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// One button of a radial menu: shows its choice's pictures, is enabled by the choice's check each
/// time the menu opens, and reports the pointer to the choice. An enabled button closes its menu
/// when pressed; a disabled one keeps it open.
/// </summary>
public sealed class RadialMenuButton : WorldUIButton
{
    public const string IconGroup = "radial_menu/";

    public RadialMenuItemData? data { get; private set; }

    /// <summary>The pointer is over the button.</summary>
    public bool onStay { get; private set; }

    public string iconName { get; private set; } = string.Empty;

    public void Init(RadialMenuItemData data)
    {
        this.data = data;
        iconName = data.iconName;
        normalIcon = ImageBuffer.GetSprite(IconGroup + iconName + "_normal");
        disableIcon = ImageBuffer.GetSprite(IconGroup + iconName + "_disable");
        hoverIcon = ImageBuffer.GetSprite(IconGroup + iconName + "_hover");
    }

    /// <summary>Asks the choice again whether it can be taken.</summary>
    public void UpdateData()
    {
        if (data is not null) interactable = data.checkInteractable?.Invoke() ?? true;
    }

    public string? GetIconName() => data?.iconName;

    protected override void OnEnable() => UpdateData();

    protected internal override void OnEnter()
    {
        data?.onEnter?.Invoke(interactable);
        onStay = true;
    }

    protected internal override void OnExit()
    {
        data?.onExit?.Invoke();
        onStay = false;
    }

    protected internal override void OnDown()
    {
        onStay = false;
        var enabled = interactable;
        if (Transform.Parent?.GameObject.GetComponent<RadialMenuControl>() is { } menu)
        {
            if (enabled)
            {
                menu.Close();
                menu.OnButtonDown();
            }
            else
            {
                menu.OnButtonClick();
            }
        }
        data?.onDown?.Invoke(enabled);
    }
}
