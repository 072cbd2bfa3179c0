/*
 * Drives a button with pointer input and its usability switches, and checks its state, its look
 * and its clicks. Make builds the button under a panel with a group, so a test can switch it off
 * directly or through its parent. The tests queue input or set switches, step the host so that
 * these take effect, then read both the button and what was drawn. Tint and sprite swap are
 * checked as changes to the drawing only, which leave the graphic's own colour and sprite as they
 * were.
 */
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;
using static Engine2D.Tests.UI.Widgets.WidgetFixture;

namespace Engine2D.Tests.UI.Widgets;

public class ButtonTests
{
    private static readonly Rect area = new(900, 500, 100, 50);
    private static readonly Vector2 inside = new(950, 525);
    private static readonly Vector2 outside = new(100, 100);

    private static readonly Color hover = new(0.9f, 0.9f, 1f);
    private static readonly Color down = new(0.5f, 0.5f, 0.5f);
    private static readonly Color off = new(0.3f, 0.3f, 0.3f, 0.5f);

    /// <summary>A button on a panel with an alpha group, its picture tinted red of its own.</summary>
    private static (Button button, CanvasGroup group) Make()
    {
        // The group sits on the panel and not on the button, so that its switch has to reach the
        // button from above.
        var panel = Box("Panel", Canvas(), new Rect(800, 400, 400, 300));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var button = Widget<Button>("Button", panel, area);
        ((Image)button.TargetGraphic!).Sprite = Sprite.Create(Texture(4, 4, "face"));
        // A colour other than white shows whether a tint multiplies or replaces: red under the
        // hover tint must draw with red 0.9 and no green or blue, not as the hover colour itself.
        button.TargetGraphic.Color = new Color(1f, 0f, 0f);
        button.HighlightedColor = hover;
        button.PressedColor = down;
        button.DisabledColor = off;
        return (button, group);
    }

    /// <summary>
    /// A press is remembered while the button is held: leaving shows Normal, and coming back
    /// without a new press shows Pressed again. Likewise the pointer is still known to be over the
    /// button when the group is switched back on, so the state returns to Highlighted without a
    /// move.
    /// </summary>
    [Theory]
    [InlineData("", SelectionState.Normal)]
    [InlineData("hover", SelectionState.Highlighted)]
    [InlineData("hover press", SelectionState.Pressed)]
    [InlineData("hover press leave", SelectionState.Normal)]
    [InlineData("hover press leave back", SelectionState.Pressed)]
    [InlineData("hover press release", SelectionState.Highlighted)]
    [InlineData("hover off", SelectionState.Disabled)]
    [InlineData("hover group-off", SelectionState.Disabled)]
    [InlineData("hover group-off group-on", SelectionState.Highlighted)]
    public void The_state_follows_the_pointer_and_the_switches_and_tints_over_the_graphic_own_colour(string steps, SelectionState expected)
    {
        using var host = new HeadlessHost();
        var (button, group) = Make();
        host.Step();
        // Dropping empty entries makes the first row run no steps, where a plain split would give
        // one empty step.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "hover" or "back": host.PointerMove(inside); break;
                case "leave": host.PointerMove(outside); break;
                case "press": host.Enqueue(InputEvent.Down(inside)); break;
                case "release": host.Enqueue(InputEvent.Up(inside)); break;
                case "off": button.Interactable = false; break;
                case "group-off": group.Interactable = false; break;
                case "group-on": group.Interactable = true; break;
            }
            // A step after each word lets one change take effect before the next, so the row's
            // order is the order the button sees.
            host.Step();
        }

        Assert.Equal(expected, button.State);
        var tint = expected switch
        {
            SelectionState.Highlighted => hover,
            SelectionState.Pressed => down,
            SelectionState.Disabled => off,
            _ => Color.White,
        };
        // The tint is multiplied in when drawing. The graphic's own colour must stay red, or tints
        // would pile up from one state to the next.
        Assert.Equal(new Color(1f, 0f, 0f) * tint, host.DrawnColor("face"));
        Assert.Equal(new Color(1f, 0f, 0f), button.TargetGraphic!.Color);
    }

    /// <summary>
    /// Make's button gets no pressed sprite here, so the Pressed row expects the image's own
    /// picture, even though the pointer is also over the button and a hover sprite exists.
    /// </summary>
    [Theory]
    [InlineData(SelectionState.Normal, "own")]
    [InlineData(SelectionState.Highlighted, "hover")]
    [InlineData(SelectionState.Pressed, "own")]
    [InlineData(SelectionState.Disabled, "disabled")]
    public void Sprite_swap_shows_the_state_sprite_or_the_image_own_when_the_state_has_none(SelectionState state, string drawn)
    {
        using var host = new HeadlessHost();
        var (button, _) = Make();
        button.Transition = SelectableTransition.SpriteSwap;
        var image = (Image)button.TargetGraphic!;
        image.Sprite = Sprite.Create(Texture(4, 4, "own"));
        button.HighlightedSprite = Sprite.Create(Texture(4, 4, "hover"));
        button.DisabledSprite = Sprite.Create(Texture(4, 4, "disabled"));
        host.Step();
        if (state is SelectionState.Highlighted or SelectionState.Pressed) host.PointerMove(inside);
        if (state == SelectionState.Pressed) host.Enqueue(InputEvent.Down(inside));
        button.Interactable = state != SelectionState.Disabled;
        host.Step();

        Assert.Equal(state, button.State);
        // Single also fails if a second texture is drawn, for instance the own sprite underneath
        // the swapped one.
        Assert.Equal(drawn, host.Draws(DrawKind.Texture).Single().Texture!.Name);
        // The swap must not write to the image's Sprite, since that is what the states without a
        // sprite fall back to.
        Assert.Equal("own", image.Sprite!.Texture.Name);
        // The tint colours from Make are still set, but under SpriteSwap they must not touch the
        // drawn colour.
        Assert.Equal(new Color(1f, 0f, 0f), host.Draws(DrawKind.Texture).Single().Color);
    }

    [Theory]
    [InlineData(true, true, PointerButton.Left, 1)]
    [InlineData(false, true, PointerButton.Left, 0)]
    [InlineData(true, false, PointerButton.Left, 0)]
    [InlineData(true, true, PointerButton.Right, 0)]
    public void A_click_runs_the_action_list_and_the_event_once_and_only_while_usable(bool interactable, bool groupInteractable, PointerButton with, int expected)
    {
        using var host = new HeadlessHost();
        var (button, group) = Make();
        // The icon is a child that covers the clicked point (915, 515), so the click lands on it
        // first and has to find its way up to the button.
        Image("Icon", button, new Rect(910, 510, 20, 20));
        button.Interactable = interactable;
        group.Interactable = groupInteractable;
        // Two counters tell the action list and the event apart, and a count of exactly 1 rules
        // out a click being told twice, by the icon and by the button.
        int listed = 0, heard = 0;
        button.OnClick.AddListener(() => listed++);
        button.Clicked += () => heard++;
        host.Step();

        host.Click(new Vector2(915, 515), with);

        Assert.Equal(expected, listed);
        Assert.Equal(expected, heard);
    }
}
