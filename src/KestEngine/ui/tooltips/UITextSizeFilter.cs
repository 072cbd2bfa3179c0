using System.Numerics;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>
/// Measures the text label on its object and gives the label the size its text needs, so a panel
/// can grow around it. Lines wrap at <see cref="maxWidth"/> (label units) when it is above 0.
/// </summary>
public sealed class UITextSizeFilter : Component
{
    public float maxWidth;

    /// <summary>Sets the label's text, sizes the label to it and returns that size in label units (zero without a label).</summary>
    public Vector2 ApplyTextWithResize(string text)
    {
        if (GetComponent<Label>() is not { } label) return Vector2.Zero;
        label.Text = text;
        var width = maxWidth > 0f ? Math.Min(label.PreferredWidth, maxWidth) : label.PreferredWidth;
        var size = new Vector2(width, label.GetPreferredHeight(width));
        label.RectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
        label.RectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
        return size;
    }

    /// <summary>Sets the label's text and returns the size that <paramref name="rect"/>'s layout then asks for.</summary>
    public Vector2 GetRectSizeByText(string text, RectTransform rect)
    {
        if (GetComponent<Label>() is { } label) label.Text = text;
        return new Vector2(
            LayoutUtility.GetSizes(rect, RectTransform.Axis.Horizontal).Preferred,
            LayoutUtility.GetSizes(rect, RectTransform.Axis.Vertical).Preferred);
    }
}
