using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;

namespace FernhollowEngine.UI.Menus;

/// <summary>
/// Lists the player profiles, one button each, with the current one's progress: a click selects
/// a profile, and the dialog opens the creation of a new one and the removal of the current one.
/// It cannot be closed while no profile exists or while one of its questions is open, and can be
/// closed again as soon as a profile exists; removing the last profile leads straight to the
/// creation of a new one, with the list locked until there is one. Profile files beyond the
/// buttons are not listed (the current profile always is), so a crowded folder never breaks it.
/// </summary>
public sealed class ProfileDialog : UIDialog
{
    public const string Id = "ProfileDialog";
    private const string NoProfileName = "...";
    private const string TooManyProfilesMessage = "Профилей больше, чем кнопок в диалоге профилей: {0} из {1} не показаны.";

    [SerializeField] private Button[] setProfileBtn = [];
    [SerializeField] private Label[] setProfileTxt = [];
    [SerializeField] private Button? createNew;
    [SerializeField] private Button? delete;
    [SerializeField] private Label? info;
    [SerializeField] private Label? info2;

    private int hiddenReported;

    public override string DialogId => Id;

    private int Slots => Math.Min(setProfileBtn.Length, setProfileTxt.Length);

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
        if (info2 is not null) info2.Text = ProfileManager.HasProfile ? ProfileStatistics.DescribeCollections() : string.Empty;
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        var names = ProfileManager.GetProfileNames();
        var slots = Slots;
        // Only the current profile can be removed.
        if (delete is not null) delete.Interactable = ProfileManager.HasProfile;
        if (createNew is not null) createNew.Interactable = names.Count < slots;
        ReportHidden(names.Count - slots, names.Count);
        if (names.Count > slots) KeepSelectedInSlots(names, slots);
        for (var i = 0; i < setProfileBtn.Length; i++)
        {
            var shown = i < names.Count && i < slots;
            setProfileBtn[i].GameObject.SetActive(shown);
            if (!shown) continue;
            setProfileTxt[i].Text = names[i];
            setProfileBtn[i].Interactable = !IsSelected(names[i]);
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
        for (var i = 0; i < Slots; i++)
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

    private static bool IsSelected(string name) =>
        ProfileManager.HasProfile && string.Equals(name, ProfileManager.SelectedProfileName, StringComparison.OrdinalIgnoreCase);

    /// <summary>Logs the profiles left without a button once for each new number of them.</summary>
    private void ReportHidden(int hidden, int total)
    {
        hidden = Math.Max(0, hidden);
        if (hidden == hiddenReported) return;
        hiddenReported = hidden;
        if (hidden > 0) Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, TooManyProfilesMessage, hidden, total), this);
    }

    /// <summary>The current profile takes the last button when the list would leave it out.</summary>
    private static void KeepSelectedInSlots(List<string> names, int slots)
    {
        var selected = names.FindIndex(IsSelected);
        if (slots > 0 && selected >= slots) names[slots - 1] = names[selected];
    }

    // A profile made from here (the last one was removed) unlocks the list and makes the dialog closable again.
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
        }
        catch (ProfilesNotFoundException)
        {
            OnUpdateData();
            if (setProfileTxt.Length > 0) setProfileTxt[0].Text = NoProfileName;
            EM.Trigger(EventTypes.LastProfileDeleted);
            // Nothing here may be pressed behind the forced new profile; its creation unlocks the list.
            SetEnabledButtons(false);
            UIManager.GetController<NewProfileDialog>()?.Show(this);
            return;
        }
        OnUpdateData();
        SetEnabledButtons(true, update: true);
    }

    private void OnDeleteRefused()
    {
        CanClose = ProfileManager.HasProfile;
        SetEnabledButtons(true, update: true);
    }
}
