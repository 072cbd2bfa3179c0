namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>The resource panel shown over level objects: a caption above the row of what the action takes and gives.</summary>
public sealed class TooltipInfo : ResourceTooltip<TooltipInfo>;
