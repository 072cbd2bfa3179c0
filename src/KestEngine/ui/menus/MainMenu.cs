using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// The main menu screen: shows the current profile's name and the icon of its game mode and,
/// while there is no profile, makes the player create one before anything else; its play button
/// opens the level to continue with.
/// </summary>
public sealed class MainMenu : Component
{
    private const string NoProfileName = "...";
    private const string NoIconMessage = "Нет значка для режима игры ";

    [SerializeField] private Label? profileName;
    [SerializeField] private Image? gameModeImage;
    [SerializeField] private Sprite[] gameModeIcons = [];
    [SerializeField] private Button? playNextLavel;

    protected override void Start()
    {
        ShowProfile();
        EM.StartListening(ProfileEventTypes.ProfileChanged, ShowProfile);
        EM.StartListening(EventTypes.GameModeChanged, ShowProfile);
        EM.StartListening(EventTypes.LastProfileDeleted, OnLastProfileDeleted);
        if (playNextLavel is not null) playNextLavel.Clicked += PlayNextLevel;
        if (ProfileManager.HasProfile) return;
        // Profiles on disk that none selected (the preferences were lost) are offered before a new one.
        if (ProfileManager.GetProfileNames().Count > 0) UIManager.GetController<ProfileDialog>()?.Show(null);
        else if (UIManager.GetController<NewProfileDialog>() is { } newProfile) newProfile.Show(null);
    }

    protected override void OnDestroy()
    {
        EM.StopListening(ProfileEventTypes.ProfileChanged, ShowProfile);
        EM.StopListening(EventTypes.GameModeChanged, ShowProfile);
        EM.StopListening(EventTypes.LastProfileDeleted, OnLastProfileDeleted);
    }

    [SceneCallable]
    public void ApplicationExit() => Application.Quit();

    private static void PlayNextLevel()
    {
        if (LoadManager.NextOrLastLavel is { } next) LoadManager.Load(next.key);
    }

    private void ShowProfile()
    {
        if (!ProfileManager.HasProfile)
        {
            OnLastProfileDeleted();
            return;
        }
        if (profileName is not null) profileName.Text = ProfileManager.SelectedProfileName;
        ShowGameMode();
    }

    private void ShowGameMode()
    {
        if (gameModeImage is null) return;
        var mode = (int)GameplayProfileData.Current;
        var known = mode >= 0 && mode < gameModeIcons.Length;
        if (!known) Log.Error(NoIconMessage + mode, this);
        else gameModeImage.Sprite = gameModeIcons[mode];
        gameModeImage.GameObject.SetActive(known);
    }

    // Without a player there is no mode to show either.
    private void OnLastProfileDeleted()
    {
        if (profileName is not null) profileName.Text = NoProfileName;
        gameModeImage?.GameObject.SetActive(false);
    }
}
