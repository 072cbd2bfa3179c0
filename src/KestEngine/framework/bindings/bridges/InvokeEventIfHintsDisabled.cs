using Engine2D;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;

/// <summary>Runs its action list on every call while the player has hints switched off.</summary>
public sealed class InvokeEventIfHintsDisabled : Component
{
    [SerializeField] private SceneEvent actions = new();
    [SerializeField] private bool disabled;

    /// <summary>Never changed here: a value other than 0 set in the scene keeps the component silent.</summary>
    [SerializeField] private int callCounter;

    [SceneCallable]
    public void Iterate()
    {
        if (disabled || callCounter != 0 || actions is null) return;
        if (!ProfileManager.GetProfileData<CommonSettings>().hints) actions.Invoke();
    }

    [SceneCallable]
    public void Disable(bool value) => disabled = value;
}
