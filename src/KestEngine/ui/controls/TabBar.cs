using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// A row of tabs, each showing its page of <see cref="contents"/>: the chosen tab is drawn on top with
/// the active picture and only its page is visible and usable. The first tab is chosen when the bar
/// wakes, without the click sound a player's press makes.
/// </summary>
public sealed class TabBar : Component
{
    private const string NoTabsMessage = "В панели вкладок нет ни одной вкладки";
    private const string NoContentMessage = "Нет страницы для вкладки ";

    [SerializeField] private Sprite? normal;
    [SerializeField] private Sprite? active;
    [SerializeField] private List<TabControl> tabs = new();
    [SerializeField] private List<GameObject> contents = new();

    public Sprite? Normal => normal;

    public Sprite? Active => active;

    /// <summary>The chosen tab goes last among its siblings and its page shows; every other tab and page is reset and hidden.</summary>
    public void OnTabClick(int tabIndex)
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            var content = i < contents.Count ? contents[i] : null;
            if (content is null) Log.Error(NoContentMessage + i, this);
            if (i == tabIndex)
            {
                tabs[i].Transform.SetAsLastSibling();
                if (content is not null) ContentEnable(content, true);
            }
            else
            {
                tabs[i].Reset();
                if (content is not null) ContentEnable(content, false);
            }
        }
    }

    /// <summary>Shows and enables a page through its alpha group, or hides it and lets the pointer through.</summary>
    public void ContentEnable(GameObject content, bool enabled)
    {
        if (content.GetComponent<CanvasGroup>() is not { } group) return;
        group.Alpha = enabled ? 1f : 0f;
        group.Interactable = enabled;
        group.BlocksRaycasts = enabled;
    }

    protected override void Awake()
    {
        for (var i = 0; i < tabs.Count; i++) tabs[i].Init(this, i);
        if (tabs.Count == 0)
        {
            Log.Error(NoTabsMessage, this);
            return;
        }
        tabs[0].Choose();
    }
}
