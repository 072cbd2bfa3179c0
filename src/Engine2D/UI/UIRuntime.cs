namespace Engine2D.UI;

/// <summary>
/// The user interface of one engine run: its canvases, its event system and the cursor. Made on
/// first use in a run and dropped with it, so no state leaks from one run (or test) to the next.
/// </summary>
internal sealed class UIRuntime
{
    private readonly CanvasPainter painter = new();

    public UIRuntime(World world)
    {
        Raycaster = new UIRaycaster(Canvases);
        Events = new EventSystem(Raycaster);
        world.Pointer.Blockers.Add(Events.WorldBlocker);
    }

    public static UIRuntime Current => Engine.World.UI;

    public CanvasList Canvases { get; } = new();
    public UIRaycaster Raycaster { get; }
    public EventSystem Events { get; }
    public SoftwareCursor Cursor { get; } = new();
    public LayoutPass Layout { get; } = new();

    /// <summary>Lays the canvases out, draws every one over the world, then the cursor over everything.</summary>
    public void Draw(IGraphicsDevice graphics)
    {
        Layout.Run();
        var canvases = Canvases.InDrawOrder();
        for (var i = 0; i < canvases.Count; i++) painter.Paint(canvases[i], graphics);
        Cursor.Draw(graphics);
    }
}
