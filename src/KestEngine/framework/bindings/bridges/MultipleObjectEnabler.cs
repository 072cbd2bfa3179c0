using Engine2D;

/// <summary>Switches all direct children of its object on or off at once.</summary>
public sealed class MultipleObjectEnabler : Component
{
    [SceneCallable]
    public void Enable() => SetChildrenActive(true);

    [SceneCallable]
    public void Disable() => SetChildrenActive(false);

    private void SetChildrenActive(bool active)
    {
        foreach (var child in Transform.Children.ToArray()) child.GameObject.SetActive(active);
    }
}
