/*
 * Checks single toggles and toggles in a group: their state, their checkmark and what they report.
 * Row builds three of them and writes both notification channels into one list, so tests can
 * compare order as well as content. CentreOf gives the click point for an index and must match the
 * positions used in Row. Tests clear the list after set-up changes that were heard, so later
 * assertions see only the step in question.
 */
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;
using static Engine2D.Tests.UI.Widgets.WidgetFixture;

namespace Engine2D.Tests.UI.Widgets;

public class ToggleTests
{
    /// <summary>Toggles "A", "B", "C" side by side at x 100, 200, 300, each with a checkmark; what they report goes to <paramref name="heard"/>.</summary>
    private static Toggle[] Row(List<string> heard, ToggleGroup? group = null)
    {
        var canvas = Canvas();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var toggle = Widget<Toggle>(((char)('A' + i)).ToString(), canvas, new Rect(100 * (i + 1), 100, 50, 50));
            toggle.Checkmark = Picture("Check", toggle, new Rect(100 * (i + 1) + 10, 110, 30, 30));
            toggle.Group = group;
            var name = toggle.Name;
            // The two channels leave different marks, "A:True" here and "A!" from the listener
            // below, so that a test can tell them apart or filter one out.
            toggle.ValueChanged += on => heard.Add($"{name}:{on}");
            toggle.OnValueChanged.AddListener(() => heard.Add($"{name}!"));
            toggles[i] = toggle;
        }
        return toggles;
    }

    /// <summary>
    /// Toggles are 50 points square and start at x 100, 200 and 300, so index 1 gives (225, 125).
    /// </summary>
    private static Vector2 CentreOf(int i) => new(100 * (i + 1) + 25, 125);

    [Fact]
    public void A_click_flips_it_and_tells_both_channels_a_silent_set_only_shows()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        var a = Row(heard)[0];
        host.Step();
        Assert.False(a.Checkmark!.Enabled);

        host.Click(CentreOf(0));
        Assert.True(a.IsOn);
        Assert.True(a.Checkmark.Enabled);
        // The listener is heard before the event, although Row subscribes to the event first.
        Assert.Equal(["A!", "A:True"], heard);

        heard.Clear();
        a.SetIsOnWithoutNotify(false);
        // The silent set has already turned it off, so this assignment changes nothing and is not
        // reported.
        a.IsOn = false;
        Assert.False(a.Checkmark.Enabled);
        Assert.Empty(heard);
        a.IsOn = true;
        Assert.Equal(["A!", "A:True"], heard);

        heard.Clear();
        a.Interactable = false;
        host.Click(CentreOf(0));
        Assert.True(a.IsOn);
        Assert.Empty(heard);
    }

    /// <summary>
    /// The toggle that loses its place reports before the one that takes it: clicks "2 0" give A
    /// off, C on, then C off, A on. A second click on the one that is on does nothing unless
    /// switching off is allowed.
    /// </summary>
    [Theory]
    // allow switch off, clicks (toggle indexes), states after, what was heard (A starts on, silently)
    [InlineData(false, "1", "off on off", "A:False B:True")]
    [InlineData(false, "1 1", "off on off", "A:False B:True")]
    [InlineData(true, "1 1", "off off off", "A:False B:True B:False")]
    [InlineData(false, "0", "on off off", "")]
    [InlineData(false, "2 0", "on off off", "A:False C:True C:False A:True")]
    public void In_a_group_one_is_on_at_most_and_the_one_on_stays_on_unless_switching_off_is_allowed(bool allowSwitchOff, string clicks, string states, string expected)
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        var group = new GameObject("Group").AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = Row(heard, group);
        // Silent, so that the list holds only what the clicks cause.
        toggles[0].SetIsOnWithoutNotify(true);
        host.Step();

        foreach (var i in clicks.Split(' ')) host.Click(CentreOf(int.Parse(i)));

        Assert.Equal(states, string.Join(" ", toggles.Select(t => t.IsOn ? "on" : "off")));
        // Dropping the entries that end in "!" leaves one record per change.
        Assert.Equal(expected, string.Join(" ", heard.Where(h => !h.EndsWith('!'))));
        // With everything off, FirstOrDefault gives null, and the group must report no active
        // toggle either.
        Assert.Equal(toggles.FirstOrDefault(t => t.IsOn), group.ActiveToggle);
    }

    [Fact]
    public void A_silent_set_in_a_group_turns_the_others_off_silently_and_a_switched_off_toggle_is_left_alone()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        var group = new GameObject("Group").AddComponent<ToggleGroup>();
        var (a, b, c) = Row(heard, group) switch { var t => (t[0], t[1], t[2]) };
        a.IsOn = true;
        // In the group this turns A off again, so C is the one that is on when its object is
        // deactivated.
        c.IsOn = true;
        c.GameObject.SetActive(false);
        heard.Clear();

        b.SetIsOnWithoutNotify(true);

        // B and C are both on: the group does not reach a toggle whose object is inactive.
        Assert.Equal((false, true, true), (a.IsOn, b.IsOn, c.IsOn));
        Assert.False(a.Checkmark!.Enabled);
        Assert.Empty(heard);
    }
}
