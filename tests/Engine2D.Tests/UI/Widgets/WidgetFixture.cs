using Engine2D.UI;

namespace Engine2D.Tests.UI.Widgets;

/// <summary>Widgets built in code at screen rectangles, whatever their parent.</summary>
internal static class WidgetFixture
{
    /// <summary>An element covering <paramref name="screen"/>, anchored at its parent's centre.</summary>
    public static RectTransform Box(string name, Component parent, Rect screen)
    {
        var centre = RectTransform.Ensure(parent).ScreenRect.Center;
        return UIFixture.Element(name, parent, screen.Size, screen.Center - centre);
    }

    public static Image Picture(string name, Component parent, Rect screen) => Box(name, parent, screen).GameObject.AddComponent<Image>();

    /// <summary>A widget on an image of its own, the image being its target graphic.</summary>
    public static T Widget<T>(string name, Component parent, Rect screen) where T : Selectable, new() =>
        Picture(name, parent, screen).GameObject.AddComponent<T>();

    /// <summary>A track from x 100 to 300 at y 100 to 120, with a fill and a 20-point handle in it.</summary>
    public static Slider Slider(Component parent)
    {
        var slider = Widget<Slider>("Slider", parent, new Rect(90, 100, 220, 20));
        var fillArea = Box("Fill Area", slider, new Rect(100, 100, 200, 20));
        slider.FillRect = Stretched("Fill", fillArea);
        var track = Box("Handle Area", slider, new Rect(100, 100, 200, 20));
        var handle = Picture("Handle", track, new Rect(100, 100, 20, 20)).RectTransform;
        // The slider puts the handle's anchors at the value; the handle sits on them.
        handle.AnchoredPosition = Vector2.Zero;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>A child filling its parent: the anchors at the corners, no size of its own.</summary>
    public static RectTransform Stretched(string name, Component parent)
    {
        var image = UIFixture.Element(name, parent, Vector2.Zero).GameObject.AddComponent<Image>();
        image.RectTransform.AnchorMin = Vector2.Zero;
        image.RectTransform.AnchorMax = Vector2.One;
        return image.RectTransform;
    }

    /// <summary>Presses at one point, moves the pointer through the others, and lets go at the last, all in one frame.</summary>
    public static void Drag(this HeadlessHost host, params Vector2[] path)
    {
        host.Enqueue(InputEvent.Move(path[0]));
        host.Enqueue(InputEvent.Down(path[0]));
        foreach (var p in path[1..]) host.Enqueue(InputEvent.Move(p));
        host.Enqueue(InputEvent.Up(path[^1]));
        host.Step();
    }

    /// <summary>The colour of the last texture drawn from <paramref name="texture"/>.</summary>
    public static Color DrawnColor(this HeadlessHost host, string texture) =>
        host.Draws(DrawKind.Texture).Last(d => d.Texture!.Name == texture).Color;
}
