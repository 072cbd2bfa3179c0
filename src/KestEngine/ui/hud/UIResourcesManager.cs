using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Generic;

namespace FernhollowEngine.Gameplay.ResourceSystem.UI;

/// <summary>The level's access to its two resource bars, for what needs to know where a resource's slot is on the screen.</summary>
public sealed class UIResourcesManager : SingleObjectInScene<UIResourcesManager>
{
    [SerializeField] private UIResourcesView? resourcesView;
    [SerializeField] private UIResourcesView? specialResourcesView;

    /// <summary>
    /// The screen point of the slot of <paramref name="resourceId"/>: the normal bar's when it has
    /// one, else the special bar's (with <paramref name="isSpecial"/> set); null when neither has it.
    /// </summary>
    public static Vector3? GetResourcePosition(string resourceId, out bool isSpecial)
    {
        isSpecial = false;
        if (instance is not { } manager) return null;
        if (manager.resourcesView?.GetResourcePosition(resourceId) is { } normal) return normal;
        if (manager.specialResourcesView?.GetResourcePosition(resourceId) is not { } special) return null;
        isSpecial = true;
        return special;
    }
}
