namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>The resource panel of the radial menu's buttons, with its own panel and instance; its layout carries the row alone.</summary>
public sealed class TooltipInfoRadialWithoutText : ResourceTooltip<TooltipInfoRadialWithoutText>;
