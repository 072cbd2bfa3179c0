/*
 * Plays through a drop-down's life: opening its list, picking a row, closing without a choice,
 * claiming Escape and changing the options from code. Make returns the widget with two logs, one
 * for its change notifications and one for clicks that reach the buttons around it. Those buttons
 * lie on a canvas of order 100, so an empty click log shows that the open list took the click
 * although they were drawn high up. Tests click at fixed screen points, and Row turns an index
 * into the middle of a list row.
 */
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;
using static Engine2D.Tests.UI.Widgets.WidgetFixture;

namespace Engine2D.Tests.UI.Widgets;

public class DropdownTests
{
    private static readonly Vector2 onDropdown = new(900, 620);
    /// <summary>
    /// This point lies within the "Away" button, which spans x 1450 to 1550 and y 150 to 250.
    /// </summary>
    private static readonly Vector2 away = new(1500, 200);

    /// <summary>
    /// A drop-down at x 800 to 1000, y 600 to 640, with three languages; under where its list opens
    /// lies a button on a later, higher canvas, and another button far away.
    /// </summary>
    private static (Dropdown dropdown, List<string> heard, List<string> clicks) Make()
    {
        var dropdown = Widget<Dropdown>("Dropdown", Canvas(), new Rect(800, 600, 200, 40));
        dropdown.CaptionText = Box("Caption", dropdown, new Rect(810, 600, 180, 40)).GameObject.AddComponent<Label>();
        dropdown.AddOptions(["English", "Русский", "Français"]);
        var heard = new List<string>();
        // Both kinds of listener write to one log, so a test can also check their order: "list"
        // comes before "value 1".
        dropdown.ValueChanged += i => heard.Add($"value {i}");
        dropdown.OnValueChanged.AddListener(() => heard.Add("list"));
        var clicks = new List<string>();
        var top = Canvas("Top", order: 100);
        // "Under" spans y 480 to 600, just the room of three rows of 40 below the drop-down, so a
        // pick that fell through the list would click it.
        foreach (var (name, area) in new[] { ("Under", new Rect(800, 480, 200, 120)), ("Away", new Rect(1450, 150, 100, 100)) })
        {
            Widget<Button>(name, top, area).Clicked += () => clicks.Add(name);
        }
        return (dropdown, heard, clicks);
    }

    /// <summary>The middle of row <paramref name="i"/> of the open list: rows are the drop-down's height, from its bottom edge down.</summary>
    private static Vector2 Row(int i) => new(900, 600 - 40 * i - 20);

    [Fact]
    public void A_click_opens_the_list_over_everything_and_a_pick_sets_the_value_and_closes_it()
    {
        using var host = new HeadlessHost();
        var (dropdown, heard, clicks) = Make();
        host.Step();
        Assert.Equal("English", dropdown.CaptionText!.Text);

        host.Click(onDropdown);
        Assert.True(dropdown.IsExpanded);
        var rows = host.Draws(DrawKind.Text).Select(d => d.Text).ToList();
        // The first "English" is the caption and the other three are the rows, drawn after it.
        Assert.Equal(["English", "English", "Русский", "Français"], rows);

        // Row 1 is centred at y = 600 - 40 - 20 = 540, which is also inside the "Under" button.
        host.Click(Row(1));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("Русский", dropdown.CaptionText.Text);
        Assert.Equal(["list", "value 1"], heard);
        Assert.Empty(clicks);
        // The step draws a new frame, in which only the caption may be left.
        host.Step();
        Assert.Equal(["Русский"], host.Draws(DrawKind.Text).Select(d => d.Text));

        // Picking the choice it already has closes the list and tells nobody.
        heard.Clear();
        host.Click(onDropdown);
        host.Click(Row(1));
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData("outside")]
    [InlineData("on the drop-down")]
    [InlineData("Escape")]
    [InlineData("switched off")]
    public void The_list_closes_without_a_choice_and_the_click_that_closes_it_reaches_nothing_below(string how)
    {
        using var host = new HeadlessHost();
        var (dropdown, heard, clicks) = Make();
        host.Step();
        host.Click(onDropdown);

        // The closing click in the first case lands on the "Away" button, yet the click log must
        // stay empty. Switching the object off is followed by a step, as no input is sent that
        // would show its effect.
        switch (how)
        {
            case "outside": host.Click(away); break;
            case "on the drop-down": host.Click(onDropdown); break;
            case "Escape": host.PressKey(Key.Escape); break;
            case "switched off": dropdown.GameObject.SetActive(false); host.Step(); break;
        }

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, dropdown.Value);
        Assert.Empty(heard);
        Assert.Empty(clicks);
        // Closing must remove the list object itself, not just hide it; it is looked up by name.
        Assert.Null(GameObject.Find("Dropdown List"));
        // The same point now reaches the button, so whatever caught clicks outside the list is
        // gone too.
        host.Click(away);
        Assert.Equal(["Away"], clicks);
    }

    [Fact]
    public void The_open_list_claims_Escape_before_a_router_that_listened_first_and_then_lets_the_next_one_through()
    {
        using var host = new HeadlessHost();
        var heard = new List<(Key, bool)>();
        // The router subscribes before the drop-down is even made, so seeing Used as true proves
        // that the list's claim does not depend on the order of subscription.
        EventSystem.Current.KeyUp += e => heard.Add((e.Key, e.Used));
        var (dropdown, _, _) = Make();
        host.Step();
        host.Click(onDropdown);

        host.PressKey(Key.Escape);
        Assert.False(dropdown.IsExpanded);
        Assert.True(EventSystem.Current.WasKeyUsedThisFrame(Key.Escape));
        // With the list closed nobody claims the key, so the second Escape arrives unused.
        host.PressKey(Key.Escape);
        Assert.False(EventSystem.Current.WasKeyUsedThisFrame(Key.Escape));
        host.PressKey(Key.A);

        Assert.Equal([(Key.Escape, true), (Key.Escape, false), (Key.A, false)], heard);
    }

    [Fact]
    public void Silent_sets_and_option_changes_keep_the_value_inside_the_options_and_the_caption_in_step()
    {
        using var host = new HeadlessHost();
        var (dropdown, heard, _) = Make();
        host.Step();

        dropdown.SetValueWithoutNotify(2);
        Assert.Equal("Français", dropdown.CaptionText!.Text);
        // 9 is past the last index and is cut to 2. That is the value already held, so even this
        // set, which is not a silent one, tells nobody.
        dropdown.Value = 9;
        Assert.Equal(2, dropdown.Value);
        Assert.Empty(heard);

        // The options are changed behind the widget's back, so RefreshShownValue has to bring it
        // in step: two options are left and the value drops from 2 to 1.
        dropdown.Options.RemoveAt(2);
        dropdown.RefreshShownValue();
        Assert.Equal((1, "Русский"), (dropdown.Value, dropdown.CaptionText.Text));
        dropdown.ClearOptions();
        // With no options the value rests at 0 and the caption is empty.
        Assert.Equal((0, ""), (dropdown.Value, dropdown.CaptionText.Text));
        Assert.Empty(heard);

        dropdown.Interactable = false;
        host.Click(onDropdown);
        Assert.False(dropdown.IsExpanded);
    }
}
