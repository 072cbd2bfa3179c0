using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Gameplay.ResourceSystem;
using KestEngine.Tests.UI.World;

namespace KestEngine.Tests.UI.Tooltips;

/// <summary>
/// The game's content with a scene laid out as the persistent one holds the tooltips: the loop and
/// the clocks, a camera at the origin (100 screen points to a world unit), the main canvas with the
/// manager and the three tooltip prefabs, and a level stock. <paramref name="build"/> adds more under
/// the canvas before the manager's scan. The bus, the settings and the image buffer are the host's own.
/// </summary>
internal sealed class TooltipStage : IDisposable
{
    public const float Fade = TooltipText.FADE_TIME;
    public static readonly Vector2 CanvasHalf = new(960f, 540f);

    public TooltipStage(Action<TooltipStage>? build = null)
    {
        GameTypes.Register(typeof(TooltipText).Assembly);
        Host = new HeadlessHost(WorldUiContent.Shipped);
        Host.Scenes.Add("Tooltips", _ =>
        {
            var systems = new GameObject("Systems");
            systems.AddComponent<UpdateSystem>();
            systems.AddComponent<TimeManager>();
            var camera = new GameObject("Main Camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            Camera = camera.AddComponent<Camera>();
            Canvas = new GameObject(UIManager.MainCanvasName);
            Canvas.AddComponent<Canvas>();
            Canvas.AddComponent<UIManager>();
            Text = Instantiate<TooltipText>("ui/tooltips/TooltipText");
            Info = Instantiate<TooltipInfo>("ui/tooltips/TooltipInfo");
            Radial = Instantiate<TooltipInfoRadialWithoutText>("ui/tooltips/TooltipInfoRadialWithoutText");
            new GameObject("Stock").AddComponent<ResourceSystem>();
            build?.Invoke(this);
        });
        Host.LoadScene("Tooltips");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; private set; } = null!;

    public GameObject Canvas { get; private set; } = null!;

    public TooltipText Text { get; private set; } = null!;

    public TooltipInfo Info { get; private set; } = null!;

    public TooltipInfoRadialWithoutText Radial { get; private set; } = null!;

    /// <summary>A panel's rectangle in screen points (bottom left origin), as placed now.</summary>
    public static Rect ScreenRectOf(Component tooltip)
    {
        var rect = tooltip.GetComponent<RectTransform>()!;
        var centre = rect.AnchoredPosition + CanvasHalf;
        var size = rect.Rect.Size;
        return new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }

    public static float AlphaOf(Component tooltip) => tooltip.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>"wood:2,stone:1" as a resource set, in written order; null for null.</summary>
    public static ObjectResources? Set(string? text)
    {
        if (text is null) return null;
        var set = new ObjectResources();
        foreach (var pair in text.Split(','))
        {
            var parts = pair.Split(':');
            set.Add(parts[0], int.Parse(parts[1]));
        }
        return set;
    }

    /// <summary>A user-interface element with a raycast target under the canvas, its middle at a screen point.</summary>
    public GameObject AddElement(string name, Vector2 screenCentre, Vector2 size)
    {
        var element = new GameObject(name);
        element.Transform.SetParent(Canvas.Transform);
        var rect = element.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = screenCentre - CanvasHalf;
        element.AddComponent<Image>();
        return element;
    }

    /// <summary>A world object with a box collider of <paramref name="size"/> world units.</summary>
    public static GameObject AddWorldObject(string name, Vector3 position, float size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size, size);
        return go;
    }

    public void PointAt(Vector2 screen)
    {
        Host.PointerMove(screen);
        Host.Step();
    }

    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Engine2D.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Dispose()
    {
        Host.Dispose();
    }

    private T Instantiate<T>(string prefab) where T : Component =>
        Prefabs.Instantiate(prefab, Canvas.Transform)?.GetComponent<T>() ?? throw new InvalidOperationException("no prefab " + prefab);
}
