/*
 * Checks that a UI element takes its place from a world point as the main camera sees it, first
 * after a frame has run and then through a direct UpdatePosition call.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace KestEngine.Tests.UI.World;

public sealed class UISceneObjectControllerTests
{
    [Fact]
    public void An_element_stands_over_its_world_object_on_the_main_canvas()
    {
        using var host = new HeadlessHost();
        UISceneObjectController? marker = null;
        host.Scenes.Add("Overlay", _ =>
        {
            var camera = new GameObject("Main Camera");
            camera.Transform.Position = new Vector3(1, 0, -10);
            camera.AddComponent<Camera>();
            var well = new GameObject("Well");
            well.Transform.Position = new Vector3(3, 1, 0);
            var canvas = new GameObject(UIManager.MainCanvasName);
            canvas.AddComponent<Canvas>();
            var element = new GameObject("Marker");
            element.Transform.SetParent(canvas.Transform);
            marker = element.AddComponent<UISceneObjectController>();
            marker.sceneObject = well;
            marker.offsetPos = new Vector3(0, 0.5f, 0);
        });
        host.LoadScene("Overlay");
        host.Step();

        var rect = marker!.GetComponent<RectTransform>()!;
        // The well plus its offset is at (3, 1.5), which is (2, 1.5) from the camera at x = 1; at
        // 100 canvas units per world unit that gives (200, 150).
        Assert.Equal(200f, rect.AnchoredPosition.X, 3);
        Assert.Equal(150f, rect.AnchoredPosition.Y, 3);

        marker.UpdatePosition(new Vector3(1, -2, 0));
        // The point is taken as given, without offsetPos: y = -2 gives -200, not -150.
        Assert.Equal(new Vector2(0, -200), rect.AnchoredPosition);
    }
}
