using Engine2D;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI;

namespace FernhollowEngine;

/// <summary>
/// Shows the message dialogs of the user-interface scene from anywhere. Texts are shown as given:
/// callers localize them. Note the order: header first here, message first in the dialogs' own
/// <c>Show</c>. Without its dialog a request is logged and its continuation (the no action of a
/// question) runs at once, so a chain waiting on the answer goes on.
/// </summary>
public static class MessageBox
{
    public const string InformationKey = "Information";

    private const string NoDialogMessage = "В сцене интерфейса нет диалога ";

    /// <summary>Whether the short message dialog is switched on.</summary>
    public static bool IsEnabled => UIManager.GetController<MessageDialog>() is { } dialog && dialog.GameObject.ActiveSelf;

    public static void Show(string header, string message, UIDialog? parent) => Show(header, message, null, parent);

    public static void Show(string header, string message, Action? close, UIDialog? parent)
    {
        if (Find<MessageDialog>(MessageDialog.Id) is { } dialog) dialog.Show(message, header, close, parent);
        else close?.Invoke();
    }

    public static void ShowLong(string header, string message, Action? close, UIDialog? parent)
    {
        if (Find<MessageLongDialog>(MessageLongDialog.Id) is { } dialog) dialog.Show(message, header, close, parent);
        else close?.Invoke();
    }

    /// <summary>Asks <paramref name="message"/> under the header "Information" in the current language.</summary>
    public static void ShowYesNo(string message, Action? yes, Action? no, UIDialog? parent)
    {
        if (Find<MessageYesNoDialog>(MessageYesNoDialog.Id) is { } dialog) dialog.Show(message, Localization.Get(InformationKey), yes, no, parent);
        else no?.Invoke();
    }

    private static T? Find<T>(string id) where T : UIDialog
    {
        var dialog = UIManager.GetController<T>();
        if (dialog is null) Log.Error(NoDialogMessage + id);
        return dialog;
    }
}
