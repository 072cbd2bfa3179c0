using Engine2D;

namespace FernhollowEngine.Common.Events;

/// <summary>
/// Runs its action lists when an <see cref="EventObjectTrigger"/> with its id fires. The game is
/// the LT edition: the LT-only lists run after the common ones, the DX-only lists never run.
/// </summary>
public sealed class EventObjectListener : Component
{
    [SerializeField] private string listenerId = string.Empty;
    [SerializeField] private SceneEvent actions = new();
    [SerializeField] private SceneEvent actions2 = new();
    [SerializeField] private SceneEvent actionsLTOnly = new();
    [SerializeField] private SceneEvent actions2_LTOnly = new();
    [SerializeField] private SceneEvent actionsDXOnly = new();
    [SerializeField] private SceneEvent actions2_DXOnly = new();

    protected override void Awake()
    {
        EM.StartListening(EventTypes.EventObjectTrigger, OnTrigger);
        EM.StartListening(EventTypes.EventObjectTrigger2, OnTrigger2);
    }

    private void OnTrigger(object? id)
    {
        if (!IsMine(id)) return;
        actions?.Invoke();
        actionsLTOnly?.Invoke();
    }

    private void OnTrigger2(object? id)
    {
        if (!IsMine(id)) return;
        actions2?.Invoke();
        actions2_LTOnly?.Invoke();
    }

    private bool IsMine(object? id) => id is string text && text == listenerId;
}
