using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>Lets an action list switch a button on and off.</summary>
public sealed class InteractableButton : Component
{
    [SerializeField] private Button? button;

    [SceneCallable]
    public void SwitchInteractable(bool value)
    {
        if (button is not null) button.Interactable = value;
    }
}
