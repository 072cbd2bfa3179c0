using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI;

/// <summary>
/// A dialog with a close button: a click raises the close-click sound (unless
/// <see cref="playDefaultCloseSound"/> is off, for dialogs that make their own) and then closes the
/// dialog through <see cref="UIDialog.Close"/>, so an override of it runs as for Escape. The button
/// takes no clicks while the dialog fades out.
/// </summary>
public abstract class ClosableDialog : UIDialog
{
    [SerializeField] private Button? close;
    [SerializeField] protected bool playDefaultCloseSound = true;

    protected override void Start()
    {
        base.Start();
        if (close is not null) close.Clicked += OnCloseClick;
    }

    private void OnCloseClick()
    {
        if (playDefaultCloseSound) EM.Trigger(EventTypes.CloseClick);
        Close();
    }
}
