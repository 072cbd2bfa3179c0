using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// A row of toggles, one per page: turning a toggle on turns to its page. The current page's toggle
/// is on and cannot be pressed again. Each time the selector is switched on it starts on the first
/// page, without telling the listeners. Only the toggles of the pages there are show
/// (<see cref="SetPageCount"/>).
/// </summary>
public sealed class PageSelectorControl : Component
{
    private const string TooManyPagesMessage = "Страниц больше, чем переключателей: ";

    /// <summary>Raised with the new page's index whenever the page changes.</summary>
    public readonly PageSelectorEvent onPageChanged = new();

    [SerializeField] private Toggle[] items = [];

    private int currentPageIndex;

    public int PageCount => items.Length;

    public int CurrentPageIndex => currentPageIndex;

    /// <summary>Shows the toggles of the first <paramref name="pageCount"/> pages and hides the rest; more pages than toggles are logged and cut.</summary>
    public void SetPageCount(int pageCount)
    {
        if (pageCount > items.Length) Log.Warning(TooManyPagesMessage + pageCount, this);
        for (var i = 0; i < items.Length; i++) items[i].GameObject.SetActive(i < pageCount);
    }

    /// <summary>Turns to page <paramref name="index"/> and tells the listeners; the current page or one without a toggle does nothing.</summary>
    public void ChangePage(int index)
    {
        if (index == currentPageIndex || index < 0 || index >= items.Length) return;
        var previous = items[currentPageIndex];
        previous.SetIsOnWithoutNotify(false);
        previous.Interactable = true;
        currentPageIndex = index;
        items[index].SetIsOnWithoutNotify(true);
        items[index].Interactable = false;
        onPageChanged.Invoke(index);
    }

    /// <summary>Back to the first page, silently: every toggle off and pressable, then the first on and not.</summary>
    public void ResetSelector()
    {
        foreach (var toggle in items)
        {
            toggle.SetIsOnWithoutNotify(false);
            toggle.Interactable = true;
        }
        currentPageIndex = 0;
        if (items.Length == 0) return;
        items[0].SetIsOnWithoutNotify(true);
        items[0].Interactable = false;
    }

    protected override void OnEnable() => ResetSelector();

    protected override void Start()
    {
        for (var i = 0; i < items.Length; i++)
        {
            var page = i;
            items[i].ValueChanged += isOn =>
            {
                if (isOn) ChangePage(page);
            };
        }
    }
}
