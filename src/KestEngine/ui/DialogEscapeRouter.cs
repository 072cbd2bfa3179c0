using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// The one listener of the Escape key for dialogs in a run. Every shown dialog judges the key by
/// itself: each that may close closes, so two closable dialogs close together, and one that may
/// not close ignores the key without keeping it from the others. A key already used (by an open
/// drop-down's list, say) is left alone.
/// </summary>
internal sealed class DialogEscapeRouter
{
    private static readonly WorldLocal<DialogEscapeRouter> current = new();

    private readonly List<UIDialog> shown = new();
    // Closing a dialog without a fade takes it off the list while the key is handed round.
    private readonly List<UIDialog> handing = new();

    private DialogEscapeRouter(EventSystem events)
    {
        events.KeyUp += OnKeyUp;
    }

    /// <summary>The router of this run, made and hooked to the key-up events on first use.</summary>
    public static DialogEscapeRouter Ensure() => current.Value ??= new DialogEscapeRouter(EventSystem.Current);

    public void Add(UIDialog dialog)
    {
        if (!shown.Contains(dialog)) shown.Add(dialog);
    }

    public void Remove(UIDialog dialog) => shown.Remove(dialog);

    private void OnKeyUp(KeyEventData e)
    {
        if (e.Key != Key.Escape || e.Used || shown.Count == 0) return;
        handing.Clear();
        handing.AddRange(shown);
        foreach (var dialog in handing)
        {
            if (!dialog.IsDestroyed && dialog.GameObject.ActiveSelf && dialog.CanClose) dialog.Close();
        }
        handing.Clear();
    }
}
