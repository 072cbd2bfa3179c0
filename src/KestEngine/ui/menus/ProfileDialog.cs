using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// Lists the player profiles, one button each, with the current one's progress: a click selects
/// a profile, and the dialog opens the creation of a new one and the removal of the current one.
/// It cannot be closed while no profile exists or while one of its questions is open; removing
/// the last profile leads straight to the creation of a new one.
/// </summary>
public sealed class ProfileDialog : UIDialog
{
    public const string Id = "ProfileDialog";
    private const string NoProfileName = "...";

    [SerializeField] private Button[] setProfileBtn = [];
    [SerializeField] private Label[] setProfileTxt = [];
    [SerializeField] private Button? createNew;
    [SerializeField] private Button? delete;
    [SerializeField] private Label? info;

    public override string DialogId => Id;

    public void OnClickProfileBtn(string profileName)
    {
        if (ProfileManager.HasProfile)
        {
            ProfileManager.GetMainData<QualityMainData>().previousQuality = ProfileManager.GetProfileData<QualityProfileData>().isLowQuality;
        }
        EM.Trigger(EventTypes.ButtonClick);
        ProfileManager.SetProfile(profileName);
        OnUpdateData();
    }

    [SceneCallable]
    public void OnNewProfile()
    {
        EM.Trigger(EventTypes.ButtonClick);
        UIManager.GetController<NewProfileDialog>()?.Show(this);
        Close();
        CanClose = false;
        SetEnabledButtons(false);
    }

    [SceneCallable]
    public void OnDelete()
    {
        EM.Trigger(EventTypes.ButtonClick);
        if (UIManager.GetController<MessageYesNoDialog>() is not { } question) return;
        CanClose = false;
        SetEnabledButtons(false);
        var message = Localization.Get("DELETE_PROFILE_MESSAGE").Replace("{0}", ProfileManager.SelectedProfileName, StringComparison.Ordinal);
        question.Show(message, Localization.Get("DELETE_PROFILE_HEADER"), OnDeleteConfirmed, OnDeleteRefused, this);
    }

    public void OnUpdateData()
    {
        // Closing stays allowed exactly while a profile exists, whatever a sub-dialog left behind.
        CanClose = ProfileManager.HasProfile;
        if (info is not null)
        {
            info.Text = ProfileManager.HasProfile ? ProfileStatistics.Describe() : Localization.Get("YOU_MUST_CREATE_PROFILE");
        }
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        var names = ProfileManager.GetProfileNames();
        // Only the current profile can be removed.
        if (delete is not null) delete.Interactable = ProfileManager.HasProfile;
        if (createNew is not null) createNew.Interactable = names.Count < setProfileBtn.Length;
        for (var i = 0; i < setProfileBtn.Length; i++)
        {
            var shown = i < names.Count;
            setProfileBtn[i].GameObject.SetActive(shown);
            if (!shown) continue;
            setProfileTxt[i].Text = names[i];
            setProfileBtn[i].Interactable = !ProfileManager.HasProfile || !string.Equals(names[i], ProfileManager.SelectedProfileName, StringComparison.OrdinalIgnoreCase);
        }
    }

    public void SetEnabledButtons(bool enabled)
    {
        foreach (var button in setProfileBtn) button.Interactable = enabled;
        if (createNew is not null) createNew.Interactable = enabled;
        if (delete is not null) delete.Interactable = enabled;
    }

    public void SetEnabledButtons(bool enabled, bool update)
    {
        SetEnabledButtons(enabled);
        if (update) UpdateButtons();
    }

    protected override void Start()
    {
        base.Start();
        EM.StartListening(ProfileEventTypes.ProfileChanged, OnProfileChanged);
        for (var i = 0; i < setProfileBtn.Length; i++)
        {
            var label = setProfileTxt[i];
            setProfileBtn[i].Clicked += () => OnClickProfileBtn(label.Text);
        }
        if (createNew is not null) createNew.Clicked += OnNewProfile;
        if (delete is not null) delete.Clicked += OnDelete;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetEnabledButtons(true);
        OnUpdateData();
    }

    protected override void OnDestroy() => EM.StopListening(ProfileEventTypes.ProfileChanged, OnProfileChanged);

    // A profile made from here (the last one was removed) makes the dialog closable again and shows it.
    private void OnProfileChanged()
    {
        SetEnabledButtons(true);
        OnUpdateData();
    }

    private void OnDeleteConfirmed()
    {
        try
        {
            ProfileManager.RemoveProfile();
            OnUpdateData();
        }
        catch (ProfilesNotFoundException)
        {
            OnUpdateData();
            if (setProfileTxt.Length > 0) setProfileTxt[0].Text = NoProfileName;
            EM.Trigger(EventTypes.LastProfileDeleted);
            UIManager.GetController<NewProfileDialog>()?.Show(this);
        }
        SetEnabledButtons(true, update: true);
    }

    private void OnDeleteRefused()
    {
        CanClose = ProfileManager.HasProfile;
        SetEnabledButtons(true, update: true);
    }
}
