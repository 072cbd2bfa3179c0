/*
 * Checks PageSelectorControl, which turns pages through a row of toggles, and TabBar with its
 * TabControls, which show one page of several. The builders Selector and Tabs put the objects
 * together under a root that is switched off, fill the fields by name through ContentMembers,
 * attach the listeners and only then switch the root on and step the host. That order lets the
 * controls wake with their fields filled and with any event from the start recorded. The tests
 * then click, hover or call the control and compare toggles, sprites, page groups and recorded
 * events.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Controls;

namespace KestEngine.Tests.UI.Controls;

public sealed class PageSelectorAndTabsTests
{
    /// <summary>
    /// Two distinct sprites, so that a test can tell a lit tab from an unlit one.
    /// </summary>
    private static readonly Sprite normal = Sprite.Create(new Texture2D(4, 4, "normal"));
    private static readonly Sprite active = Sprite.Create(new Texture2D(4, 4, "active"));

    /// <summary>A selector with four toggles in a row, 100 points apart, as the scene authors it.</summary>
    private static (PageSelectorControl selector, Toggle[] toggles, List<int> pages) Selector(ControlsFixture f)
    {
        var row = f.Element("Pages", new Vector2(400, 60));
        // The row stays off until the toggles are assigned, so the selector does not start without
        // them.
        row.GameObject.SetActive(false);
        var toggles = Enumerable.Range(0, 4).Select(i =>
        {
            // Centres lie at -150, -50, 50 and 150. With boxes 60 wide, 40 points stay free
            // between neighbours, so a click at a centre reaches only one toggle.
            var box = ControlsFixture.Element($"Page {i}", row, new Vector2(60, 60), new Vector2(-150 + 100 * i, 0));
            box.GameObject.AddComponent<Image>();
            return box.GameObject.AddComponent<Toggle>();
        }).ToArray();
        var selector = row.GameObject.AddComponent<PageSelectorControl>();
        Engine2D.ContentMembers.Find(typeof(PageSelectorControl), "items")!.Set(selector, toggles);
        var pages = new List<int>();
        // Listening before the row is switched on means that a page change announced at the start
        // would show up in the list.
        selector.onPageChanged.AddListener(pages.Add);
        row.GameObject.SetActive(true);
        f.Host.Step();
        return (selector, toggles, pages);
    }

    [Fact]
    public void Pressing_a_toggle_turns_to_its_page_and_reopening_starts_silently_on_the_first_again()
    {
        using var f = new ControlsFixture();
        var (selector, toggles, pages) = Selector(f);
        // The chosen toggle is on but not interactable, so pressing it cannot turn it off and
        // leave no page chosen.
        Assert.Equal((true, false, false), (toggles[0].IsOn, toggles[0].Interactable, toggles[2].IsOn));

        f.Click(toggles[2]);
        Assert.Equal([2], pages);
        Assert.Equal((false, true), (toggles[0].IsOn, toggles[0].Interactable));
        Assert.Equal((true, false), (toggles[2].IsOn, toggles[2].Interactable));
        // A press on the current page's toggle changes nothing and raises no event.
        f.Click(toggles[2]);
        Assert.Equal([2], pages);

        // Switching the selector off and on goes back to page 0 without an event, so the list
        // still holds only the click.
        selector.GameObject.SetActive(false);
        selector.GameObject.SetActive(true);
        f.Host.Step();
        Assert.Equal((0, true, false), (selector.CurrentPageIndex, toggles[0].IsOn, toggles[2].IsOn));
        Assert.Equal([2], pages);

        // After the reset page 2 is no longer the current one, so the same press raises the event
        // again.
        f.Click(toggles[2]);
        Assert.Equal([2, 2], pages);
    }

    [Fact]
    public void The_page_count_shows_only_that_many_toggles_and_more_pages_than_toggles_are_cut()
    {
        using var f = new ControlsFixture();
        var (selector, toggles, pages) = Selector(f);

        selector.SetPageCount(2);
        Assert.Equal([true, true, false, false], toggles.Select(t => t.GameObject.ActiveSelf));
        // Turning the page from code moves the toggle and raises the event just as a press does.
        selector.ChangePage(1);
        Assert.True(toggles[1].IsOn);
        Assert.Equal([1], pages);

        // Six pages for four toggles: the count is cut to 4, all toggles show again and one
        // warning is logged.
        selector.SetPageCount(6);
        Assert.All(toggles, t => Assert.True(t.GameObject.ActiveSelf));
        Assert.Single(f.Host.LogCapture.Warnings);
        Assert.Equal(4, selector.PageCount);
    }

    /// <summary>A bar of three tabs side by side, each with a page behind an alpha group.</summary>
    private static (TabControl[] tabs, CanvasGroup[] pages, List<string> clicks) Tabs(ControlsFixture f)
    {
        var root = f.Element("Tabs", new Vector2(900, 600));
        root.GameObject.SetActive(false);
        var tabs = Enumerable.Range(0, 3).Select(i =>
        {
            // Tabs are 200 wide and 250 apart, so they do not overlap. They reach from 210 to 290
            // above the root's centre, while the pages end at 200, so no page covers a tab.
            var tab = ControlsFixture.Element($"Tab {i}", root, new Vector2(200, 80), new Vector2(-250 + 250 * i, 250));
            tab.GameObject.AddComponent<Image>().Sprite = normal;
            return tab.GameObject.AddComponent<TabControl>();
        }).ToArray();
        // The three pages lie on the same spot, so only their group's alpha and input switches
        // decide which one is seen and used.
        var pages = Enumerable.Range(0, 3)
            .Select(i => ControlsFixture.Element($"Page {i}", root, new Vector2(900, 500), new Vector2(0, -50)).GameObject.AddComponent<CanvasGroup>())
            .ToArray();
        var bar = root.GameObject.AddComponent<TabBar>();
        Set(bar, "normal", normal);
        Set(bar, "active", active);
        Set(bar, "tabs", tabs.ToList());
        Set(bar, "contents", pages.Select(p => p.GameObject).ToList());
        var clicks = new List<string>();
        // Registered before the bar wakes, so a click announced by the first, automatic choice
        // would be caught.
        EM.StartListening(EventTypes.ButtonClick, () => clicks.Add("click"));
        root.GameObject.SetActive(true);
        f.Host.Step();
        return (tabs, pages, clicks);
    }

    private static void Set(object target, string field, object value) => Engine2D.ContentMembers.Find(target.GetType(), field)!.Set(target, value);

    private static Sprite? Look(TabControl tab) => tab.GetComponent<Image>()!.Sprite;

    private static (float alpha, bool interactable, bool blocks) State(CanvasGroup page) => (page.Alpha, page.Interactable, page.BlocksRaycasts);

    [Fact]
    public void The_first_tab_is_chosen_silently_at_wake_and_a_press_shows_only_its_page_with_its_tab_on_top()
    {
        using var f = new ControlsFixture();
        var (tabs, pages, clicks) = Tabs(f);
        Assert.Empty(clicks);
        Assert.Equal((true, active), (tabs[0].IsSelected, Look(tabs[0])));
        // The hidden pages are also shut to input; with alpha 0 alone they could still take
        // presses meant for the visible page.
        Assert.Equal([(1f, true, true), (0f, false, false), (0f, false, false)], pages.Select(State));

        f.Click(tabs[2]);

        Assert.Equal(["click"], clicks);
        Assert.Equal((false, normal), (tabs[0].IsSelected, Look(tabs[0])));
        Assert.Equal((true, active), (tabs[2].IsSelected, Look(tabs[2])));
        Assert.Equal([(0f, false, false), (0f, false, false), (1f, true, true)], pages.Select(State));
        // The root has six children, three tabs and three pages, so the pressed tab must move to
        // index 5, where it is drawn last.
        Assert.Equal(tabs[2].Transform.Parent!.ChildCount - 1, tabs[2].Transform.SiblingIndex);
    }

    [Fact]
    public void Hover_lights_a_tab_and_leaving_puts_back_only_one_not_chosen()
    {
        using var f = new ControlsFixture();
        var (tabs, _, _) = Tabs(f);

        // Tab 1 is not chosen, so its active sprite here comes from the hover alone.
        f.Host.PointerMove(ControlsFixture.Centre(tabs[1]));
        f.Host.Step();
        Assert.Equal(active, Look(tabs[1]));
        f.Host.PointerMove(ControlsFixture.Centre(tabs[0]));
        f.Host.Step();
        // This point is outside the whole bar, so the pointer leaves tab 0 as well. That tab is
        // the chosen one and must keep the active sprite.
        f.Host.PointerMove(new Vector2(10, 10));
        f.Host.Step();

        Assert.Equal((normal, active), (Look(tabs[1]), Look(tabs[0])));
    }
}
