using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>What a clickable mechanic needs of the anchor through which its tooltips appear over the object.</summary>
public interface ITooltipIndicator
{
    /// <summary>
    /// Shows <paramref name="tooltip"/> with the cost <paramref name="takes"/> and the reward
    /// <paramref name="gives"/>; in missing mode, the part of the cost the stock lacks is shown and announced.
    /// </summary>
    void Show(string tooltip, GameObject? callObject, ObjectResources? takes, ObjectResources? gives, bool isMissing);

    /// <summary>Shows a caption alone, without costs or rewards.</summary>
    void Show(string text);

    void Hide();
}
