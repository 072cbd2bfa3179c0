using Engine2D;

namespace FernhollowEngine.UI;

/// <summary>Runs a scene's action list when the level start window closes.</summary>
public sealed class ClickToContinueDialogAction : Component
{
    public SceneEvent onDone = new();

    protected override void Awake() => EM.StartListening(EventTypes.StartLevelDialogClose, OnStartLevelDialogClose);

    private void OnStartLevelDialogClose() => onDone.Invoke();
}
