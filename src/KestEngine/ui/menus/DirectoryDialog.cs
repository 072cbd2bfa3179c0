using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI.Menus;

/// <summary>The help: how to play, all of it authored in the dialog's content.</summary>
public sealed class DirectoryDialog : UIDialog
{
    public const string Id = "DirectoryDialog";

    public override string DialogId => Id;
}
