using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// The marks over a building site: whether a built factory stands there (and can be demolished),
/// and, while the plot is empty, whether some factory can be paid for now.
/// </summary>
public sealed class ConstructionIcons : Component
{
    [SerializeField] private GameObject? changePossible;
    [SerializeField] private GameObject? possibleBuilding;
    [SerializeField] private GameObject? impossibleBuilding;

    public void ChangePossibility(bool enabled) => Switch(changePossible, enabled);

    public void SetBuildingState(bool enabled)
    {
        Switch(possibleBuilding, enabled);
        Switch(impossibleBuilding, !enabled);
    }

    /// <summary>A factory was chosen: neither building mark until the plot is idle again.</summary>
    public void OnActionApproved()
    {
        Switch(possibleBuilding, false);
        Switch(impossibleBuilding, false);
    }

    private static void Switch(GameObject? mark, bool active)
    {
        if (mark is { IsDestroyed: false }) mark.SetActive(active);
    }
}
