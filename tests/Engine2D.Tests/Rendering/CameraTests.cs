/*
 * Checks the conversions a click or a drawn point goes through: window pixels to the 1920 x 1080
 * design picture, and design points to world units through a camera. The letterbox and window
 * cases call Screen's static methods with plain numbers and need no host. The camera cases start a
 * headless host before they create any game object. The last test covers which camera counts as
 * the main one.
 */
namespace Engine2D.Tests.Rendering;

public class CameraTests
{
    private static Camera AddCamera(float x, float y, float size)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(x, y, -10);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 5.4f, 0f, 0f, 960f, 540f)]        // the camera's point is the screen centre
    [InlineData(0f, 0f, 5.4f, -9.6f, -5.4f, 0f, 0f)]      // 100 points per unit: the corners of the view
    [InlineData(3f, -2f, 5.4f, 4f, -1f, 1060f, 640f)]     // a moved camera
    [InlineData(0f, 0f, 2.7f, 1f, 1f, 1160f, 740f)]       // half the size: twice the zoom
    [InlineData(10f, 10f, 10.8f, 0f, 0f, 460f, 40f)]      // twice the size: 50 points per unit
    public void World_points_map_to_screen_points_and_back(float camX, float camY, float size, float wx, float wy, float sx, float sy)
    {
        using var host = new HeadlessHost();
        var camera = AddCamera(camX, camY, size);

        // Points per unit are 540 / size, measured from the centre (960, 540). With size 10.8 that
        // is 50, so world (0, 0) seen from (10, 10) lands at 960 - 500 = 460 and 540 - 500 = 40.
        var screen = camera.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);

        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, 0));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);

        var viewport = camera.WorldToViewportPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx / 1920f, viewport.X, 4);
        Assert.Equal(sy / 1080f, viewport.Y, 4);
        // Both round trips are rounded to three decimals, because the exact vector comparison
        // would fail on float error.
        Assert.Equal(new Vector2(wx, wy), Round(camera.ViewportToWorldPoint(viewport)));
        Assert.Equal(new Vector2(sx, sy), Round(camera.ViewportToScreenPoint(camera.ScreenToViewportPoint(new Vector3(sx, sy, 0)))));
    }

    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 0.6667f, 0f, 0f)]
    [InlineData(1000, 1000, 0.5208f, 0f, 218.75f)]   // taller than 16:9: bars above and below
    [InlineData(3840, 1080, 1f, 960f, 0f)]           // wider: bars left and right
    [InlineData(0, 720, 1f, 0f, 0f)]                 // a minimised window gives the identity
    public void Letterbox_fits_the_design_picture_into_the_window(int width, int height, float scale, float offsetX, float offsetY)
    {
        // The smaller of the two ratios wins: for 1000 x 1000 it is 1000 / 1920 = 0.5208, the
        // picture is 562.5 high, and half of the remaining 437.5 is the 218.75 bar.
        var (s, offset) = Screen.Letterbox(width, height);
        Assert.Equal(scale, s, 3);
        Assert.Equal(offsetX, offset.X, 2);
        Assert.Equal(offsetY, offset.Y, 2);
    }

    [Theory]
    [InlineData(1000, 1000, 0f, 218.75f, 0f, 1080f)]       // top left of the picture (under the bar)
    [InlineData(1000, 1000, 1000f, 781.25f, 1920f, 0f)]    // bottom right of the picture
    [InlineData(1000, 1000, 500f, 500f, 960f, 540f)]
    [InlineData(1280, 720, 640f, 180f, 960f, 810f)]
    [InlineData(3840, 1080, 960f, 0f, 0f, 1080f)]
    public void Window_points_become_design_points_with_y_up(int width, int height, float wx, float wy, float dx, float dy)
    {
        // Window y grows downwards and design y upwards: in 1280 x 720, y = 180 is 270 design
        // points from the top, hence 1080 - 270 = 810.
        var p = Screen.WindowToDesign(new Vector2(wx, wy), width, height);
        Assert.Equal(dx, p.X, 2);
        Assert.Equal(dy, p.Y, 2);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_with_the_lowest_depth()
    {
        using var host = new HeadlessHost();
        var back = AddCamera(0, 0, 5.4f);
        var front = AddCamera(1, 1, 5.4f);
        // Raising the first camera's depth leaves the second one lowest, so creation order cannot
        // explain the result.
        back.Depth = 1;
        Assert.Same(front, Camera.Main);

        front.Enabled = false;
        Assert.Same(back, Camera.Main);
    }

    private static Vector2 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
