using Engine2D.UI;

namespace Engine2D;

/// <summary>
/// Draws the frame: the main camera's background, then the draw list's renderers whose covered
/// area meets the camera's view, back to front, then the canvases of the user interface, then the
/// software cursor over everything. A steady frame sorts nothing, works out no placement, looks
/// only at what it draws and allocates nothing.
/// </summary>
internal sealed class FrameRenderer
{
    private readonly DrawList drawList = new();
    private readonly VisibleRenderers visible = new();
    private readonly RenderContext context = new();

    public SortingLayerTable Layers { get; } = new();

    public void Register(Renderer renderer)
    {
        drawList.Register(renderer);
        visible.Queue(renderer);
    }

    public void Unregister(Renderer renderer)
    {
        drawList.Unregister(renderer);
        visible.Queue(renderer);
    }

    /// <summary>The renderer moved or its sorting changed: file it again before the next draw.</summary>
    public void Refile(Renderer renderer)
    {
        drawList.Queue(renderer);
        visible.Queue(renderer);
    }

    /// <summary>What the renderer covers changed where it stands: it may have come into or gone out of the view.</summary>
    public void AreaChanged(Renderer renderer) => visible.Queue(renderer);

    public void Render(World world)
    {
        var graphics = world.Backend.Graphics;
        var camera = Camera.Main;
        graphics.BeginFrame(camera?.BackgroundColor ?? Color.Black);
        // Filed even with no camera, so renderers that left do not wait in the queue.
        drawList.Commit(Layers.Version);
        if (camera is not null) DrawWorld(graphics, camera);
        else visible.Forget();
        world.UI.Draw(graphics);
        graphics.EndFrame();
    }

    private void DrawWorld(IGraphicsDevice graphics, Camera camera)
    {
        context.Begin(graphics, camera);
        var shown = visible.Update(drawList.Items, context.View, Layers.Version);
        for (var i = 0; i < shown.Count; i++) shown[i].Draw(context);
    }
}
