using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Gameplay;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// Lets the player choose the difficulty: one button per mode, the chosen one not pressable, and
/// the chosen mode's description. A choice is only shown until OK takes it: OK stores a mode that
/// differs from the player's, saves it and raises <see cref="EventTypes.GameModeChanged"/> (which
/// restarts a running level's timer); closing any other way keeps the mode the player had, so the
/// profile and the level never disagree about it.
/// </summary>
public sealed class GameModeDialog : UIDialog
{
    public const string Id = "GameModeDialog";

    private const string UnknownModeMessage = "Неизвестный режим игры ";

    [SerializeField] private Label? descriptionText;
    [SerializeField] private Button? okBtn;
    [SerializeField] private Button[] modeBtns = [];
    [SerializeField] private string[] descriptionTags = ["Game-Mode-Decr-1", "Game-Mode-Decr-2", "Game-Mode-Decr-3"];

    private LevelComplexity chosen = LevelComplexity.Normal;

    public override string DialogId => Id;

    [SceneCallable]
    public void SetMode(int index)
    {
        if (!IsMode(index))
        {
            Log.Error(UnknownModeMessage + index, this);
            return;
        }
        chosen = (LevelComplexity)index;
        UpdateData();
    }

    public void UpdateData()
    {
        var current = (int)chosen;
        for (var i = 0; i < modeBtns.Length; i++) modeBtns[i].Interactable = i != current;
        if (descriptionText is not null && current < descriptionTags.Length) descriptionText.Text = Localization.Get(descriptionTags[current]);
    }

    protected override void Start()
    {
        base.Start();
        if (okBtn is not null) okBtn.Clicked += OnOk;
        for (var i = 0; i < modeBtns.Length; i++)
        {
            var mode = i;
            modeBtns[i].Clicked += () =>
            {
                EM.Trigger(EventTypes.ButtonClick);
                SetMode(mode);
            };
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        chosen = PlayersMode();
        UpdateData();
    }

    // A hint shown over the dialog must not stay behind on the screen it leaves.
    public override void OnClosed() => TooltipText.ForceDeactivate();

    private void OnOk()
    {
        EM.Trigger(EventTypes.ConfirmMenuClick);
        if (ProfileManager.HasProfile && PlayersMode() != chosen)
        {
            ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = chosen;
            ProfileManager.Save();
            EM.Trigger(EventTypes.GameModeChanged);
        }
        Close();
    }

    /// <summary>The player's mode; one a save file holds that the game does not know counts as Normal.</summary>
    private LevelComplexity PlayersMode()
    {
        var mode = GameplayProfileData.Current;
        if (IsMode((int)mode)) return mode;
        Log.Warning(UnknownModeMessage + (int)mode, this);
        return LevelComplexity.Normal;
    }

    private static bool IsMode(int index) => Enum.IsDefined((LevelComplexity)index);
}
