using Engine2D;

namespace FernhollowEngine.Gameplay.LevelResultSystem.UI;

/// <summary>Switches the victory fireworks on when the win dialog opens.</summary>
public sealed class VictoryFireworks : Component
{
    [SerializeField] private GameObject? obj;

    // Listening from creation: the win dialog announces itself before it switches its object on.
    protected override void Awake() => EM.StartListening(EventTypes.OpenWinDialog, OnOpenWinDialog);

    private void OnOpenWinDialog(object? dialog)
    {
        if (obj is not null) obj.SetActive(true);
    }
}
