using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI;

/// <summary>
/// A short message with a header and an OK (close) button. Closing raises the confirm sound and
/// then runs the continuation given to <see cref="Show"/>, once: it is forgotten as it runs, so a
/// later showing without one (from a launcher, say) does not run it again. A continuation may show
/// the next message at once; that stops the fade-out and shows the new text.
/// </summary>
public sealed class MessageDialog : UIDialog
{
    public const string Id = "MessageDialog";

    [SerializeField] private Label? header;
    [SerializeField] private Label? content;

    private Action? onClose;

    public override string DialogId => Id;

    /// <summary>Shows <paramref name="message"/> under <paramref name="header"/>, both as given; <paramref name="parent"/> is not used.</summary>
    public void Show(string message, string header, Action? onClose, UIDialog? parent)
    {
        base.Show(parent);
        playDefaultCloseSound = false;
        if (this.header is not null) this.header.Text = header;
        if (content is not null) content.Text = message;
        this.onClose = onClose;
    }

    public override void Close()
    {
        if (!IsShown || IsClosing) return;
        base.Close();
        EM.Trigger(EventTypes.ConfirmMenuClick);
        var callback = onClose;
        onClose = null;
        DialogCallback.Run(callback, this);
    }
}
