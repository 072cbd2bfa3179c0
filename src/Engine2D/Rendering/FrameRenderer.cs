using Engine2D.UI;

namespace Engine2D;

/// <summary>
/// Draws the frame: the main camera's background, then every registered renderer in draw order,
/// then the canvases of the user interface, then the software cursor over everything.
/// The walk reuses its lists and a cached comparer, so a steady frame allocates nothing.
/// </summary>
internal sealed class FrameRenderer
{
    /// <summary>Enabled renderers on active objects of activated scenes, in no particular order.</summary>
    private readonly List<Renderer> registered = new();
    private readonly List<Renderer> drawList = new();
    private readonly RenderContext context = new();
    private long nextSequence;

    public SortingLayerTable Layers { get; } = new();

    public void Register(Renderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        renderer.Sequence = nextSequence++;
        renderer.RegistryIndex = registered.Count;
        registered.Add(renderer);
    }

    public void Unregister(Renderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0) return;
        var last = registered.Count - 1;
        var moved = registered[last];
        registered[index] = moved;
        moved.RegistryIndex = index;
        registered.RemoveAt(last);
        renderer.RegistryIndex = -1;
    }

    public void Render(World world)
    {
        var graphics = world.Backend.Graphics;
        var camera = Camera.Main;
        graphics.BeginFrame(camera?.BackgroundColor ?? Color.Black);
        if (camera is not null) DrawWorld(graphics, camera);
        UIRuntime.Of(world).Draw(graphics);
        graphics.EndFrame();
    }

    private void DrawWorld(IGraphicsDevice graphics, Camera camera)
    {
        context.Begin(graphics, camera);
        foreach (var r in registered)
        {
            r.SortLayer = r.SortingLayerValue;
            r.SortZ = r.Transform.Position.Z;
            drawList.Add(r);
        }
        drawList.Sort(DrawOrder.Comparison);
        foreach (var r in drawList) r.Draw(context);
        drawList.Clear();
    }
}
