using Engine2D;

namespace FernhollowEngine.Common.Events;

/// <summary>Hears an <see cref="EventTypes"/> event named in the scene and runs its n-th action list on the n-th raise.</summary>
public sealed class EventTypesObjectListener : Component
{
    [SerializeField] private string eventName = string.Empty;
    [SerializeField] private SceneEvent[] actions = [];
    [SerializeField] private int count;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(eventName)) return;
        if (!EventTypeNames.TryGetId(eventName, out var id))
        {
            Log.Error($"Событие \"{eventName}\" не найдено в EventTypes! Слушатель ничего не ждёт.", this);
            return;
        }
        EM.StartListening(id, OnEvent);
    }

    private void OnEvent()
    {
        if (count < actions.Length) actions[count]?.Invoke();
        count++;
    }
}
