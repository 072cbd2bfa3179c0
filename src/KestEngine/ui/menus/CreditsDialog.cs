using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI.Menus;

/// <summary>The credits, authored in the dialog's content, with the game's version under them.</summary>
public sealed class CreditsDialog : UIDialog
{
    public const string Id = "CreditsDialog";

    [SerializeField] private Label? buildVersionLabel;

    public override string DialogId => Id;

    protected override void Start()
    {
        base.Start();
        if (buildVersionLabel is not null) buildVersionLabel.Text = Application.Version;
    }
}
