using Engine2D;
using Engine2D.UI;
using FernhollowEngine.UI;

/// <summary>
/// Lets the player cut the splash short: releasing a mouse button or a key hands over to the main
/// menu at once. Acting on the release keeps the rest of the press from reaching the menu. The
/// splash's message box, when it shows, keeps the input for itself.
/// </summary>
public sealed class SplashSkip : Component
{
    [SerializeField] private SplashScreenControl? control;
    [SerializeField] private SplashDialog? messageDialog;

    private Action<KeyEventData>? keyListener;

    protected override void OnEnable()
    {
        keyListener ??= OnKeyUp;
        EventSystem.Current.KeyUp += keyListener;
    }

    protected override void OnDisable() => EventSystem.Current.KeyUp -= keyListener;

    protected override void Update()
    {
        if (Input.GetMouseButtonUp(0) || Input.GetMouseButtonUp(1) || Input.GetMouseButtonUp(2)) Skip();
    }

    private void OnKeyUp(KeyEventData e)
    {
        if (e.Used) return;
        e.Used = Skip();
    }

    private bool Skip()
    {
        if (control is null || messageDialog is { IsShown: true }) return false;
        control.DoLoadMainMenu();
        return true;
    }
}
