using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.Gameplay.LoseSystem.UI;

/// <summary>
/// The dialog of a lost level ("GameOverDialog"): it cannot be closed but through its buttons, which
/// lead to the main menu, the map or the same level again. It opens itself on
/// <see cref="LoseEventTypes.Lose"/>, so it belongs, switched on, in the interface scene: it
/// switches itself off when it is created. A scene that cannot be loaded is the loader's to report.
/// </summary>
public sealed class LoseDialog : UIDialog
{
    public const string Id = "GameOverDialog";
    public const string MainMenuScene = "MainMenu";
    public const string MapScene = "Map";

    [SerializeField] private Button? mainMenu;
    [SerializeField] private Button? map;
    [SerializeField] private Button? replay;

    public SceneEvent onShowAction = new();
    public SceneEvent onCloseAction = new();

    public override string DialogId => Id;

    protected override void Awake()
    {
        CanClose = false;
        if (mainMenu is not null) mainMenu.Clicked += OnMainMenu;
        if (map is not null) map.Clicked += OnMap;
        if (replay is not null) replay.Clicked += OnReplay;
        EM.StartListening(LoseEventTypes.Lose, OnLose);
        GameObject.SetActive(false);
        onCloseAction.Invoke();
    }

    private void OnLose()
    {
        onShowAction.Invoke();
        GameObject.SetActive(true);
    }

    private void OnMainMenu() => Leave(MainMenuScene);

    private void OnMap() => Leave(MapScene);

    private void OnReplay() => Leave(LoadManager.CurrentLevel);

    /// <summary>One press leaves: the dialog is closing from then on, and the loader refuses a second load anyway.</summary>
    private void Leave(string scene)
    {
        if (!IsShown || IsClosing) return;
        EM.Trigger(EventTypes.ButtonClick);
        Close();
        onCloseAction.Invoke();
        LoadManager.Load(scene);
    }
}
