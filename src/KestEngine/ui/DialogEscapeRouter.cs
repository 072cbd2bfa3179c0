using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// The one listener of the Escape key for dialogs in a run. Escape goes to the shown dialog drawn
/// over all others (not one already closing); it closes when it may. One that may not close keeps
/// the key from the dialogs below it, as a player sees only the one on top. A key already used (by
/// an open drop-down, say) is left alone.
/// </summary>
internal sealed class DialogEscapeRouter
{
    private static DialogEscapeRouter? current;

    private readonly EventSystem events;
    private readonly List<UIDialog> shown = new();

    private DialogEscapeRouter(EventSystem events)
    {
        this.events = events;
        events.KeyUp += OnKeyUp;
    }

    /// <summary>The router of this run, made and hooked to the key-up events on first use.</summary>
    public static DialogEscapeRouter Ensure()
    {
        var events = EventSystem.Current;
        if (current?.events != events) current = new DialogEscapeRouter(events);
        return current;
    }

    public void Add(UIDialog dialog)
    {
        if (!shown.Contains(dialog)) shown.Add(dialog);
    }

    public void Remove(UIDialog dialog) => shown.Remove(dialog);

    /// <summary>The shown dialog that is not closing and is drawn over the others, or null.</summary>
    public UIDialog? TopDialog()
    {
        UIDialog? top = null;
        foreach (var dialog in shown)
        {
            if (dialog.IsDestroyed || dialog.IsClosing) continue;
            if (top is null || DrawOrder.IsDrawnAbove(dialog, top)) top = dialog;
        }
        return top;
    }

    private void OnKeyUp(KeyEventData e)
    {
        if (e.Key != Key.Escape || e.Used || TopDialog() is not { } top) return;
        e.Used = true;
        if (top.CanClose) top.Close();
    }
}
