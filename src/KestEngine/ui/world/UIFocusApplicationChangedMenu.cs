using Engine2D;

namespace FernhollowEngine.Common.UI;

/// <summary>Tells the sounds when the application loses and regains its focus, and whether the in-level menu is up then.</summary>
public sealed class UIFocusApplicationChangedMenu : Component
{
    private bool wasFocused = true;

    protected override void OnEnable() => wasFocused = Input.IsFocused;

    protected override void Update()
    {
        var focused = Input.IsFocused;
        if (focused == wasFocused) return;
        wasFocused = focused;
        if (!focused) EM.Trigger(EventTypes.AppFocusOff);
        else if (UIManager.GetDialog(UIFocusApplicationChanged.MenuDialogId) is { IsActiveAndEnabled: true }) EM.Trigger(EventTypes.AppFocusOnMusic);
        else EM.Trigger(EventTypes.AppFocusOn);
    }
}
