using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>Sets a button's caption bold while the pointer is over the button.</summary>
public sealed class UIButtonBold : Component, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField] private Label? buttonText;

    public void OnPointerEnter(PointerEventData e)
    {
        if (buttonText is not null) buttonText.FontStyle = FontStyle.Bold;
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (buttonText is not null) buttonText.FontStyle = FontStyle.Normal;
    }
}
