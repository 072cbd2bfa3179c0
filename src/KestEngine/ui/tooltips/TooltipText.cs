using System.Numerics;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>The text panel: hints of scene objects, buttons, magic and puzzle items.</summary>
public sealed class TooltipText : Tooltip<TooltipText>
{
    /// <param name="tooltip">The text to show, already localized.</param>
    /// <param name="transformData">World or screen points, by the show that takes it.</param>
    public readonly record struct Data(string tooltip, TooltipTransformData transformData);

    public Label? toolTip;
    public UITextSizeFilter? textSizeFilter;
    public Vector2 margin;

    public static void ShowByWorld(Data data)
    {
        if (Required() is not { } tooltip) return;
        tooltip.Prepare(data.tooltip);
        tooltip._ShowByWorld(data.transformData);
    }

    public static void ShowByScreen(Data data)
    {
        if (Required() is not { } tooltip) return;
        tooltip.Prepare(data.tooltip);
        tooltip._ShowByScreen(data.transformData);
    }

    /// <summary>The text now in the panel's label; empty without a panel.</summary>
    public static string GetTooltipText() => _instance is { IsDestroyed: false, toolTip: { } label } ? label.Text : string.Empty;

    private void Prepare(string text)
    {
        PrepareTooltip();
        if (toolTip is not null) toolTip.Text = text;
        TooltipHelper.UpdateSizeByText(m_Transform, textSizeFilter, text, margin.X, margin.Y, 0f);
    }
}
