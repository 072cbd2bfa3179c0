/*
 * Fills the level start window each time it is enabled, reading the current level, quests and
 * profile afresh. The two pairs of switches share one path: a click changes the profile's
 * settings, saves them, raises the change event and redraws its own pair from the stored value.
 * The game-mode icon is redrawn by events instead, which are listened to from Awake until
 * OnDestroy. Closing passes through the continuation to Play, whose second event is what
 * ClickToContinueDialogAction waits for.
 */
using FernhollowEngine.Gameplay.QuestSystem;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UserSettingsSystem;
using FernhollowEngine.Gameplay;

namespace FernhollowEngine.UI;

/// <summary>
/// The level start window: the level's name and description, its first goals, the switches of
/// the hints and the story dialogues (written to the player's settings at once) and the game-mode
/// button. Closing it runs the continuation given to <see cref="Show"/>, once, and then lets the
/// level start.
/// </summary>
public sealed class ClickToContinueDialog : UIDialog
{
    public const string Id = "ClickToContinueDialog";
    public const string GameModeDialogId = "GameModeDialog";
    public const string NameKeyFormat = "{0}-Name";
    public const string DescriptionKeyFormat = "{0}-Decr";

    private const string DescriptionStart = "<line-indent=5%>";
    private const string DescriptionEnd = "</line-indent>";
    private const string NoGameModeDialogMessage = "В сцене интерфейса нет диалога " + GameModeDialogId;
    private const string NoIconMessage = "Нет значка для режима игры ";

    [SerializeField] private Label? header;
    [SerializeField] private Label? levelDescr;
    /// <summary>
    /// The number of views caps how many goals are shown, and their order is the row order.
    /// </summary>
    [SerializeField] private List<StartUITaskItemView> taskItemViews = new();
    [SerializeField] private Button? enableHintsButton;
    [SerializeField] private Button? disableHintsButton;
    [SerializeField] private Button? enableDialogsButton;
    [SerializeField] private Button? disableDialogsButton;
    [SerializeField] private Button? gameModeButton;
    [SerializeField] private Label? hintsText;
    [SerializeField] private bool changeGameModeSprite;
    [SerializeField] private Image? gameModeImage;
    /// <summary>
    /// Indexed by the number behind levelComplexity, so the order here must follow that type's
    /// values.
    /// </summary>
    [SerializeField] private Sprite[] gameModeIcons = [];

    private Action? onClose;

    public override string DialogId => Id;

    /// <summary>Shows the window; <paramref name="onClose"/> runs once when it closes, before the level starts.</summary>
    public void Show(Action? onClose, UIDialog? parent)
    {
        base.Show(parent);
        this.onClose = onClose;
    }

    public override void Close()
    {
        // A second call during the fade-out stops here; otherwise the level start event would be
        // raised again.
        if (!IsShown || IsClosing) return;
        base.Close();
        // Taken and cleared before it runs, so a continuation that shows this window again does
        // not lose the new one it sets.
        var callback = onClose;
        onClose = null;
        DialogCallback.Run(callback, this);
        // Reached even when the continuation throws, because DialogCallback.Run logs the
        // exception.
        Play();
    }

    /// <summary>Lets the level start.</summary>
    [SceneCallable]
    public void Play()
    {
        // Only raises the events: a scene element calling Play directly neither closes the window
        // nor runs the continuation.
        EM.Trigger(EventTypes.ButtonClick);
        EM.Trigger(EventTypes.StartLevelDialogClose);
    }

    public void UpdateGameMode()
    {
        if (!ProfileManager.HasProfile || !changeGameModeSprite || gameModeImage is null) return;
        var mode = (int)ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity;
        // With three icons, modes 0 to 2 pass; a mode of 3 is logged and the previous sprite
        // stays.
        if (mode < 0 || mode >= gameModeIcons.Length)
        {
            Log.Error(NoIconMessage + mode, this);
            return;
        }
        gameModeImage.Sprite = gameModeIcons[mode];
    }

    /// <summary>The hint switches show the way to change the setting, and only on a level with the tutorial.</summary>
    public void UpdateHintButtons()
    {
        var offered = LevelLinks.LevelSupportsTutorial;
        // No profile counts as hints on, so a tutorial level then shows the disable button and the
        // text.
        var hints = Settings?.hints ?? true;
        SetShown(enableHintsButton, offered && !hints);
        SetShown(disableHintsButton, offered && hints);
        SetShown(hintsText, offered);
    }

