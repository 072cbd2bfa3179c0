/*
 * Tests the click blocker that goes up with dialogs or by code. Place puts a large blocker box
 * into a WorldUiContent scene; the tests then drive it through the UIDialogVisibileChanged event
 * and SetBlock, and read either IsBlocking or the number of presses that reach another object at
 * the same point.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.UI;
using KestEngine.Tests.UI.Radial;

namespace KestEngine.Tests.UI.World;

public sealed class WorldUIRaycastBlockerTests
{
    private static WorldUIRaycastBlocker Place(WorldUiContent content, Action? more = null)
    {
        WorldUIRaycastBlocker? blocker = null;
        content.Scene(() =>
        {
            var go = new GameObject("Click Blocker");
            go.AddComponent<BoxCollider2D>().Size = new Vector2(1000, 1000);
            blocker = go.AddComponent<WorldUIRaycastBlocker>();
            more?.Invoke();
        });
        return blocker!;
    }

    /// <summary>
    /// A block set by code outlasts hidden dialogs, as the fifth row shows: two hides leave the box
    /// up. SetBlock(false) lowers it even with a dialog shown, yet leaves a later dialog able to
    /// raise it again.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "shown" }, true)]
    [InlineData(new[] { "shown", "hidden" }, false)]
    [InlineData(new[] { "block", "hidden" }, true)]
    [InlineData(new[] { "shown", "block", "hidden", "shown", "hidden" }, true)]
    [InlineData(new[] { "shown", "unblock" }, false)]
    [InlineData(new[] { "block", "unblock", "shown" }, true)]
    public void The_box_is_up_while_a_dialog_is_shown_unless_code_holds_it(string[] steps, bool blocking)
    {
        using var content = new WorldUiContent();
        var blocker = Place(content);

        foreach (var step in steps)
        {
            switch (step)
            {
                case "shown": EM.Trigger(UIEventTypes.UIDialogVisibileChanged, true); break;
                case "hidden": EM.Trigger(UIEventTypes.UIDialogVisibileChanged, false); break;
                case "block": blocker.SetBlock(true); break;
                case "unblock": blocker.SetBlock(false); break;
            }
        }

        Assert.Equal(blocking, blocker.IsBlocking);
    }

    [Fact]
    public void While_up_it_takes_clicks_from_objects_on_every_layer()
    {
        using var content = new WorldUiContent();
        SortingLayers.Names = ["Default", "Objects"];
        OpenOnPress? well = null;
        Place(content, () =>
        {
            var go = new GameObject("Well");
            // Nearer the camera than the blocker (z -5 against 0, camera at -10), on the second
            // sorting layer and with a high order, so the blocker can't owe the click to depth or
            // sorting.
            go.Transform.Position = new Vector3(0, 0, -5);
            go.AddComponent<SpriteRenderer>().SortingLayerName = "Objects";
            go.GetComponent<SpriteRenderer>()!.SortingOrder = 1000;
            go.AddComponent<BoxCollider2D>();
            well = go.AddComponent<OpenOnPress>();
        });

        EM.Trigger(UIEventTypes.UIDialogVisibileChanged, true);
        content.ClickAt(Vector3.Zero);
        EM.Trigger(UIEventTypes.UIDialogVisibileChanged, false);
        content.ClickAt(Vector3.Zero);

        // Only the second click, made after the dialog is hidden, gets through; it also proves
        // that the well can be hit at that point.
        Assert.Equal(1, well!.Presses);
    }
}
