using System.Globalization;
using System.Text;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// Asks for the name of a new player profile. OK is usable only while the name holds something
/// besides blanks and forbidden characters; a taken name is reported and the dialog stays open.
/// It cannot be closed while no profile exists, so the first run always ends with a profile.
/// A new profile is followed by the game-mode dialog, where the new player picks a difficulty.
/// Enter in the name field confirms, Escape cancels; a refused character or the length cap is
/// explained under the field.
/// </summary>
public sealed class NewProfileDialog : UIDialog
{
    public const string Id = "NewProfileDialog";

    private const string NoGameModeDialogMessage = "В сцене интерфейса нет диалога " + GameModeDialog.Id;

    [SerializeField] private InputField? profileName;
    [SerializeField] private Button? ok;
    [SerializeField] private Label? hint;

    private bool isError;

    public override string DialogId => Id;

    public const string InvalidNameKey = "PROFILE_NAME_INVALID";
    public const string RefusedCharacterKey = "PROFILE_NAME_CHARACTER_REFUSED";
    public const string RefusedInvisibleKey = "PROFILE_NAME_INVISIBLE_REFUSED";
    public const string TooLongKey = "PROFILE_NAME_TOO_LONG";

    /// <summary>The last OK ended with a name that could not be used.</summary>
    public bool IsError => isError;

    [SceneCallable]
    public void OnOK()
    {
        if (profileName is null) return;
        isError = false;
        EM.Trigger(EventTypes.ConfirmMenuClick);
        var isFirstProfile = ProfileManager.GetProfileNames().Count == 0;
        try
        {
            // The name as the check judged it, whatever the field let through.
            ProfileManager.CreateNewProfile(ProfileNameFilter.ForNameCheck(profileName.Text));
        }
        catch (ProfileAlreadyExistException e)
        {
            MessageBox.Show(Localization.Get("ERROR"), e.Message, this);
            isError = true;
            return;
        }
        catch (InvalidProfileNameException)
        {
            // The filter lets through names the file system still refuses (reserved device names).
            MessageBox.Show(Localization.Get("ERROR"), Localization.Get(InvalidNameKey), this);
            isError = true;
            return;
        }

        if (isFirstProfile && !ProfileManager.GetMainData<TrainingMainData>().complexityTrainingCompleted)
        {
            EM.Trigger(EventTypes.ShowComplexityTraining);
        }
        if (UIManager.GetController<GameModeDialog>() is { } gameMode) gameMode.Show(this);
        else Log.Error(NoGameModeDialogMessage, this);
        Close();
    }

    public void OnTextChanged(string text)
    {
        if (ok is not null) ok.Interactable = ProfileNameFilter.ForNameCheck(text).Length > 0;
    }

    protected override void Start()
    {
        base.Start();
        if (ok is not null)
        {
            ok.Clicked += OnOK;
            ok.Interactable = false;
        }
        if (profileName is null) return;
        profileName.ValueChanged += OnTextChanged;
        profileName.Submitted += OnSubmitted;
        profileName.LimitReached += OnLimitReached;
        if (profileName.GetComponent<ProfileNameField>() is { } field) field.Refused += OnRefused;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanClose = ProfileManager.HasProfile;
        ShowHint(string.Empty);
        if (profileName is null) return;
        profileName.Text = string.Empty;
        OnTextChanged(string.Empty);
        // The field takes no focus before its object is switched on with the rest of the dialog.
        Invoke(nameof(FocusName), 0f);
    }

    private void FocusName() => profileName?.Select();

    private void OnSubmitted(string text)
    {
        if (!IsShown || IsClosing) return;
        if (ok is { Interactable: true }) OnOK();
        // Enter on a name that cannot be used yet leaves the player typing.
        else FocusName();
    }

    private void OnLimitReached() =>
        ShowHint(Localization.Get(TooLongKey).Replace("{0}", profileName!.CharacterLimit.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));

    private void OnRefused(Rune refused) =>
        ShowHint(ProfileNameFilter.IsVisible(refused)
            ? Localization.Get(RefusedCharacterKey).Replace("{0}", refused.ToString(), StringComparison.Ordinal)
            : Localization.Get(RefusedInvisibleKey));

    private void ShowHint(string text)
    {
        if (hint is not null) hint.Text = text;
    }
}
