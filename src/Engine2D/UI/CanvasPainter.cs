/*
 * Walks a canvas's object tree and draws each object's graphics before its children, so children
 * land on top. Paint seeds the walk with the frame and group state from above the canvas and no
 * clip; Visit passes each child its own narrowed copies. One draw context is shared and refilled
 * per object.
 */
namespace Engine2D.UI;

/// <summary>Draws one canvas: its subtree depth first in sibling order, with the groups' alpha and the masks' clips.</summary>
internal sealed class CanvasPainter
{
    private readonly UIDrawContext context = new();

    public void Paint(Canvas canvas, IGraphicsDevice graphics)
    {
        context.Graphics = graphics;
        var root = canvas.GameObject;
        // Starts at the parent because Visit applies the root's own groups; counting them here too
        // would turn an alpha of 0.5 into 0.25.
        var above = GroupState.Of(root.Transform.Parent?.GameObject);
        var parentFrame = canvas.IsRootCanvas ? UIFrame.Screen : canvas.RectTransform.ParentRectTransform()!.Frame;
        Visit(root, parentFrame, above, null, graphics, isRoot: true);
        graphics.SetClip(null);
    }

    private void Visit(GameObject go, in UIFrame parentFrame, GroupState state, Rect? clip, IGraphicsDevice graphics, bool isRoot)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var node = UINode.Of(go);
        if (!isRoot && node.Canvas is not null) return;
        var frame = isRoot && node.Rect!.IsCanvasRoot ? node.Rect.PlaceCanvasRoot() : node.Rect?.Resolve(parentFrame) ?? parentFrame;
        if (node.HasGroup) state = UINode.ApplyGroups(go, state);

        context.Frame = frame;
        context.GroupAlpha = state.Alpha;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled) Draw(g);
        }

        // The object's own graphics were drawn under the inherited clip; its mask limits only its
        // descendants.
        var childClip = clip;
        if (node.Masks)
        {
            childClip = ClipRects.Intersect(clip, frame.ScreenBounds);
            graphics.SetClip(childClip);
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, frame, state, childClip, graphics, isRoot: false);
        // Puts the inherited clip back for the siblings drawn next.
        if (node.Masks) graphics.SetClip(clip);
    }

    private void Draw(Graphic graphic)
    {
        // A graphic that throws is logged and skipped, so the rest still draw.
        try
        {
            context.Tint = graphic.StateTint;
            graphic.Draw(context);
        }
        catch (Exception e)
        {
            Log.Error($"{graphic.GetType().Name} could not be drawn: {e}", graphic);
        }
    }
}

internal static class ClipRects
{
    /// <summary>The overlap of a clip in force (null: none) and another rectangle; empty when they do not meet.</summary>
    public static Rect Intersect(Rect? clip, in Rect rect)
    {
        if (clip is not { } c) return rect;
        var min = Vector2.Max(c.Position, rect.Position);
        // The outer Max prevents a negative size: spans 0 to 10 and 20 to 30 give min 20, max 20,
        // width 0.
        var max = Vector2.Max(min, Vector2.Min(new Vector2(c.XMax, c.YMax), new Vector2(rect.XMax, rect.YMax)));
        return Rect.FromMinMax(min, max);
    }
}
