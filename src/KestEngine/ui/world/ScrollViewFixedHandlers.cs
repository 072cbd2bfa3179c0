using Engine2D.UI;

namespace FernhollowEngine.Common.UI;

/// <summary>A scroll view whose scrollbar handles keep the size set in the scene, however long the content is.</summary>
public sealed class ScrollViewFixedHandlers : ScrollRect
{
    public float horizontalScrollbarHandlerSize;
    public float verticalScrollbarHandlerSize;

    protected override void UpdateScrollbars()
    {
        if (HorizontalScrollbar is { } horizontal) horizontalScrollbarHandlerSize = horizontal.Size;
        if (VerticalScrollbar is { } vertical) verticalScrollbarHandlerSize = vertical.Size;
        base.UpdateScrollbars();
        if (HorizontalScrollbar is { } h) h.Size = horizontalScrollbarHandlerSize;
        if (VerticalScrollbar is { } v) v.Size = verticalScrollbarHandlerSize;
    }
}
