using Engine2D;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI;

/// <summary>Runs a caller's continuation of a dialog; one that fails is logged, so the dialog and the key or click that closed it go on.</summary>
internal static class DialogCallback
{
    private const string FailedMessage = "Ошибка в обработчике закрытия диалога ";

    public static void Run(Action? callback, UIDialog dialog)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"{FailedMessage}{dialog.DialogId}: {e}", dialog);
        }
    }
}
