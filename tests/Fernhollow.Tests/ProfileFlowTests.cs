/*
 * Creates, selects and removes profiles through the main menu's dialogs, and checks the selected
 * name, the menu's labels and the files in the PROFILES folder. Most tests boot with no profile,
 * where the new-profile dialog is forced, and call CreateProfile, which types a name, presses OK
 * and accepts the game mode that follows. OpenProfiles then shows the list, and Delete opens the
 * question that its caller answers. ClickChild runs the fade and waits for pending writes after
 * every press, so dialogs and files can be checked straight away.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Helpers;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.AchievementSystem;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Puzzle;
using FernhollowEngine.UI.Menus;

namespace Fernhollow.Tests;

/// <summary>Creating, selecting and removing profiles from the shipped main menu, as a player would.</summary>
public sealed class ProfileFlowTests
{
    private const float Fade = UIDialog.FADE_DELAY;

    /// <summary>
    /// Passing the same folder to several boots lets a later run find the profiles of an earlier
    /// one.
    /// </summary>
    private static HeadlessHost BootMainMenu(string? dataPath = null)
    {
        var host = ShippedGame.BootMainMenu(dataPath);
        // The dialog shown at startup needs its fade before it can be used.
        host.RunSeconds(Fade);
        return host;
    }

    [Fact]
    public void The_first_run_asks_for_a_profile_that_cannot_be_skipped_and_OK_creates_it()
    {
        using var host = BootMainMenu();
        var newProfile = UIManager.GetController<NewProfileDialog>()!;
        Assert.True(newProfile.IsShown);
        Assert.Equal("...", ProfileNameLabel().Text);

        // With no profile yet, Escape must leave the dialog open, and OK stays disabled while the
        // name is empty.
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.True(newProfile.IsShown);
        Assert.False(Child(newProfile, "OK Button").GetComponent<Button>()!.Interactable);

        // A blank and refused characters do not make a name, so OK is still disabled after them.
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
    public void A_second_profile_is_selected_from_the_list_and_removal_asks_first_and_ends_in_a_new_profile_when_none_is_left()
    {
        using var host = BootMainMenu();
        CreateProfile(host, "Alice");
        var profiles = OpenProfiles(host);
        Assert.Contains(Localization.Get("LEVELS_COMPLETE") + ": 0/40", Child(profiles, "Info").GetComponent<Label>()!.Text);
        ClickChild(host, profiles, "New Profile Button");
        CreateProfile(host, "Bob");
        Assert.Equal("Bob", ProfileManager.SelectedProfileName);

        profiles = OpenProfiles(host);
        // The current profile's button is the one that cannot be pressed, which is how the tests
        // tell the selection in the list.
        Assert.False(ProfileButton(profiles, "Bob").Interactable);
        host.Click(ProfileButton(profiles, "Alice").GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step();
        Assert.Equal(("Alice", "Alice"), (ProfileManager.SelectedProfileName, ProfileNameLabel().Text));
        Assert.True(ProfileButton(profiles, "Bob").Interactable);

        var question = Delete(host, profiles);
        Assert.Contains(Labels(question), text => text == Localization.Get("DELETE_PROFILE_MESSAGE").Replace("{0}", "Alice"));
        Assert.Contains(Labels(question), text => text == Localization.Get("DELETE_PROFILE_HEADER"));
        // The list may not be closed while its question is open; answering No gives that back.
        Assert.False(profiles.CanClose);
        ClickChild(host, question, "No Button");
        Assert.True(File.Exists(ProfileFile(host, "Alice")));
        Assert.True(profiles.CanClose);

        // Removing the current profile selects the remaining one, so Bob is current without a
        // click.
        ClickChild(host, Delete(host, profiles), "Yes Button");
        Assert.False(File.Exists(ProfileFile(host, "Alice")));
        Assert.Equal(("Bob", "Bob"), (ProfileManager.SelectedProfileName, ProfileNameLabel().Text));

        // This second removal takes Bob, the last profile, and leads to the new-profile dialog
        // that cannot be closed.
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
    public void A_taken_name_is_reported_in_the_players_language_and_the_dialog_stays_open(string language)
    {
        using var host = BootMainMenu();
        Localization.SetLanguage(language);
        CreateProfile(host, "Alice");
        ClickChild(host, OpenProfiles(host), "New Profile Button");

        // The name differs from the existing Alice only in case and still counts as taken.
        // TryCreateProfile is used because no game-mode dialog follows a refusal.
        TryCreateProfile(host, "alice");

        var error = UIManager.GetController<MessageDialog>()!;
        var newProfile = UIManager.GetController<NewProfileDialog>()!;
        Assert.True(error.IsShown);
        // The expected text comes from the exception itself, so it is in the language set above.
        Assert.Contains(Labels(error), text => text == new ProfileAlreadyExistException("alice").Message);
        Assert.Contains(Labels(error), text => text == Localization.Get("ERROR"));
        Assert.True(newProfile.IsShown);
        Assert.True(newProfile.IsError);
        Assert.Single(ProfileManager.GetProfileNames());
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_reserved_device_name_is_refused_with_a_player_message_and_nothing_is_written()
    {
        using var host = BootMainMenu();

        // CON is a device name on Windows and unfit for a file name. The field accepts its
        // letters, so the refusal comes when OK is pressed.
        TryCreateProfile(host, "CON");

        var error = UIManager.GetController<MessageDialog>()!;
        Assert.True(error.IsShown);
        Assert.Contains(Labels(error), text => text == Localization.Get(NewProfileDialog.InvalidNameKey));
        Assert.True(UIManager.GetController<NewProfileDialog>()!.IsShown);
        Assert.Empty(ProfileManager.GetProfileNames());
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void After_the_last_profile_is_removed_the_forced_new_one_is_shown_and_the_profiles_dialog_closes_again()
    {
        using var host = BootMainMenu();
        CreateProfile(host, "Alice");
        var profiles = OpenProfiles(host);
        ClickChild(host, Delete(host, profiles), "Yes Button");

        // Behind the forced new profile nothing of the list can be pressed, and Escape closes neither.
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.True(UIManager.GetController<NewProfileDialog>()!.IsShown);
        Assert.True(profiles.IsShown);
        // The list stays visible behind the forced dialog, so its buttons have to be disabled one
        // by one.
        Assert.All(["New Profile Button", "Delete Button", "Close Button"], name => Assert.False(ChildButton(profiles, name).Interactable));
        // The game mode belongs to a profile, so its icon is hidden while there is none.
        Assert.False(GameModeIcon().ActiveSelf);

        CreateProfile(host, "Carol");

        // The list was open all along and comes back to life with the new profile: it can be
        // closed, its buttons work and Carol is already selected.
        Assert.True(profiles.IsShown);
        Assert.True(profiles.CanClose);
        Assert.True(ChildButton(profiles, "Close Button").Interactable);
        Assert.True(ChildButton(profiles, "New Profile Button").Interactable);
        Assert.True(GameModeIcon().ActiveSelf);
        Assert.Contains(Localization.Get("LEVELS_COMPLETE") + ": 0/40", Child(profiles, "Info").GetComponent<Label>()!.Text);
        Assert.False(ProfileButton(profiles, "Carol").Interactable);
        Assert.True(Child(profiles, "Delete Button").GetComponent<Button>()!.Interactable);
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.False(profiles.IsShown);
        Assert.Equal(0, UIManager.CountActiveDialogs);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Profiles_on_disk_that_none_selected_are_offered_instead_of_the_first_run_dialog()
    {
        // Three hosts run one after another on this folder, each disposed before the next boots,
        // as separate starts of the game would be.
        var data = Directory.CreateTempSubdirectory("fernhollow-profiles-").FullName;
        try
        {
            using (var first = BootMainMenu(data)) CreateProfile(first, "Alice");
            // A profile's name is taken from its file name, so a copy of Alice's file is enough to
            // make a Bob.
            File.WriteAllText(Path.Combine(data, "PROFILES", "Bob.profile"),
                File.ReadAllText(Path.Combine(data, "PROFILES", "Alice.profile")));
            // As after a removal of the last profile: the preferences explicitly name none.
            using (var second = BootMainMenu(data))
            {
                Preferences.SetString(ProfileManager.SelectedProfileKey, ProfileManager.NoProfile);
                Preferences.Save();
            }

            using var host = BootMainMenu(data);
            var profiles = UIManager.GetController<ProfileDialog>()!;
            Assert.False(UIManager.GetController<NewProfileDialog>()!.IsShown);
            // With files on disk but none selected, the list opens in place of the first-run
            // dialog. It cannot be closed until a profile is picked, and Delete is disabled
            // because there is no current profile to remove.
            Assert.True(profiles.IsShown);
            Assert.False(profiles.CanClose);
            Assert.False(Child(profiles, "Delete Button").GetComponent<Button>()!.Interactable);

            host.Click(ProfileButton(profiles, "Bob").GetComponent<RectTransform>()!.ScreenRect.Center);
            host.Step();
            Assert.Equal(("Bob", "Bob", true), (ProfileManager.SelectedProfileName, ProfileNameLabel().Text, profiles.CanClose));
        }
        finally
        {
            // The last host is declared inside the try block, so it is disposed before this runs
            // and the folder is no longer in its use.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Enter_confirms_the_name_and_Escape_cancels_when_a_profile_exists()
    {
        using var host = BootMainMenu();
        TypeName(host, "Ann Lee");
        host.PressKey(Key.Enter);
        host.RunSeconds(Fade);
        // Enter has the same effect as OK, so the game-mode dialog follows here too.
        AcceptGameMode(host);
        Assert.Equal("Ann Lee", ProfileManager.SelectedProfileName);
        Assert.True(File.Exists(ProfileFile(host, "Ann Lee")));

        // Enter on an empty name does nothing; Escape then cancels.
        ClickChild(host, OpenProfiles(host), "New Profile Button");
        var newProfile = UIManager.GetController<NewProfileDialog>()!;
        host.PressKey(Key.Enter);
        host.RunSeconds(Fade);
        Assert.True(newProfile.IsShown);
        TypeName(host, "Bob");
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.False(newProfile.IsShown);
        // Bob was typed but cancelled, so no second profile may exist.
        Assert.Equal(["Ann Lee"], ProfileManager.GetProfileNames());
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>
    /// The field drops what it refuses and the hint says why. A visible character is quoted in the
    /// hint, an invisible one has nothing to show, and the 26 letters are cut to the first 20.
    /// </summary>
    [Theory]
    // typed -> what the field keeps, the hint's key and what fills its {0}
    [InlineData("Bob?", "Bob", NewProfileDialog.RefusedCharacterKey, "?")]
    [InlineData("Ann\u200BLee", "AnnLee", NewProfileDialog.RefusedInvisibleKey, "")]
    [InlineData("Ann\u00A0Lee", "AnnLee", NewProfileDialog.RefusedInvisibleKey, "")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", "Abcdefghijklmnopqrst", NewProfileDialog.TooLongKey, "20")]
    public void A_refused_character_or_the_length_cap_is_explained_under_the_field(string typed, string kept, string hintKey, string argument)
    {
        using var host = BootMainMenu();
        var newProfile = UIManager.GetController<NewProfileDialog>()!;
        var hint = Child(newProfile, "Name Hint").GetComponent<Label>()!;
        Assert.Equal(string.Empty, hint.Text);

        var input = Child(newProfile, "Name Input").GetComponent<InputField>()!;
        // Typed directly rather than through TypeName, whose check that the field holds the whole
        // text would fail for these rows.
        host.TypeText(typed);

        Assert.Equal(kept, input.Text);
        Assert.Equal(Localization.Get(hintKey).Replace("{0}", argument), hint.Text);
    }

    /// <summary>
    /// The percentage is completed levels out of 40, so 20 gives 50%. In the last row 45 results
    /// are capped at 40/40 and 100%, while the count of three-star levels stays 45. Scores are
    /// grouped by spaces.
    /// </summary>
    public static TheoryData<int, int, int, int, int, string[]> Statistics => new()
    {
        // levels completed, of them with three stars, score, comics pages painted, puzzle pieces -> the texts' numbers
        { 0, 0, 0, 0, 0, ["0%", "0/40", "0", "0", "0", "0"] },
        { 20, 3, 1234567, 2, 5, ["50%", "20/40", "3", "1 234 567", "2", "5"] },
        { 45, 45, 999, 3, 30, ["100%", "40/40", "45", "999", "3", "30"] },
    };

    [Theory]
    [MemberData(nameof(Statistics))]
    public void The_dialog_shows_the_current_profiles_progress_and_collections(int completed, int gold, int score, int painted, int pieces, string[] numbers)
    {
        using var host = BootMainMenu();
        CreateProfile(host, "Alice");
        // Set before the dialog is opened, so that opening it picks up these values.
        SetProgress(completed, gold, score, painted, pieces);

        var profiles = OpenProfiles(host);

        Assert.Equal(
            $"{Localization.Get("GAME_PASSED_ON")}: {numbers[0]}\n{Localization.Get("LEVELS_COMPLETE")}: {numbers[1]}\n{Localization.Get("GOLD_LEVELS")}: {numbers[2]}\n",
            Child(profiles, "Info").GetComponent<Label>()!.Text);
        Assert.Equal(
            $"{Localization.Get("SCORE")}: {numbers[3]}\n{Localization.Get("PAINT_COUNT")}: {numbers[4]}\n{Localization.Get("PUZZLE_COUNT")}: {numbers[5]}\n",
            Child(profiles, "Info 2").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Switching_profiles_shows_the_other_players_progress_name_and_game_mode()
    {
        using var host = BootMainMenu();
        CreateProfile(host, "Alice");
        // Progress goes to the selected profile, so this and the game mode have to be set before
        // Bob is created and takes over.
        SetProgress(completed: 10, gold: 2, score: 500, painted: 1, pieces: 4);
        ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = LevelComplexity.Hard;
        ClickChild(host, OpenProfiles(host), "New Profile Button");
        CreateProfile(host, "Bob");
        // A new profile starts in normal mode, so Alice's hard mode must not carry over.
        Assert.Equal("game_mode_normal", GameModeIcon().GetComponent<Image>()!.Sprite!.Name);

        var profiles = OpenProfiles(host);
        Assert.Contains(Localization.Get("LEVELS_COMPLETE") + ": 0/40", Child(profiles, "Info").GetComponent<Label>()!.Text);
        host.Click(ProfileButton(profiles, "Alice").GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step();

        // Back on Alice, her ten levels, score and mode must reappear, which shows that switching
        // kept them.
        Assert.Contains(Localization.Get("LEVELS_COMPLETE") + ": 10/40", Child(profiles, "Info").GetComponent<Label>()!.Text);
        Assert.Contains(Localization.Get("SCORE") + ": 500", Child(profiles, "Info 2").GetComponent<Label>()!.Text);
        Assert.Equal(("Alice", "game_mode_hard"), (ProfileNameLabel().Text, GameModeIcon().GetComponent<Image>()!.Sprite!.Name));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void More_profile_files_than_buttons_fill_the_buttons_keep_the_current_one_listed_and_block_only_new_ones()
    {
        using var host = BootMainMenu();
        CreateProfile(host, "Zed");
        // Six copies and Zed make seven profile files for a list with five buttons.
        foreach (var name in new[] { "A1", "A2", "A3", "A4", "A5", "A6" }) File.Copy(ProfileFile(host, "Zed"), ProfileFile(host, name));

        var profiles = OpenProfiles(host);

        var shown = profiles.GetComponentsInChildren<Button>().Where(b => b.Name.StartsWith("Profile Button", StringComparison.Ordinal)).ToList();
        // The first four names fill the first buttons and the current profile gets the last one.
        // By order alone A5 would stand there and Zed would be missing.
        Assert.Equal(["A1", "A2", "A3", "A4", "Zed"], shown.Select(b => b.GetComponentInChildren<Label>()!.Text));
        Assert.False(ProfileButton(profiles, "Zed").Interactable);
        // New profiles are blocked while there are more files than buttons; selecting and deleting
        // still work.
        Assert.False(ChildButton(profiles, "New Profile Button").Interactable);
        Assert.True(ChildButton(profiles, "Delete Button").Interactable);

        host.Click(ProfileButton(profiles, "A3").GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step();
        Assert.Equal("A3", ProfileManager.SelectedProfileName);
        // A3 is among the first names anyway, so no place is kept for Zed once it is not current.
        Assert.DoesNotContain(profiles.GetComponentsInChildren<Label>(), l => l.Text == "Zed");
        // Two of the seven profiles do not fit, and the warning with these numbers may appear
        // once, although the list was filled again after the selection.
        Assert.Single(host.LogCapture.Warnings, w => w.Contains("2 из 7", StringComparison.Ordinal));
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>
    /// Blanks around the name are removed, while the one inside "Ann Lee" and letters outside ASCII
    /// are kept, in the file name as well.
    /// </summary>
    [Theory]
    // typed -> the profile made
    [InlineData("Bob   ", "Bob")]
    [InlineData("   Ann Lee", "Ann Lee")]
    [InlineData("Zoë", "Zoë")]
    public void The_name_is_stored_as_typed_without_blanks_around_it(string typed, string stored)
    {
        using var host = BootMainMenu();
        host.RunSeconds(Fade);
        host.TypeText(typed);
        ClickChild(host, UIManager.GetController<NewProfileDialog>()!, "OK Button");
        AcceptGameMode(host);

        Assert.Equal([stored], ProfileManager.GetProfileNames());
        Assert.Equal(stored, ProfileNameLabel().Text);
        Assert.True(File.Exists(ProfileFile(host, stored)));
    }

    /// <summary>
    /// Fills the selected profile's data directly. The first gold levels get three stars and the
    /// rest two: with completed 20 and gold 3, LVL-01 to LVL-03 have three and LVL-04 to LVL-20
    /// two. The puzzle pieces are numbered from 0.
    /// </summary>
    private static void SetProgress(int completed, int gold, int score, int painted, int pieces)
    {
        var levels = ProfileManager.GetProfileData<LevelProfileData>();
        for (var i = 0; i < completed; i++) levels.AddLevelResult(new LevelResult { levelKey = $"LVL-{i + 1:00}", stars = i < gold ? 3 : 2 });
        ProfileManager.GetProfileData<ExperienceProfileData>().mainScore = score;
        ProfileManager.GetProfileData<AchievementProfileData>().picturesPaintedCount = painted;
        ProfileManager.GetProfileData<PuzzleProfileSettings>().collectPieces = Enumerable.Range(0, pieces).ToList();
    }

    /// <summary>
    /// Types into the shown new-profile dialog's field (it has the keyboard), presses OK and then OK
    /// on the game-mode dialog that follows a new profile.
    /// </summary>
    private static void CreateProfile(HeadlessHost host, string name)
    {
        TryCreateProfile(host, name);
        AcceptGameMode(host);
    }

    /// <summary>Types the name and presses OK on the new-profile dialog.</summary>
    private static void TryCreateProfile(HeadlessHost host, string name)
    {
        TypeName(host, name);
        ClickChild(host, UIManager.GetController<NewProfileDialog>()!, "OK Button");
        ProfileManager.WaitForPendingWrites();
    }

    /// <summary>
    /// The game-mode dialog must already be up, so this also fails a CreateProfile call whose name
    /// was refused.
    /// </summary>
    private static void AcceptGameMode(HeadlessHost host)
    {
        var gameMode = UIManager.GetController<GameModeDialog>()!;
        Assert.True(gameMode.IsShown);
        ClickChild(host, gameMode, "OK Button");
        Assert.False(gameMode.IsShown);
    }

    /// <summary>
    /// Waits for the dialog's fade, empties the field of any earlier attempt and types with the
    /// keyboard. The last check means that callers must pass a name the field keeps in full.
    /// </summary>
    private static void TypeName(HeadlessHost host, string name)
    {
        var dialog = UIManager.GetController<NewProfileDialog>()!;
        host.RunSeconds(Fade);
        Assert.True(dialog.IsShown);
        var input = Child(dialog, "Name Input").GetComponent<InputField>()!;
        input.Text = string.Empty;
        host.TypeText(name);
        Assert.Equal(name, input.Text);
    }

    private static ProfileDialog OpenProfiles(HeadlessHost host)
    {
        // Found among active objects only, so the menu's button has to be showing for this to
        // work.
        host.Click(SceneQueries.FindByName("Profiles Button", includeInactive: false)!.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.RunSeconds(Fade);
        var dialog = UIManager.GetController<ProfileDialog>()!;
        Assert.True(dialog.IsShown);
        return dialog;
    }

    /// <summary>
    /// Opens the question without answering it; nothing is removed until the caller presses Yes.
    /// </summary>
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
        // The fade lets a dialog opened or closed by the press settle, and the wait afterwards
        // lets callers check files at once.
        host.RunSeconds(Fade);
        ProfileManager.WaitForPendingWrites();
    }

    /// <summary>
    /// Looks a button up by the text on it, passing over buttons without a label. It throws if no
    /// button found bears the name, so it suits just the profiles that have a place in the list.
    /// </summary>
    private static Button ProfileButton(ProfileDialog dialog, string name) =>
        dialog.GetComponentsInChildren<Button>().Single(b => b.GetComponentInChildren<Label>()?.Text == name);

    private static Button ChildButton(UIDialog dialog, string name) => Child(dialog, name).GetComponent<Button>()!;

    /// <summary>
    /// Inactive objects are included because the icon is hidden while no profile exists, and tests
    /// check that too.
    /// </summary>
    private static GameObject GameModeIcon() => SceneQueries.FindByName("Game Mode", includeInactive: true)!;

    private static Label ProfileNameLabel() => SceneQueries.FindByName("Profile Name", includeInactive: false)!.GetComponent<Label>()!;

    private static string ProfileFile(HeadlessHost host, string name) => Path.Combine(host.DataPath, "PROFILES", name + ".profile");

    private static IEnumerable<string> Labels(UIDialog dialog) => dialog.GetComponentsInChildren<Label>().Select(l => l.Text);

    /// <summary>
    /// Inactive children are found as well, and the name must be unique within the dialog or Single
    /// throws.
    /// </summary>
    private static GameObject Child(UIDialog dialog, string name) =>
        dialog.GetComponentsInChildren<RectTransform>(includeInactive: true).Single(r => r.Name == name).GameObject;
}
