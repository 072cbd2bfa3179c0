using Engine2D;
using FernhollowEngine.Common.UI;

/// <summary>Opens a dialog by its id from a button's action list.</summary>
public sealed class UIDialogLauncher : Component
{
    /// <summary>Switches the dialog on, without parent or callbacks; an unknown id does nothing.</summary>
    [SceneCallable]
    public void ShowDialog(string dialogId) => UIManager.GetDialog(dialogId)?.Open();
}
