using Engine2D.UI;
using Engine2D.Tests.Support;

namespace Engine2D.Tests.UI;

/// <summary>Builds canvases and elements in code. The root canvas covers the screen, origin of its children at (960, 540).</summary>
internal static class UIFixture
{
    public static readonly Vector2 ScreenCentre = new(960, 540);

    public static Canvas Canvas(string name = "Canvas", int order = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>An element with both anchors and the pivot at the centre, its pivot <paramref name="offset"/> from the parent's centre.</summary>
    public static RectTransform Element(string name, Component parent, Vector2 size, Vector2 offset = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>An image covering <paramref name="screen"/>, on a root canvas or on an element centred on the screen.</summary>
    public static Image Image(string name, Component parent, Rect screen, Color? color = null)
    {
        var image = Element(name, parent, screen.Size, screen.Center - ScreenCentre).GameObject.AddComponent<Image>();
        if (color is { } c) image.Color = c;
        return image;
    }

    public static Label Label(string name, Component parent, Rect screen, string text, float fontSize = 20f)
    {
        var label = Element(name, parent, screen.Size, screen.Center - ScreenCentre).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    public static Texture2D Texture(int width, int height, string name = "picture") => new(width, height, name);

    public static List<DrawCommand> Draws(this HeadlessHost host, DrawKind kind) => host.Backend.LastFrame.Where(d => d.Kind == kind).ToList();

    public static void AssertRect(Rect expected, Rect actual, float tolerance = 1e-3f)
    {
        Assert.True(Math.Abs(expected.X - actual.X) < tolerance && Math.Abs(expected.Y - actual.Y) < tolerance
                    && Math.Abs(expected.Width - actual.Width) < tolerance && Math.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }
}

/// <summary>A click handler and nothing else.</summary>
public sealed class ClickProbe : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e) => Journal.Write(Name, "Click");
}

/// <summary>Writes drags and wheel turns to the <see cref="Journal"/>, with the movement.</summary>
public sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public void OnBeginDrag(UIPointerEventData e) => Journal.Write(Name, $"BeginDrag{e.Delta}");
    public void OnDrag(UIPointerEventData e) => Journal.Write(Name, $"Drag{e.Delta}");
    public void OnEndDrag(UIPointerEventData e) => Journal.Write(Name, "EndDrag");
    public void OnScroll(UIPointerEventData e) => Journal.Write(Name, $"Scroll({e.ScrollDelta})");
}

/// <summary>Stands in for an input field: selection, keys and text.</summary>
public sealed class FieldProbe : Component, ISelectHandler, IDeselectHandler, IKeyDownHandler, IKeyUpHandler, ITextInputHandler
{
    public void OnSelect() => Journal.Write(Name, "Select");
    public void OnDeselect() => Journal.Write(Name, "Deselect");
    public void OnKeyDown(Key key) => Journal.Write(Name, $"KeyDown({key})");
    public void OnKeyUp(Key key) => Journal.Write(Name, $"KeyUp({key})");
    public void OnTextInput(string text) => Journal.Write(Name, $"Text({text})");
}
