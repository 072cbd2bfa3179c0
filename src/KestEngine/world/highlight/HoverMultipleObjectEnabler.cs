using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Reveals a hidden group of objects (a scatter of pick-ups) at once, each with its appear effect.</summary>
public sealed class HoverMultipleObjectEnabler : Component
{
    [SceneCallable]
    public void Enable()
    {
        foreach (var control in GetComponentsInChildren<ObjectControl>(includeInactive: true))
        {
            control.GameObject.SetActive(true);
            if (control.GetComponent<Collect>() is { } collect) collect.ShowEnableEffect();
            else control.GetComponent<Exchange>()?.ShowEnableEffect();
        }
    }
}
