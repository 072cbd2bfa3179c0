using System.Globalization;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Gameplay.ResourceSystem.UI;

/// <summary>
/// One resource cell of the resource tooltips: an icon and a count. What the stock lacks shows a
/// red count and, when it is missing altogether, the disabled icon (or the icon in red).
/// Hidden until it is first given something to show.
/// </summary>
public sealed class UIResourceItemView : Component
{
    /// <summary>A count that shows the icon alone.</summary>
    public const int NoCount = -1;

    public Image? icon;
    public Label? count;

    private Color m_color = Color.White;
    private bool isBeingShown;

    public void Hide() => GameObject.SetActive(false);

    public void SetInfo(int count, Sprite? icon, bool has, bool isMissing, Sprite? iconDisabled)
    {
        isBeingShown = true;
        GameObject.SetActive(true);
        if (this.count is { } label)
        {
            label.Enabled = count != NoCount;
            if (count != NoCount) label.Text = count.ToString(CultureInfo.InvariantCulture);
            label.Color = has ? m_color : Color.Red;
        }
        if (this.icon is not { } image) return;
        image.Sprite = icon;
        image.Color = Color.White;
        if (has || !isMissing) return;
        if (iconDisabled is not null) image.Sprite = iconDisabled;
        else image.Color = Color.Red;
    }

    protected override void Awake()
    {
        if (count is not null) m_color = count.Color;
        // A cell authored switched off wakes inside its first SetInfo, which must not be undone.
        if (!isBeingShown) GameObject.SetActive(false);
    }
}
