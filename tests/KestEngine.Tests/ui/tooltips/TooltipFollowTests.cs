/*
 * Checks where the text hint appears and when it goes as the pointer moves over interface elements
 * and world objects. Triggers are added while the stage builds its scene, then PointAt moves the
 * pointer and steps one frame, after which the shared TooltipText panel is read. Expected
 * positions come from the element sizes, or from the camera scale of 100 screen points to a world
 * unit.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.UI.Tooltips;

namespace KestEngine.Tests.UI.Tooltips;

public sealed class TooltipFollowTests
{
    private const float Tolerance = 0.01f;

    [Fact]
    public void The_hint_follows_the_pointer_from_element_to_element_frame_by_frame()
    {
        TooltipUIGraphic ok = null!, cancel = null!;
        using var stage = new TooltipStage(s =>
        {
            // Ok covers x 500 to 700 and Cancel 701 to 901, both y 260 to 340, so one move can go
            // from one to the other without a frame in between.
            ok = s.AddElement("Ok", new Vector2(600, 300), new Vector2(200, 80)).AddComponent<TooltipUIGraphic>();
            ok.tooltipTag = "OK";
            cancel = s.AddElement("Cancel", new Vector2(801, 300), new Vector2(200, 80)).AddComponent<TooltipUIGraphic>();
            cancel.tooltipTag = "CANCEL";
            cancel.offsetX = 30;
        });

        stage.PointAt(new Vector2(560, 300));
        Assert.Equal(("OK", true), (TooltipText.GetTooltipText(), TooltipText.IsTooltipActive()));
        // The count is kept to prove that moving about inside one element does not show the hint
        // again.
        var showing = TooltipText.ShowCount;
        var r = TooltipStage.ScreenRectOf(stage.Text);
        Assert.Equal(600f, r.XMin + r.Width / 2f, Tolerance);
        // The top edge of the element is 300 + 80 / 2 = 340, and the hint sits indentBottom above
        // it. It is centred on the element at 600, not on the pointer at 560.
        Assert.Equal(340f + ok.indentBottom, r.YMin, Tolerance);

        stage.PointAt(new Vector2(640, 320));
        Assert.Equal(showing, TooltipText.ShowCount);
        Assert.Equal(r, TooltipStage.ScreenRectOf(stage.Text));

        // Straight onto the next element: its hint, not the old one's exit, has the last word.
        stage.PointAt(new Vector2(850, 300));
        Assert.Equal(("Cancel", true), (TooltipText.GetTooltipText(), TooltipText.IsTooltipActive()));
        r = TooltipStage.ScreenRectOf(stage.Text);
        // Cancel is centred at 801 and its offsetX of 30 moves the hint to 831.
        Assert.Equal(831f, r.XMin + r.Width / 2f, Tolerance);

        stage.PointAt(new Vector2(850, 500));
        Assert.False(TooltipText.IsTooltipActive());

        stage.PointAt(new Vector2(850, 300));
        Assert.True(TooltipText.IsTooltipActive());
        stage.Host.Click(new Vector2(850, 300));
        Assert.False(TooltipText.IsTooltipActive());

        cancel.disabled = true;
        // The pointer leaves and comes back, so the disabled trigger is tested on a fresh entry.
        stage.PointAt(new Vector2(850, 500));
        stage.PointAt(new Vector2(850, 300));
        Assert.False(TooltipText.IsTooltipActive());
    }

    [Fact]
    public void From_a_world_object_straight_onto_an_element_the_elements_hint_stays()
    {
        using var stage = new TooltipStage(s =>
        {
            // On screen the well covers x 560 to 760 and the button 700 to 820. The second point,
            // x 740, lies over both, so the button's hint has to win while the pointer is still
            // within the well's box.
            TooltipStage.AddWorldObject("Well", new Vector3(-3, 0, 0), 2f).AddComponent<Tooltip3D>().tooltipTag = "OK";
            s.AddElement("Button", new Vector2(760, 540), new Vector2(120, 120)).AddComponent<TooltipUIGraphic>().tooltipTag = "CANCEL";
        });

        stage.PointAt(new Vector2(660, 540));
        Assert.Equal("OK", TooltipText.GetTooltipText());

        stage.PointAt(new Vector2(740, 540));
        Assert.Equal(("Cancel", true), (TooltipText.GetTooltipText(), TooltipText.IsTooltipActive()));
    }

    [Theory]
    [InlineData("Tooltip3D", 0f)]
    [InlineData("TooltipUIBoxArea", TooltipUIBoxArea.Lift)]
    public void A_world_objects_hint_stays_with_it_through_the_camera_and_goes_when_the_object_is_switched_off(string trigger, float lift)
    {
        GameObject well = null!;
        using var stage = new TooltipStage(_ =>
        {
            // The well appears at (1260, 440) and is 600 points wide, so the resting pointer stays
            // over it through all the moves below.
            well = TooltipStage.AddWorldObject("Well", new Vector3(3, -1, 0), 6f);
            var component = trigger == "Tooltip3D" ? (TextTooltipTrigger)well.AddComponent<Tooltip3D>() : well.AddComponent<TooltipUIBoxArea>();
            component.tooltipTag = "OK";
        });
        stage.PointAt(TooltipStage.ScreenOf(well.Transform.Position));
        var expected = TooltipStage.ScreenOf(well.Transform.Position + new Vector3(0, lift, 0));

        foreach (var (camera, move) in new[] { (Vector3.Zero, Vector3.Zero), (new Vector3(2, 0, 0), Vector3.Zero), (new Vector3(2, 1, 0), new Vector3(0.5f, 1, 0)) })
        {
            stage.Camera.Transform.Position = new Vector3(camera.X, camera.Y, -10);
            well.Transform.Position = new Vector3(3, -1, 0) + move;
            stage.Host.Step();
            var r = TooltipStage.ScreenRectOf(stage.Text);
            // The hint moves with the object and against the camera. In the third round this gives
            // 100 * (0.5 - 2, 1 - 1) = (-150, 0).
            var anchor = expected + 100f * new Vector2(move.X - camera.X, move.Y - camera.Y);
            Assert.Equal(anchor.X, r.XMin + r.Width / 2f, Tolerance);
            Assert.Equal(anchor.Y, r.YMin, Tolerance);
        }

        well.SetActive(false);
        // No frame is stepped after the switch-off, so the hint has to go at once.
        Assert.False(TooltipText.IsTooltipActive());
    }
}
