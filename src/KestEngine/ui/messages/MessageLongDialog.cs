using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI;

/// <summary>
/// A long message with rich text in a scroll view, opened at its top. Closing runs the continuation
/// given to <see cref="Show"/>, once, as <see cref="MessageDialog"/> does; its close button keeps the
/// ordinary close sound.
/// </summary>
public sealed class MessageLongDialog : UIDialog
{
    public const string Id = "MessageLongDialog";

    [SerializeField] private Label? header;
    [SerializeField] private Label? content;
    [SerializeField] private ScrollRect? scroll;

    private Action? onClose;

    public override string DialogId => Id;

    public void Show(string message, string header, Action? onClose, UIDialog? parent)
    {
        base.Show(parent);
        if (this.header is not null) this.header.Text = header;
        if (content is not null)
        {
            content.RichText = true;
            content.Text = message;
        }
        // The previous message's scroll position means nothing for this one.
        if (scroll is not null) scroll.VerticalNormalizedPosition = 1f;
        this.onClose = onClose;
    }

    public override void Close()
    {
        if (!IsShown || IsClosing) return;
        base.Close();
        var callback = onClose;
        onClose = null;
        DialogCallback.Run(callback, this);
    }
}
