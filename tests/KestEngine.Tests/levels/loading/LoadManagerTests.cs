/*
 * Checks scene loading through LoadManager's static Load and Reload against a real frame loop.
 * Each test builds a LoadingFixture first, because it loads the "UI" scene that holds the loader,
 * the loading window and the message dialog. A load then runs only while the host steps frames, so
 * a test either waits for IsLoading to fall or stops part-way to look at the window. Results are
 * read from the static SceneManager, from the events the fixture records in order, and from the
 * captured log.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ResourceSystem;
using FernhollowEngine.UI;

namespace KestEngine.Tests.Levels.Loading;

public sealed class LoadManagerTests
{
    /// <summary>
    /// The requested key and the loaded scene differ in two cases. "Map" for a player without
    /// results loads "LVL-01" instead, while a completed "LVL-01" lets the map open. "MapFromMenu"
    /// has no scene of its own and opens "Map" even without results.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", null, "MainMenu", false, false)]
    [InlineData("Map", "LVL-01", "Map", false, false)]
    [InlineData("Map", null, "LVL-01", false, false)]
    [InlineData("MapFromMenu", null, "Map", false, false)]
    [InlineData("LVL-03", null, "LVL-03", false, false)]
    [InlineData("LVL_P-1", null, "LVL_P-1", true, false)]
    [InlineData("LVL_B-1", null, "LVL_B-1", false, true)]
    public void A_key_loads_its_scene_alone_over_the_UI_and_announces_the_key_actually_loaded(string key, string? completed, string loaded, bool puzzle, bool bonus)
    {
        using var fixture = new LoadingFixture();
        LoadingFixture.Player(completed);

        fixture.LoadAndWait(key);

        // ContentScenes joins the loaded names with commas, so equality with one name also proves
        // that no second content scene is left.
        Assert.Equal(loaded, LoadingFixture.ContentScenes);
        Assert.Equal(loaded, LoadManager.CurrentLevel);
        Assert.Equal((puzzle, bonus), (LoadManager.IsPuzzle, LoadManager.IsBonus));
        // The list is compared whole, so order counts: the ambience stops before the announcement,
        // and the map button refresh follows it for the map alone.
        var expected = new List<string> { "StopMenuAmbience", "SceneLoaded " + loaded };
        if (loaded == "Map") expected.Add("RefreshMapButton");
        Assert.Equal(expected, fixture.Events);
        Assert.False(LoadWindow.IsDisplayed);
        Assert.Empty(fixture.Host.LogCapture.Errors);
    }

    [Fact]
    public void The_map_opens_as_asked_when_the_first_level_of_a_new_player_has_no_scene()
    {
        // "LVL-09" heads the list but the fixture registers no scene for it. The redirect of a new
        // player to the first level therefore has no target, and the request falls back to "Map"
        // with a warning naming the missing key.
        using var fixture = new LoadingFixture(levelList: ["LVL-09", "LVL-01"]);
        LoadingFixture.Player(null);

        fixture.LoadAndWait("Map");

        Assert.Equal("Map", LoadingFixture.ContentScenes);
        Assert.Contains(fixture.Host.LogCapture.Warnings, w => w.Contains("LVL-09", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last pair loads the same key twice, which must still replace the scene instead of
    /// keeping the one already there.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "LVL-03")]
    [InlineData("LVL-01", "MainMenu")]
    [InlineData("LVL-01", "LVL-01")]
    public void The_scene_there_is_gone_before_the_next_one_is_created(string first, string second)
    {
        using var fixture = new LoadingFixture();
        fixture.LoadAndWait(first);
        // The handle is taken before the second load, since a later lookup by name would find the
        // new scene when both keys are equal.
        var old = SceneManager.GetSceneByName(first);

        fixture.LoadAndWait(second);

        // The probe lists the loaded scenes in its Awake, while its own scene is being built.
        // "UI,LVL-01" there means the old scene had already left the list; an overlap would show a
        // third name.
        Assert.Equal("UI," + second, LoadingFixture.Probe.ScenesAtCreation);
        Assert.False(old!.IsLoaded);
        Assert.Equal(second, LoadingFixture.ContentScenes);
    }

    [Fact]
    public void Reload_starts_the_current_level_again_as_a_new_scene()
    {
        using var fixture = new LoadingFixture();
        fixture.LoadAndWait("LVL-03");
        var before = LoadingFixture.Probe;

        // Reload takes no key and relies on the level loaded before it. Like Load it only begins
        // the work, so the host has to run until IsLoading falls.
        LoadManager.Reload();
        fixture.Host.RunUntil("the reload to end", () => !LoadManager.IsLoading, maxSeconds: 10);

        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, LoadingFixture.Probe);
        // One announcement comes from the first load and one from the reload; the filter drops the
        // other recorded events.
        Assert.Equal(["SceneLoaded LVL-03", "SceneLoaded LVL-03"], fixture.Events.Where(e => e.StartsWith("SceneLoaded", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_scene_is_held_back_until_the_bar_has_caught_up_and_is_announced_once_as_it_comes_in()
    {
        using var fixture = new LoadingFixture();

        LoadManager.Load("MainMenu");
        // Ten frames are too few for the bar to fill, so the scene must not exist yet although the
        // load is under way.
        fixture.Host.Step(10);
        Assert.Null(SceneManager.GetSceneByName("MainMenu"));
        Assert.True(LoadWindow.IsDisplayed);
        Assert.DoesNotContain("SceneLoaded MainMenu", fixture.Events);
        fixture.Host.RunUntil("the menu to come in", () => SceneManager.GetSceneByName("MainMenu") is { IsLoaded: true }, maxSeconds: 5);

        Assert.True(fixture.Window.CurrentProgress >= 1f, $"the bar showed {fixture.Window.CurrentProgress}");
        Assert.Equal(["StopMenuAmbience", "SceneLoaded MainMenu"], fixture.Events);
        // Three seconds outlast the closing of the window, so a second announcement at that point
        // would be caught.
        fixture.Host.RunSeconds(3);
        Assert.Single(fixture.Events, "SceneLoaded MainMenu");
    }

    [Fact]
    public void A_menu_keeps_the_window_for_one_second_after_it_came_in()
    {
        using var fixture = new LoadingFixture();
        LoadManager.Load("MainMenu");
        fixture.Host.RunUntil("the menu to come in", () => SceneManager.GetSceneByName("MainMenu") is { IsLoaded: true }, maxSeconds: 5);

        // The two waits bracket the one-second hold: at 0.9 s the window must still stand, at 1.1
        // s it must be gone and its bar emptied.
        fixture.Host.RunSeconds(0.9f);
        Assert.True(LoadWindow.IsDisplayed);
        Assert.True(fixture.Picture.ActiveSelf);
        fixture.Host.RunSeconds(0.2f);

        Assert.False(LoadWindow.IsDisplayed);
        Assert.False(fixture.Picture.ActiveSelf);
        Assert.Equal(0f, fixture.Bar.FillAmount);
    }

    [Fact]
    public void A_level_drops_the_window_when_its_objects_have_started_and_not_at_a_stray_stock_update()
    {
        using var fixture = new LoadingFixture();
        LoadManager.Load("LVL-01");
        fixture.Host.Step(5);

        // This event arrives while the level is still loading. A loader that took it as the sign
        // that the level is ready would drop the window too early.
        EM.Trigger(ResourceEventTypes.Update, null);
        fixture.Host.Step();
        Assert.True(LoadWindow.IsDisplayed);
        fixture.Host.RunUntil("the level to come in", () => SceneManager.GetSceneByName("LVL-01") is { IsLoaded: true }, maxSeconds: 5);
        Assert.True(LoadWindow.IsDisplayed);
        // One frame is enough for the level's start system to run, so a level with that system
        // does not wait out the second that a menu gets.
        fixture.Host.Step();

        Assert.False(LoadWindow.IsDisplayed);
        Assert.False(LoadManager.IsLoading);
    }

    [Fact]
    public void A_level_without_its_start_system_is_shown_a_second_after_it_came_in_with_a_warning()
    {
        using var fixture = new LoadingFixture();
        // The fixture builds "LVL-02" with a probe but no ObjectBehaviourSystem, so the sign that
        // normally drops the window never comes and the one-second fallback has to act.
        LoadManager.Load("LVL-02");
        fixture.Host.RunUntil("the level to come in", () => SceneManager.GetSceneByName("LVL-02") is { IsLoaded: true }, maxSeconds: 5);

        fixture.Host.RunSeconds(0.9f);
        Assert.True(LoadWindow.IsDisplayed);
        fixture.Host.RunSeconds(0.2f);

        Assert.False(LoadWindow.IsDisplayed);
        Assert.Contains(fixture.Host.LogCapture.Warnings, w => w.Contains("ObjectBehaviourSystem", StringComparison.Ordinal));
    }

    /// <summary>
    /// The frame counts place the second request at different points of the first load; with 0 it
    /// comes before any frame has run. Asking again for the very key being loaded is refused too.
    /// </summary>
    [Theory]
    [InlineData(0, "MainMenu", "MapFromMenu")]
    [InlineData(30, "MainMenu", "MapFromMenu")]
    [InlineData(45, "MainMenu", "MapFromMenu")]
    [InlineData(1, "LVL-01", "LVL-01")]
    [InlineData(30, "LVL-01", "MainMenu")]
    public void A_load_asked_for_while_one_runs_is_refused_with_a_warning(int framesBetween, string first, string second)
    {
        using var fixture = new LoadingFixture();
        LoadManager.Load(first);
        fixture.Host.Step(framesBetween);

        LoadManager.Load(second);
        fixture.Host.RunUntil("the first load to end", () => !LoadManager.IsLoading, maxSeconds: 10);
        // The extra two seconds would let a request that was queued rather than refused show
        // itself as a changed scene.
        fixture.Host.RunSeconds(2);

        Assert.Equal(first, LoadingFixture.ContentScenes);
        Assert.Single(fixture.Events, "SceneLoaded " + first);
        Assert.Contains(fixture.Host.LogCapture.Warnings, w => w.Contains(second, StringComparison.Ordinal));
        Assert.False(LoadWindow.IsDisplayed);
        // A refusal must not leave the loader blocked: once the first load has ended, a new one
        // goes through.
        fixture.LoadAndWait("MapFromMenu");
        Assert.Equal("Map", LoadingFixture.ContentScenes);
    }

    [Fact]
    public void A_key_without_a_scene_is_told_to_the_player_and_closing_the_message_leads_to_the_main_menu()
    {
        using var fixture = new LoadingFixture();
        fixture.LoadAndWait("MapFromMenu");
        // Clearing here limits the final comparison to what follows, which also shows that the
        // failed request raised none of the recorded events.
        fixture.Events.Clear();

        LoadManager.Load("LVL-77");
        fixture.Host.Step();

        Assert.False(LoadWindow.IsDisplayed);
        Assert.False(LoadManager.IsLoading);
        // An unknown key is turned down before the current scene is unloaded, so the map is still
        // there behind the message.
        Assert.Equal("Map", LoadingFixture.ContentScenes);
        Assert.True(fixture.Message.IsShown);
        Assert.Equal(LoadingFixture.NotFoundText, MessageText(fixture));
        Assert.Contains(fixture.Host.LogCapture.Errors, e => e.Contains("LVL-77", StringComparison.Ordinal));
        fixture.Message.Close();
        // Both conditions are needed. IsLoading is already false when the message closes, so
        // waiting for it alone could end before the main menu load begins.
        fixture.Host.RunUntil("the main menu to load", () => !LoadManager.IsLoading && LoadingFixture.ContentScenes == "MainMenu", maxSeconds: 10);
        Assert.Equal(["StopMenuAmbience", "SceneLoaded MainMenu"], fixture.Events);
    }

    [Fact]
    public void A_scene_that_fails_to_build_takes_the_window_down_and_leads_to_the_main_menu()
    {
        using var fixture = new LoadingFixture();
        fixture.LoadAndWait("MapFromMenu");

        LoadManager.Load("Broken");
        fixture.Host.RunUntil("the message", () => fixture.Message.IsShown, maxSeconds: 5);

        Assert.False(LoadWindow.IsDisplayed);
        Assert.False(LoadManager.IsLoading);
        // The builder of "Broken" throws only after the old scene is gone, so no content scene is
        // left, unlike with an unknown key.
        Assert.Equal("", LoadingFixture.ContentScenes);
        Assert.Equal(LoadingFixture.NotFoundText, MessageText(fixture));
        fixture.Message.Close();
        fixture.Host.RunUntil("the main menu to load", () => !LoadManager.IsLoading && LoadingFixture.ContentScenes == "MainMenu", maxSeconds: 10);
    }

    [Fact]
    public void Without_a_loading_window_a_scene_still_comes_in_once_it_is_built_and_the_missing_window_is_logged()
    {
        using var fixture = new LoadingFixture(withWindow: false);

        fixture.LoadAndWait("LVL-01");

        Assert.Equal("LVL-01", LoadingFixture.ContentScenes);
        // Without a window the scene is announced as usual, but no StopMenuAmbience is recorded.
        Assert.Equal(["SceneLoaded LVL-01"], fixture.Events);
        Assert.Single(fixture.Host.LogCapture.Errors, e => e.Contains("LVL-01", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_main_menu_is_told_once_and_leads_nowhere()
    {
        using var fixture = new LoadingFixture(withMainMenu: false);
        fixture.LoadAndWait("MapFromMenu");

        LoadManager.Load("MainMenu");
        // Closing the message normally loads the main menu, the very scene that is missing here.
        // The single error and the hidden dialog after two seconds show that this does not start a
        // loop of failures.
        fixture.Message.Close();
        fixture.Host.RunSeconds(2);

        Assert.Equal("Map", LoadingFixture.ContentScenes);
        Assert.False(fixture.Message.IsShown);
        Assert.Single(fixture.Host.LogCapture.Errors);
    }

    /// <summary>
    /// Single throws unless the dialog holds exactly one Label, which is the "content" label the
    /// fixture creates. Inactive children are included so that the text is found whatever their
    /// state.
    /// </summary>
    private static string MessageText(LoadingFixture fixture) =>
        fixture.Message.GetComponentsInChildren<Engine2D.UI.Label>(includeInactive: true).Single().Text;
}
