using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>One tab of a <see cref="TabBar"/>, on the tab's image: pressing it chooses it; the pointer over it lights it.</summary>
public sealed class TabControl : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Image? img;
    private TabBar? bar;
    private int index;
    private bool isSelected;

    public bool IsSelected => isSelected;

    public void Init(TabBar bar, int index)
    {
        this.bar = bar;
        this.index = index;
        img = GetComponent<Image>();
    }

    /// <summary>Not chosen, with the normal picture.</summary>
    public void Reset()
    {
        isSelected = false;
        Show(bar?.Normal);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !CanvasGroup.IsInteractable(GameObject)) return;
        EM.Trigger(EventTypes.ButtonClick);
        Choose();
    }

    public void OnPointerEnter(PointerEventData e) => Show(bar?.Active);

    public void OnPointerExit(PointerEventData e)
    {
        if (!isSelected) Reset();
    }

    internal void Choose()
    {
        bar?.OnTabClick(index);
        Show(bar?.Active);
        isSelected = true;
    }

    private void Show(Sprite? sprite)
    {
        if (img is not null && sprite is not null) img.Sprite = sprite;
    }
}
