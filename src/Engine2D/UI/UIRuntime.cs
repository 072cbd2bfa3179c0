namespace Engine2D.UI;

/// <summary>
/// The user interface of one engine run: its canvases, its event system and the cursor. Made on
/// first use in a run and dropped with it, so no state leaks from one run (or test) to the next.
/// </summary>
internal sealed class UIRuntime
{
    private static UIRuntime? current;

    private readonly World world;
    private readonly CanvasPainter painter = new();

    private UIRuntime(World world)
    {
        this.world = world;
        Raycaster = new UIRaycaster(Canvases);
        Events = new EventSystem(Raycaster);
        world.Pointer.Blockers.Add(Events.WorldBlocker);
    }

    public static UIRuntime Current => Of(Engine.World);

    public CanvasList Canvases { get; } = new();
    public UIRaycaster Raycaster { get; }
    public EventSystem Events { get; }
    public SoftwareCursor Cursor { get; } = new();
    public LayoutPass Layout { get; } = new();

    public static UIRuntime Of(World world)
    {
        if (current?.world != world) current = new UIRuntime(world);
        return current;
    }

    /// <summary>Lays the canvases out, draws every one over the world, then the cursor over everything.</summary>
    public void Draw(IGraphicsDevice graphics)
    {
        Layout.Run();
        var canvases = Canvases.InDrawOrder();
        for (var i = 0; i < canvases.Count; i++) painter.Paint(canvases[i], graphics);
        Cursor.Draw(graphics);
    }
}
