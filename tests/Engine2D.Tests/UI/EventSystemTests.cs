/*
 * Checks which object the pointer hits and which objects are then told about pointer, drag, scroll
 * and key input. A test lays out images by screen rectangles and steps once before sending input.
 * Events queued with host.Enqueue are handled in order during the next host.Step, while Click,
 * PressKey and Scroll need no step after them. Probe components write what they receive to the
 * Journal, and the assertions compare its lines exactly, so an extra, missing or reordered
 * notification fails the test.
 */
using Engine2D.Tests.Support;
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;

namespace Engine2D.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Centre of the 1920 by 1080 screen. In the collider test it also falls on a crate left at the
    /// world origin.
    /// </summary>
    private static readonly Vector2 point = new(960, 540);

    /// <summary>
    /// Adds a component to the object that c sits on and returns it, so a property can be set in
    /// the same statement.
    /// </summary>
    private static T With<T>(Component c) where T : Component, new() => c.GameObject.AddComponent<T>();

    /// <summary>
    /// On "Low" (order 0): a full-screen "Back", then "Panel" with its child "Button" over the screen
    /// centre. On "High" (order 1): "Overlay" over the centre.
    /// </summary>
    private static (Canvas low, Canvas high, Dictionary<string, Image> images) Layers()
    {
        var low = Canvas("Low");
        var high = Canvas("High", order: 1);
        var images = new Dictionary<string, Image>
        {
            ["Back"] = Image("Back", low, new Rect(0, 0, 1920, 1080)),
            ["Panel"] = Image("Panel", low, new Rect(860, 440, 200, 200)),
            ["Overlay"] = Image("Overlay", high, new Rect(900, 500, 120, 80)),
        };
        // Added after the initializer because its parent is read from the dictionary. Button,
        // Panel, Back and Overlay all contain the centre point, so only order and the change under
        // test decide the hits.
        images["Button"] = Image("Button", images["Panel"], new Rect(910, 510, 100, 60));
        return (low, high, images);
    }

    /// <summary>
    /// Each row applies one named change to the same layers and lists the expected hits from top to
    /// bottom. The switch has no default case, so the empty string, like any text that matches no
    /// case, leaves the layers unchanged.
    /// </summary>
    [Theory]
    [InlineData("", "Overlay Button Panel Back")]
    [InlineData("overlay is no raycast target", "Button Panel Back")]
    [InlineData("overlay's group lets the pointer through", "Button Panel Back")]
    [InlineData("overlay is fully transparent", "Overlay Button Panel Back")]
    [InlineData("overlay's canvas goes behind", "Button Panel Back Overlay")]
    [InlineData("button is switched off", "Overlay Panel Back")]
    [InlineData("button's image is disabled", "Overlay Panel Back")]
    [InlineData("panel comes after the back", "Overlay Button Panel Back")]
    [InlineData("back comes after the panel", "Overlay Back Button Panel")]
    [InlineData("panel masks and moves away, leaving the button where it was", "Overlay Back")]
    public void Raycasts_find_the_graphics_under_the_pointer_topmost_first(string change, string hits)
    {
        using var host = new HeadlessHost();
        var (_, high, images) = Layers();
        switch (change)
        {
            case "overlay is no raycast target": images["Overlay"].RaycastTarget = false; break;
            case "overlay's group lets the pointer through": With<CanvasGroup>(images["Overlay"]).BlocksRaycasts = false; break;
            // Zero alpha in the image's own colour does not stop it from being hit, so Overlay
            // stays first.
            case "overlay is fully transparent": images["Overlay"].Color = Color.Clear; break;
            // -1 is below Low's order of 0, so the whole canvas drops behind and Overlay is hit
            // last.
            case "overlay's canvas goes behind": high.SortingOrder = -1; break;
            case "button is switched off": images["Button"].GameObject.SetActive(false); break;
            case "button's image is disabled": images["Button"].Enabled = false; break;
            // Panel already follows Back, so this row expects the unchanged order. The next one
            // really swaps them, and Button moves along with its parent.
            case "panel comes after the back": images["Panel"].Transform.SetAsLastSibling(); break;
            case "back comes after the panel": images["Back"].Transform.SetAsLastSibling(); break;
            case "panel masks and moves away, leaving the button where it was":
                // Panel goes up by 300, to y 740 to 940, and Button goes down by 300 within it, so
                // it stays under the pointer. Button is still not hit, because the point is now
                // outside the mask's rectangle.
                With<RectMask>(images["Panel"]);
                images["Panel"].RectTransform.AnchoredPosition += new Vector2(0, 300);
                images["Button"].RectTransform.AnchoredPosition -= new Vector2(0, 300);
                break;
        }
        host.Step();

        var all = new List<Graphic>();
        EventSystem.Current.RaycastAll(point, all);
        Assert.Equal(hits, string.Join(" ", all.Select(g => g.Name)));
        // The single raycast must agree with the first entry of the full list.
        Assert.Equal(hits.Split(' ')[0], EventSystem.Current.Raycast(point)?.Name);
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_chain()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var canvas = Canvas();
        var panel = Image("Panel", canvas, new Rect(800, 400, 300, 300));
        var button = Image("Button", panel, new Rect(900, 500, 50, 50));
        var other = Image("Other", canvas, new Rect(100, 100, 50, 50));
        foreach (var image in new[] { panel, button, other }) With<PointerProbe>(image);
        host.Step();

        // A queued move takes effect only when a frame runs, so each move is followed by a step.
        void MoveTo(float x, float y)
        {
            host.PointerMove(new Vector2(x, y));
            host.Step();
        }

        MoveTo(920, 520);
        // Enter is sent from the innermost object outwards.
        Assert.Equal(["Button.Enter", "Panel.Enter"], journal.Lines());
        // Canvas is part of the chain although it has no probe: hovering is tracked whether or not
        // an object handles the events.
        Assert.Equal(["Button", "Panel", "Canvas"], EventSystem.Current.Hovered.Select(g => g.Name));
        journal.Clear();
        MoveTo(820, 420);
        // (820, 420) is outside Button but still inside Panel, so Panel stays hovered and gets
        // neither Exit nor a second Enter.
        Assert.Equal(["Button.Exit"], journal.Lines());
        journal.Clear();
        MoveTo(120, 120);
        // The old chain is left before the new one is entered.
        Assert.Equal(["Panel.Exit", "Other.Enter"], journal.Lines());

        // Something switched off under a still pointer is left at the next frame.
        journal.Clear();
        MoveTo(920, 520);
        journal.Clear();
        button.GameObject.SetActive(false);
        host.Step();
        // The switched-off button gets no Exit note, and Panel is not entered again because it was
        // hovered all along. Only the hovered object changes.
        Assert.Empty(journal.Lines());
        Assert.Equal("Panel", EventSystem.Current.HoveredObject?.Name);
    }

    [Fact]
    public void A_click_reaches_only_the_first_click_handler_up_from_the_object_under_the_pointer()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var panel = Image("Panel", Canvas(), new Rect(800, 400, 300, 300));
        var button = Image("Button", panel, new Rect(900, 500, 100, 50));
        Image("Icon", button, new Rect(910, 510, 20, 20));
        With<ClickProbe>(panel);
        With<ClickProbe>(button);
        host.Step();

        // The three points hit Button itself, Icon, and bare Panel. Icon has no handler, so its
        // click goes up to Button and stops there, without reaching Panel.
        host.Click(new Vector2(950, 520));
        host.Click(new Vector2(915, 515));
        host.Click(new Vector2(820, 420));

        Assert.Equal(["Button.Click", "Button.Click", "Panel.Click"], journal.Lines());
    }

    [Fact]
    public void A_click_is_a_press_and_release_on_the_same_handler_even_within_one_frame()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var canvas = Canvas();
        var button = Image("Button", canvas, new Rect(900, 500, 100, 50));
        Image("Icon", button, new Rect(910, 510, 20, 20));
        With<PointerProbe>(Image("Other", canvas, new Rect(100, 100, 50, 50)));
        With<PointerProbe>(button);
        host.Step();

        host.Click(new Vector2(950, 520));
        Assert.Equal(["Button.Enter", "Button.Down", "Button.Up", "Button.Click"], journal.Lines());
        // Move, press and release were all handled in a single frame, so a click does not depend
        // on the button being held across frames.
        Assert.Single(journal.Select(n => n.Frame).Distinct());

        // Pressed on the button, let go over another object: the release comes back, the click does not.
        journal.Clear();
        // The pointer already rests on Button, so there is no new Enter. Up goes to the object
        // that was pressed, even though the pointer is over Other by then.
        host.Enqueue(InputEvent.Down(new Vector2(950, 520)));
        host.Enqueue(InputEvent.Move(new Vector2(120, 120)));
        host.Enqueue(InputEvent.Up(new Vector2(120, 120)));
        host.Step();
        Assert.Equal(["Button.Down", "Button.Exit", "Other.Enter", "Button.Up"], journal.Lines());

        // Pressed on the icon and let go on the button: one handler, so a click.
        journal.Clear();
        host.Enqueue(InputEvent.Move(new Vector2(915, 515)));
        host.Enqueue(InputEvent.Down(new Vector2(915, 515)));
        // (990, 540) is outside Icon but inside Button. The object under the pointer changed
        // between press and release, yet both lead to Button's handler, and that is what makes it
        // a click.
        host.Enqueue(InputEvent.Up(new Vector2(990, 540)));
        host.Step();
        Assert.Equal(["Other.Exit", "Button.Enter", "Button.Down", "Button.Up", "Button.Click"], journal.Lines());
    }

    [Fact]
    public void The_user_interface_takes_the_pointer_from_world_colliders_under_it()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        new GameObject("Camera").AddComponent<Camera>();
        var crate = new GameObject("Crate");
        crate.AddComponent<PointerProbe>();
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        // Fully transparent, to show that it is the raycast target and not visibility that takes
        // the pointer. It starts inactive so that the crate can be hovered first.
        var cover = Image("Cover", Canvas(), new Rect(0, 0, 1920, 1080), Color.Clear);
        cover.GameObject.SetActive(false);
        host.Step();

        host.PointerMove(point);
        host.Step();
        Assert.Equal(["Crate.Enter"], journal.Lines());

        // A transparent cover appears under the still pointer: the world loses its hover and gets no click.
        cover.GameObject.SetActive(true);
        // No input is queued here: hover is worked out again each frame, so the crate is left
        // without any pointer movement.
        host.Step();
        host.Click(point);
        Assert.Equal(["Crate.Enter", "Crate.Exit"], journal.Lines());
        Assert.True(EventSystem.Current.IsPointerOverUI);

        // The cover stays active but is no longer a raycast target, so the click falls through to
        // the crate, which is entered again before it is pressed.
        cover.RaycastTarget = false;
        host.Click(point);
        Assert.Equal(["Crate.Enter", "Crate.Exit", "Crate.Enter", "Crate.Down", "Crate.Up", "Crate.Click"], journal.Lines());
        Assert.False(EventSystem.Current.IsPointerOverUI);
    }

    [Fact]
    public void A_press_that_moves_far_enough_drags_the_first_drag_handler_and_makes_no_click()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var track = Image("Track", Canvas(), new Rect(800, 500, 400, 40));
        var handle = Image("Handle", track, new Rect(900, 500, 40, 40));
        // Only the parent handles drags. The press lands on Handle, and the drag goes up to Track.
        With<DragProbe>(track);
        With<ClickProbe>(handle);
        host.Step();

        host.Enqueue(InputEvent.Down(new Vector2(920, 520)));
        // Five pixels from the press is still too little to start a drag, and nothing is reported
        // yet.
        host.Enqueue(InputEvent.Move(new Vector2(925, 520)));
        host.Step();
        Assert.Empty(journal.Lines());
        host.Enqueue(InputEvent.Move(new Vector2(940, 520)));
        host.Enqueue(InputEvent.Move(new Vector2(1000, 530)));
        host.Enqueue(InputEvent.Up(new Vector2(1000, 530)));
        host.Step();

        // The first delta is counted from the press, 940 - 920 = 20, so the five pixels held back
        // earlier are not lost. The next is counted from the previous move: 1000 - 940 = 60 and
        // 530 - 520 = 10.
        Assert.Equal(["Track.BeginDrag<20, 0>", "Track.Drag<20, 0>", "Track.Drag<60, 10>", "Track.EndDrag"], journal.Lines());
        Assert.False(EventSystem.Current.IsDragging(PointerButton.Left));

        journal.Clear();
        // The pointer still rests on Track at (1000, 530), so the scroll goes there without
        // another move.
        host.Scroll(1.5f);
        Assert.Equal(["Track.Scroll(1.5)"], journal.Lines());
    }

    [Fact]
    public void Keys_go_to_the_selected_object_and_every_key_up_reaches_the_router()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var canvas = Canvas();
        var field = Image("Field", canvas, new Rect(900, 500, 200, 40));
        With<FieldProbe>(field);
        Image("Elsewhere", canvas, new Rect(100, 100, 50, 50));
        EventSystem.Current.KeyUp += e => Journal.Write("Router", $"KeyUp({e.Key})");
        host.Step();

        // Nothing is selected yet, so the key release is seen only by the KeyUp subscriber.
        host.PressKey(Key.Escape);
        Assert.Equal(["Router.KeyUp(Escape)"], journal.Lines());

        journal.Clear();
        host.Click(new Vector2(950, 520));
        Assert.Same(field.GameObject, EventSystem.Current.Selected);
        // Key press, typed text and key release are separate events. They arrive in the order
        // queued, and the selected object hears the release before the router does.
        host.Enqueue(InputEvent.KeyPressed(Key.A));
        host.Enqueue(InputEvent.Typed("ы"));
        host.Enqueue(InputEvent.KeyReleased(Key.A));
        host.Step();
        // Clicking Elsewhere, which has no probe, clears the selection, so the Escape that follows
        // reaches only the router.
        host.Click(new Vector2(120, 120));
        host.PressKey(Key.Escape);

        Assert.Equal(["Field.Select", "Field.KeyDown(A)", "Field.Text(ы)", "Field.KeyUp(A)", "Router.KeyUp(A)", "Field.Deselect", "Router.KeyUp(Escape)"], journal.Lines());
        Assert.Null(EventSystem.Current.Selected);
    }
}
