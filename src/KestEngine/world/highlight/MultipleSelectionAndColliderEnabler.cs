using Engine2D;
using FernhollowEngine.Gameplay.Indicators;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// Makes a group of objects selectable and pickable, or neither, at once: their selection
/// outlines turn opaque or transparent and the colliders of their looks are switched on or off.
/// Hidden objects of the group are included, so they come back as the switch left them.
/// </summary>
public sealed class MultipleSelectionAndColliderEnabler : Component
{
    [SceneCallable]
    public void Enable() => Switch(true);

    [SceneCallable]
    public void Disable() => Switch(false);

    private void Switch(bool on)
    {
        foreach (var control in GetComponentsInChildren<ObjectControl>(includeInactive: true))
        {
            if (control.Template is not { } template) continue;
            control.GetComponentInChildren<SelectionIndicator>(includeInactive: true)?.SetAlpha(on ? 1f : 0f);
            // Box and polygon colliders, the only kinds a look has.
            foreach (var collider in template.GetComponents<Collider2D>()) collider.Enabled = on;
        }
    }
}
