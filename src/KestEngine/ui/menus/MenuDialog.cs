using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// The menu over a level: help and the options, and, each only after the player has said yes,
/// restarting the level, leaving for the map or for the main menu. A no, Escape or the close
/// button leaves the level as it was. The level's sounds pause while the menu is shown.
/// </summary>
public sealed class MenuDialog : UIDialog
{
    public const string Id = "MenuDialog";
    public const string RestartQuestionKey = "RESTART_QUESTION";
    public const string MapQuestionKey = "MAP_QUESTION";
    public const string ExitQuestionKey = "EXIT_QUESTION";

    private const string NoDialogMessage = "В сцене интерфейса нет диалога ";

    [SerializeField] private Button? options;
    [SerializeField] private Button? restart;
    [SerializeField] private Button? map;
    [SerializeField] private Button? help;
    [SerializeField] private Button? exit;

    public override string DialogId => Id;

    [SceneCallable]
    public void OnHelp()
    {
        EM.Trigger(EventTypes.ButtonClick);
        Close();
        Open<DirectoryDialog>(DirectoryDialog.Id);
    }

    [SceneCallable]
    public void OnOptions()
    {
        EM.Trigger(EventTypes.ButtonClick);
        Close();
        Open<OptionsDialog>(OptionsDialog.Id);
    }

    /// <summary>The level is told it restarts only when the player has agreed to it, just before the reload.</summary>
    [SceneCallable]
    public void OnRestart()
    {
        EM.Trigger(EventTypes.ButtonClick);
        Ask(RestartQuestionKey, () =>
        {
            EM.Trigger(EventTypes.LevelRestart);
            LoadManager.Reload();
        });
    }

    [SceneCallable]
    public void OnMap()
    {
        EM.Trigger(EventTypes.ButtonClick);
        EM.Trigger(EventTypes.RefreshMapButton);
        Ask(MapQuestionKey, () => LoadManager.Load(LoadManager.MapFromMenu));
    }

    [SceneCallable]
    public void OnExit()
    {
        EM.Trigger(EventTypes.ButtonClick);
        Ask(ExitQuestionKey, () => LoadManager.Load(LoadManager.MainMenuScene));
    }

    public override void OnClosed() => EM.Trigger(EventTypes.UnPauseSounds);

    protected override void Awake()
    {
        OnClick(help, OnHelp);
        OnClick(options, OnOptions);
        OnClick(restart, OnRestart);
        OnClick(map, OnMap);
        OnClick(exit, OnExit);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EM.Trigger(EventTypes.PauseSounds);
    }

    private static void OnClick(Button? button, Action action)
    {
        if (button is not null) button.Clicked += action;
    }

    /// <summary>The question stands over the menu; either answer closes the menu, a yes after its action.</summary>
    private void Ask(string questionKey, Action yes) =>
        MessageBox.ShowYesNo(Localization.Get(questionKey), () =>
        {
            yes();
            Close();
        }, Close, this);

    private void Open<T>(string id) where T : UIDialog
    {
        if (UIManager.GetController<T>() is { } dialog) dialog.Show(null);
        else Log.Error(NoDialogMessage + id, this);
    }
}
