namespace FernhollowEngine.Common.UI.Controls;

/// <summary>One choice of a radial menu, filled by the mechanic that owns the menu.</summary>
public sealed class RadialMenuItemData
{
    /// <summary>The owner's own key; the menu does not read it.</summary>
    public string specialKey = string.Empty;

    /// <summary>Base name of the button's pictures ("radial_menu/{iconName}_normal" ...), and its identity for ordering.</summary>
    public string iconName = string.Empty;

    /// <summary>Whether the choice can be taken now; none means always.</summary>
    public Func<bool>? checkInteractable;

    /// <summary>The pointer entered the button; the argument tells whether it is enabled.</summary>
    public Action<bool>? onEnter;

    /// <summary>The button was pressed; the argument tells whether it was enabled.</summary>
    public Action<bool>? onDown;

    public Action? onExit;
}
