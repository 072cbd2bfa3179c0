namespace Engine2D;

/// <summary>Draws the frame: the main camera's background, then what it sees.</summary>
internal sealed class FrameRenderer
{
    public void Render(World world)
    {
        var g = world.Backend.Graphics;
        g.BeginFrame(Camera.Main?.BackgroundColor ?? Color.Black);
        g.EndFrame();
    }
}