    public void UpdateDialogButtons()
    {
        // The stored flag is negative: false, also the value without a profile, means dialogues
        // play and the disable button shows.
        var disabled = Settings?.disableDialogs ?? false;
        SetShown(enableDialogsButton, disabled);
        SetShown(disableDialogsButton, !disabled);
    }

    protected override void Awake()
    {
        EM.StartListening(ProfileEventTypes.ProfileChanged, UpdateGameMode);
        EM.StartListening(EventTypes.GameModeChanged, UpdateGameMode);
        OnClick(enableHintsButton, () => SetHints(true));
        OnClick(disableHintsButton, () => SetHints(false));
        OnClick(enableDialogsButton, () => SetDialogsDisabled(false));
        OnClick(disableDialogsButton, () => SetDialogsDisabled(true));
        // Keep this after the subscriptions above: a window without the game-mode button still
        // needs them, and skips only the first icon update and the click handler.
        if (gameModeButton is null) return;
        UpdateGameMode();
        gameModeButton.Clicked += OnGameModeClick;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var level = LoadManager.CurrentLevel;
        // A level that formats as 7 gives the key "7-Name"; the invariant culture keeps keys the
        // same whatever the player's regional settings.
        if (header is not null) header.Text = Localization.Get(string.Format(System.Globalization.CultureInfo.InvariantCulture, NameKeyFormat, level));
        if (levelDescr is not null)
        {
            var description = Localization.Get(string.Format(System.Globalization.CultureInfo.InvariantCulture, DescriptionKeyFormat, level));
            levelDescr.Text = DescriptionStart + description + DescriptionEnd;
        }
        ShowStartTasks();
        UpdateHintButtons();
        UpdateDialogButtons();
    }

    /// <summary>The level's first goals that are not put off for later (or are always shown), one per row; rows left over are hidden.</summary>
    private void ShowStartTasks()
    {
        var row = 0;
        foreach (var quest in QuestSystem.Quests)
        {
            // Tested before the index is used, so a full or empty list of views ends the loop
            // instead of overrunning it.
            if (row == taskItemViews.Count) break;
            if (quest.State == Quest.States.Inactive && !quest.AlwaysShowInStartWindow) continue;
            taskItemViews[row++].UpdateTaskInfo(quest);
        }
        // Carries on from the first unused row: with four views and two matching quests, rows 2
        // and 3 receive null.
        for (; row < taskItemViews.Count; row++) taskItemViews[row].UpdateTaskInfo(null);
    }

    protected override void OnDestroy()
    {
        EM.StopListening(ProfileEventTypes.ProfileChanged, UpdateGameMode);
        EM.StopListening(EventTypes.GameModeChanged, UpdateGameMode);
    }

    // Without a profile there is nothing to write to: the switches keep showing the defaults.
    private static CommonSettings? Settings => ProfileManager.HasProfile ? ProfileManager.GetProfileData<CommonSettings>() : null;

    private static void OnClick(Button? button, Action action)
    {
        if (button is not null) button.Clicked += action;
    }

    private static void SetShown(Component? element, bool shown)
    {
        if (element is not null) element.GameObject.SetActive(shown);
    }

    private static void SaveSettings()
    {
        ProfileManager.Save();
        EM.Trigger(UserSettingsEventTypes.Changed);
    }

    private void SetHints(bool hints)
    {
        // Without a profile nothing is saved, announced or redrawn.
        if (Settings is not { } settings) return;
        settings.hints = hints;
        SaveSettings();
        // Must follow the assignment, as it reads the setting back to swap the two buttons.
        UpdateHintButtons();
    }

    private void SetDialogsDisabled(bool disabled)
    {
        if (Settings is not { } settings) return;
        settings.disableDialogs = disabled;
        SaveSettings();
        UpdateDialogButtons();
    }

    private void OnGameModeClick()
    {
        // Raised before the lookup, so the click is announced even if the dialog is missing; this
        // window stays open.
        EM.Trigger(EventTypes.ButtonClick);
        if (UIManager.GetDialog(GameModeDialogId) is { } dialog) dialog.Show(null);
        else Log.Error(NoGameModeDialogMessage, this);
    }
}
