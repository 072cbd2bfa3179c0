using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI;

/// <summary>
/// A question with Yes and No. Each answer runs exactly one of the two actions, once: Yes the yes
/// action, No, the close button and Escape the no action. The dialog starts closing before the
/// action runs, so clicks and keys during the fade-out answer nothing more, and an action may ask
/// the next question at once. The actions are forgotten as one of them runs.
/// </summary>
public sealed class MessageYesNoDialog : UIDialog
{
    public const string Id = "MessageYesNoDialog";

    [SerializeField] private Label? header;
    [SerializeField] private Label? content;
    [SerializeField] private Button? yes;
    [SerializeField] private Button? no;

    private Action? yesAction;
    private Action? noAction;

    public override string DialogId => Id;

    private bool CanAnswer => IsShown && !IsClosing;

    public void Show(string message, string header, Action? yes, Action? no, UIDialog? parent)
    {
        base.Show(parent);
        if (this.header is not null) this.header.Text = header;
        if (content is not null) content.Text = message;
        yesAction = yes;
        noAction = no;
    }

    [SceneCallable]
    public void OnYes()
    {
        if (!CanAnswer) return;
        EM.Trigger(EventTypes.ConfirmMenuClick);
        var action = yesAction;
        Forget();
        base.Close();
        DialogCallback.Run(action, this);
    }

    [SceneCallable]
    public void OnNo()
    {
        if (!CanAnswer) return;
        EM.Trigger(EventTypes.ConfirmMenuClick);
        Close();
    }

    /// <summary>Any close but Yes is a No.</summary>
    public override void Close()
    {
        if (!CanAnswer) return;
        var action = noAction;
        Forget();
        base.Close();
        DialogCallback.Run(action, this);
    }

    protected override void Start()
    {
        base.Start();
        if (yes is not null) yes.Clicked += OnYes;
        if (no is not null) no.Clicked += OnNo;
    }

    private void Forget() => (yesAction, noAction) = (null, null);
}
