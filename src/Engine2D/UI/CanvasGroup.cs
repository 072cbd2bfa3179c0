namespace Engine2D.UI;

/// <summary>
/// Alpha and pointer switches for a subtree. Alpha multiplies down the hierarchy; an element is
/// interactable and blocks the pointer only while every group above it allows it. A group with
/// <see cref="IgnoreParentGroups"/> starts afresh: the groups above it have no say below it.
/// A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Widgets under the group answer the player only while this is on (they ask <see cref="IsInteractable"/>).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: graphics under the group are not hit by pointer raycasts, so the pointer goes through them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>The alpha the groups above and on <paramref name="target"/> give it.</summary>
    public static float AlphaOf(GameObject target) => GroupState.Of(target).Alpha;

    /// <summary>Whether the groups above and on <paramref name="target"/> let it be used.</summary>
    public static bool IsInteractable(GameObject target) => GroupState.Of(target).Interactable;

    public static bool BlocksRaycastsAt(GameObject target) => GroupState.Of(target).BlocksRaycasts;
}

/// <summary>What the alpha groups above an element add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly GroupState None = new(1f, true, true);

    /// <summary>Applies the groups on one object, walking down the hierarchy.</summary>
    public GroupState Under(CanvasGroup group)
    {
        if (!group.IsActiveAndEnabled) return this;
        return group.IgnoreParentGroups
            ? new GroupState(group.Alpha, group.Interactable, group.BlocksRaycasts)
            : new GroupState(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);
    }

    /// <summary>The groups on <paramref name="target"/> and above it, gathered upwards until a group ignores its parents.</summary>
    public static GroupState Of(GameObject? target)
    {
        float a = 1f;
        bool interactable = true, blocks = true;
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            var stop = false;
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                a *= g.Alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return new GroupState(a, interactable, blocks);
    }
}
