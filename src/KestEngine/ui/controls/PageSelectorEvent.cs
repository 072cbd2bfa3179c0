/*
 * Calls its listeners in the order they were added, logging one that throws so the rest still run.
 */
using Engine2D;

namespace FernhollowEngine.Common.UI;

/// <summary>The page a <see cref="PageSelectorControl"/> turned to, told to the listeners code adds.</summary>
public sealed class PageSelectorEvent
{
    private const string ListenerFailedMessage = "Ошибка в обработчике смены страницы: ";

    private readonly List<Action<int>> listeners = new();

    public void AddListener(Action<int> listener) => listeners.Add(listener);

    /// <summary>
    /// Drops one registration: a listener added twice still runs once.
    /// </summary>
    public void RemoveListener(Action<int> listener) => listeners.Remove(listener);

    public void Invoke(int pageIndex)
    {
        // Walks a copy, so listeners may add or remove during the call; changes count from the
        // next one.
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(pageIndex);
            }
            catch (Exception e)
            {
                Log.Error(ListenerFailedMessage + e);
            }
        }
    }
}
