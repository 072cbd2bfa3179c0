using Engine2D;
using Engine2D.UI;
using FernhollowEngine.UI;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// The in-level menu on focus and Escape: losing the application's focus with nothing shown opens
/// the menu (which pauses the level); releasing Escape opens it, or, when a dialog or the loading
/// window is up, closes it through its own close, so its visible-dialog count always goes back.
/// It lives in the persistent interface and acts only while a level is played, never in the main
/// menu or on the map, and never behind the loading window.
/// </summary>
public sealed class UIFocusApplicationChanged : Component
{
    public const string MenuDialogId = "MenuDialog";

    private bool wasFocused = true;
    private bool dialogVisibleAtFrameEnd;

    protected override void OnEnable()
    {
        wasFocused = Input.IsFocused;
        dialogVisibleAtFrameEnd = UIManager.IsUIDialogVisible;
    }

    protected override void Update()
    {
        var focused = Input.IsFocused;
        var lostFocus = wasFocused && !focused;
        wasFocused = focused;
        if (!LevelSetup.IsGameplayLevel) return;
        if (lostFocus && !UIManager.IsUIDialogVisible && !LoadWindow.IsDisplayed) UIManager.GetDialog(MenuDialogId)?.Show(null);
        // An Escape an open list or another listener already took is not the menu's.
        if (Input.GetKeyUp(Key.Escape) && !EventSystem.Current.WasKeyUsedThisFrame(Key.Escape)) ToggleMenu();
    }

    protected override void LateUpdate() => dialogVisibleAtFrameEnd = UIManager.IsUIDialogVisible;

    /// <summary>
    /// The dialogs handle Escape before this runs; one that closed at once on this key counts as
    /// shown, so the key that closed it does not open the menu as well.
    /// </summary>
    private void ToggleMenu()
    {
        if (UIManager.GetDialog(MenuDialogId) is not { } menu) return;
        if (dialogVisibleAtFrameEnd || UIManager.IsUIDialogVisible || LoadWindow.IsDisplayed || menu.GameObject.ActiveSelf) menu.Close();
        else menu.Show(null);
    }
}
