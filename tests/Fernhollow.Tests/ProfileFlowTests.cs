using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Helpers;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI;
using FernhollowEngine.UI.Menus;
using Fernhollow.Shell;

namespace Fernhollow.Tests;

/// <summary>Creating, selecting and removing profiles from the shipped main menu, as a player would.</summary>
public sealed class ProfileFlowTests
{
    private const float Fade = UIDialog.FADE_DELAY;

    [Fact]
    public void TheFirstRunAsksForAProfileThatCannotBeSkippedAndOkCreatesIt()
    {
        using var host = BootMainMenu();
        var newProfile = UIManager.GetController<NewProfileDialog>()!;
        Assert.True(newProfile.IsShown);
        Assert.Equal("...", ProfileNameLabel().Text);

        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.True(newProfile.IsShown);
        Assert.False(Child(newProfile, "OK Button").GetComponent<Button>()!.Interactable);

        host.TypeText(" /.*");
        Assert.False(Child(newProfile, "OK Button").GetComponent<Button>()!.Interactable);
        CreateProfile(host, "Alice");

        Assert.False(newProfile.GameObject.ActiveSelf);
        Assert.Equal("Alice", ProfileNameLabel().Text);
        Assert.True(File.Exists(ProfileFile(host, "Alice")));
        Assert.Equal(0, UIManager.CountActiveDialogs);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void ASecondProfileIsSelectedFromTheListAndRemovalAsksFirstAndEndsInANewProfileWhenNoneIsLeft()
    {
        using var host = BootMainMenu();
        CreateProfile(host, "Alice");
        var profiles = OpenProfiles(host);
        Assert.Contains(Localization.Get("LEVELS_COMPLETE") + ": 0/40", Child(profiles, "Info").GetComponent<Label>()!.Text);
        ClickChild(host, profiles, "New Profile Button");
        CreateProfile(host, "Bob");
        Assert.Equal("Bob", ProfileManager.SelectedProfileName);

        profiles = OpenProfiles(host);
        Assert.False(ProfileButton(profiles, "Bob").Interactable);
        host.Click(ProfileButton(profiles, "Alice").GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step();
        Assert.Equal(("Alice", "Alice"), (ProfileManager.SelectedProfileName, ProfileNameLabel().Text));
        Assert.True(ProfileButton(profiles, "Bob").Interactable);

        var question = Delete(host, profiles);
        Assert.Contains(Labels(question), text => text == Localization.Get("DELETE_PROFILE_MESSAGE").Replace("{0}", "Alice"));
        Assert.Contains(Labels(question), text => text == Localization.Get("DELETE_PROFILE_HEADER"));
        Assert.False(profiles.CanClose);
        ClickChild(host, question, "No Button");
        Assert.True(File.Exists(ProfileFile(host, "Alice")));
        Assert.True(profiles.CanClose);

        ClickChild(host, Delete(host, profiles), "Yes Button");
        Assert.False(File.Exists(ProfileFile(host, "Alice")));
        Assert.Equal(("Bob", "Bob"), (ProfileManager.SelectedProfileName, ProfileNameLabel().Text));

        ClickChild(host, Delete(host, profiles), "Yes Button");
        Assert.False(File.Exists(ProfileFile(host, "Bob")));
        var newProfile = UIManager.GetController<NewProfileDialog>()!;
        Assert.True(newProfile.IsShown);
        Assert.False(newProfile.CanClose);
        Assert.Equal("...", ProfileNameLabel().Text);
        Assert.Equal(Localization.Get("YOU_MUST_CREATE_PROFILE"), Child(profiles, "Info").GetComponent<Label>()!.Text);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void ATakenNameIsReportedInThePlayersLanguageAndTheDialogStaysOpen(string language)
    {
        using var host = BootMainMenu();
        Localization.SetLanguage(language);
        CreateProfile(host, "Alice");
        ClickChild(host, OpenProfiles(host), "New Profile Button");

        CreateProfile(host, "alice");

        var error = UIManager.GetController<MessageDialog>()!;
        var newProfile = UIManager.GetController<NewProfileDialog>()!;
        Assert.True(error.IsShown);
        Assert.Contains(Labels(error), text => text == new ProfileAlreadyExistException("alice").Message);
        Assert.Contains(Labels(error), text => text == Localization.Get("ERROR"));
        Assert.True(newProfile.IsShown);
        Assert.True(newProfile.IsError);
        Assert.Single(ProfileManager.GetProfileNames());
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void AReservedDeviceNameIsRefusedWithAPlayerMessageAndNothingIsWritten()
    {
        using var host = BootMainMenu();

        CreateProfile(host, "CON");

        var error = UIManager.GetController<MessageDialog>()!;
        Assert.True(error.IsShown);
        Assert.Contains(Labels(error), text => text == Localization.Get(NewProfileDialog.InvalidNameKey));
        Assert.True(UIManager.GetController<NewProfileDialog>()!.IsShown);
        Assert.Empty(ProfileManager.GetProfileNames());
        Assert.Empty(host.LogCapture.Errors);
    }

    private static HeadlessHost BootMainMenu()
    {
        GameBoot.RegisterGameTypes();
        var host = new HeadlessHost(ShippedContent.Root);
        try
        {
            GameBoot.Boot("MainMenu");
            host.RunUntil("the main menu to load", () => SceneManager.GetSceneByName("MainMenu") is { IsLoaded: true }, maxSeconds: 2);
            host.RunSeconds(Fade);
        }
        finally
        {
            StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        }
        return host;
    }

    /// <summary>Types into the shown new-profile dialog's field (it has the keyboard) and presses OK.</summary>
    private static void CreateProfile(HeadlessHost host, string name)
    {
        var dialog = UIManager.GetController<NewProfileDialog>()!;
        host.RunSeconds(Fade);
        Assert.True(dialog.IsShown);
        var input = Child(dialog, "Name Input").GetComponent<InputField>()!;
        input.Text = string.Empty;
        host.TypeText(name);
        Assert.Equal(name, input.Text);
        ClickChild(host, dialog, "OK Button");
        ProfileManager.WaitForPendingWrites();
    }

    private static ProfileDialog OpenProfiles(HeadlessHost host)
    {
        host.Click(SceneQueries.FindByName("Profiles Button", includeInactive: false)!.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.RunSeconds(Fade);
        var dialog = UIManager.GetController<ProfileDialog>()!;
        Assert.True(dialog.IsShown);
        return dialog;
    }

    private static MessageYesNoDialog Delete(HeadlessHost host, ProfileDialog profiles)
    {
        ClickChild(host, profiles, "Delete Button");
        var question = UIManager.GetController<MessageYesNoDialog>()!;
        Assert.True(question.IsShown);
        return question;
    }

    private static void ClickChild(HeadlessHost host, UIDialog dialog, string name)
    {
        host.Click(Child(dialog, name).GetComponent<RectTransform>()!.ScreenRect.Center);
        host.RunSeconds(Fade);
        ProfileManager.WaitForPendingWrites();
    }

    private static Button ProfileButton(ProfileDialog dialog, string name) =>
        dialog.GetComponentsInChildren<Button>().Single(b => b.GetComponentInChildren<Label>()?.Text == name);

    private static Label ProfileNameLabel() => SceneQueries.FindByName("Profile Name", includeInactive: false)!.GetComponent<Label>()!;

    private static string ProfileFile(HeadlessHost host, string name) => Path.Combine(host.DataPath, "PROFILES", name + ".profile");

    private static IEnumerable<string> Labels(UIDialog dialog) => dialog.GetComponentsInChildren<Label>().Select(l => l.Text);

    private static GameObject Child(UIDialog dialog, string name) =>
        dialog.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.Name == name).GameObject;
}
