/*
 * Checks how UIManager finds dialogs and controllers, and how its count of open dialogs pauses the
 * level clock. Each test starts a HeadlessHost, lets StartUi run a callback that adds the dialogs
 * under the canvas, then shows, closes or removes them while the host runs. Flags collects the
 * active-UI signals in order: true while the count is above 0, false once it is 0. A close gives
 * its count back only when the dialog has hidden, so a test runs the host for Fade seconds after
 * Close before it reads the count.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace KestEngine.Tests.UI;

public sealed class UIManagerTests : DialogFixture
{
    [Fact]
    public void Dialogs_are_found_by_type_and_by_exact_id_in_cache_order_across_loaded_scenes()
    {
        using var host = new HeadlessHost();
        TestDialog first = null!, second = null!;
        OtherDialog other = null!;
        StartUi(host, canvas =>
        {
            // Two dialogs of different classes share the id "Dialogue", so the id lookup below has
            // to choose, and it takes the one added first.
            first = AddDialog<TestDialog>(canvas, "Dialogue", "First");
            other = AddDialog<OtherDialog>(canvas, "Dialogue", "Second class");
            second = AddDialog<TestDialog>(canvas, "OptionsDialog");
        });
        TestController? onMap = null;
        host.Scenes.Add("Map", _ => onMap = new GameObject("Map UI").AddComponent<TestController>());

        Assert.Same(first, UIManager.GetDialog("Dialogue"));
        Assert.Same(second, UIManager.GetDialog("OptionsDialog"));
        // Ids are compared with case, so the lower-case spelling finds nothing.
        Assert.Null(UIManager.GetDialog("optionsdialog"));
        Assert.Null(UIManager.GetDialog("Unknown"));
        Assert.Same(other, UIManager.GetController<OtherDialog>());
        Assert.Same(first, UIManager.GetController<TestDialog>());
        // Asking for the base class returns dialogs of both derived classes in the order they were
        // added, not grouped by class.
        Assert.Equal([first, other, second], UIManager.GetControllers<UIDialog>());
        // The "Map" callback runs only when that scene is loaded, so no TestController exists yet.
        Assert.Null(UIManager.GetController<TestController>());
        Assert.Same(UIManager.Canvas, UIManager.CanvasTransform!.GameObject.GetComponent<Canvas>());

        // A scene load re-scans; a controller of an unloaded scene is not handed out.
        host.LoadScene("Map");
        Assert.Same(onMap, UIManager.GetController<TestController>());
        SceneManager.UnloadSceneAsync("Map");
        // The unload is asynchronous; one frame lets it finish before the lookup.
        host.Step();
        Assert.Null(UIManager.GetController<TestController>());
    }

    [Fact]
    public void Nested_dialogs_count_once_each_and_a_second_close_is_ignored()
    {
        using var host = new HeadlessHost();
        TestDialog outer = null!, inner = null!;
        StartUi(host, canvas =>
        {
            outer = AddDialog<TestDialog>(canvas, "Outer");
            inner = AddDialog<TestDialog>(canvas, "Inner");
        });

        outer.Show(null);
        inner.Show(outer);
        // Showing a dialog that is already open must not count again: the total stays 2, not 3.
        inner.Show(outer);
        Assert.Equal(2, UIManager.CountActiveDialogs);

        inner.Close();
        // The second call comes during the fade and the third after the dialog has hidden. Both
        // must leave the count and Closed alone, or outer's share would be released too.
        inner.Close();
        host.RunSeconds(Fade);
        inner.Close();
        host.RunSeconds(Fade);

        Assert.Equal((1, 1), (UIManager.CountActiveDialogs, inner.Closed));
        Assert.False(inner.GameObject.ActiveSelf);
        // One signal for each Show that counted, and a third for inner's release, which is still
        // true because outer keeps the count at 1.
        Assert.Equal([true, true, true], Flags);

        outer.Close();
        host.RunSeconds(Fade);
        // Releasing with nothing held stays at 0 and still says so.
        UIManager.RegisterActiveUI(false);

        Assert.Equal(0, UIManager.CountActiveDialogs);
        // The first false is outer's release from 1 to 0, the second the extra release at 0.
        Assert.Equal([true, true, true, false, false], Flags);
    }

    [Fact]
    public void The_count_pauses_the_level_clock_through_the_pause_binding_until_the_last_dialog_hides()
    {
        using var host = new HeadlessHost();
        TestDialog outer = null!, inner = null!;
        StartUi(host, canvas =>
        {
            outer = AddDialog<TestDialog>(canvas, "Outer");
            inner = AddDialog<TestDialog>(canvas, "Inner");
        });
        var levelDone = false;
        FernhollowEngine.Common.Times.TimeManager.PutTimeAction(1f, () => levelDone = true);

        outer.Show(null);
        inner.Show(outer);
        inner.Close();
        // Two seconds would be enough for the 1 s action if the level clock ran. It must stand
        // still, because outer is open after inner has closed.
        host.RunSeconds(2f);
        Assert.True(FernhollowEngine.Common.Times.TimeManager.IsPaused);
        Assert.False(levelDone);

        outer.Close();
        host.RunSeconds(Fade);
        Assert.False(FernhollowEngine.Common.Times.TimeManager.IsPaused);
        // The action needs a full second of level time after the pause, so 1.1 s covers it with a
        // small margin.
        host.RunSeconds(1.1f);
        Assert.True(levelDone);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("destroyed")]
    [InlineData("switched off while closing")]
    [InlineData("scene unloaded")]
    public void A_dialog_gone_without_its_hide_still_gives_back_its_count_once(string how)
    {
        using var host = new HeadlessHost();
        TestDialog held = null!;
        StartUi(host, canvas => held = AddDialog<TestDialog>(canvas, "Held"));
        TestDialog gone = null!;
        // This dialog belongs to the "Level" scene, so unloading that scene removes it while
        // "Held" stays open.
        host.Scenes.Add("Level", _ => gone = AddDialog<TestDialog>(new GameObject("Level canvas"), "Gone"));
        host.LoadScene("Level");
        // Both dialogs are shown after the load, because a scene load sets the count back to 0.
        held.Show(null);
        gone.Show(null);

        switch (how)
        {
            case "switched off": gone.GameObject.SetActive(false); break;
            case "destroyed": EngineObject.Destroy(gone.GameObject); break;
            case "switched off while closing":
                gone.Close();
                // One frame puts the dialog into its fade. Switching it off then ends the close
                // early, and the two ways of closing together may release only one count.
                host.Step();
                gone.GameObject.SetActive(false);
                break;
            case "scene unloaded": SceneManager.UnloadSceneAsync("Level"); break;
        }
        host.RunSeconds(1f);

        // Two were counted and one is gone, so the remaining 1 is held's and the clock stays
        // paused.
        Assert.Equal((1, 1), (UIManager.CountActiveDialogs, gone.Closed));
        Assert.True(FernhollowEngine.Common.Times.TimeManager.IsPaused);
        held.Close();
        host.RunSeconds(Fade);
        Assert.False(FernhollowEngine.Common.Times.TimeManager.IsPaused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_count_dropped_by_a_rescan_is_not_taken_from_a_dialog_shown_after_it(bool bySceneLoad)
    {
        using var host = new HeadlessHost();
        TestDialog early = null!, late = null!;
        StartUi(host, canvas =>
        {
            early = AddDialog<TestDialog>(canvas, "Early");
            late = AddDialog<TestDialog>(canvas, "Late");
        });
        host.Scenes.Add("Map", _ => new GameObject("Map"));
        early.Show(null);

        // A scene load and the LevelLoaded event both reset the count, so each is tried.
        if (bySceneLoad) host.LoadScene("Map");
        else EM.Trigger(EventTypes.LevelLoaded, "LVL-01");
        Assert.Equal(0, UIManager.CountActiveDialogs);
        // The reset itself sends no signal; the single true is from early's Show.
        Assert.Equal([true], Flags);

        late.Show(null);
        // Early's share went with the reset. If its close still subtracted one, late's count would
        // fall from 1 to 0 and the level would run behind an open dialog.
        early.Close();
        host.RunSeconds(Fade);
        Assert.Equal(1, UIManager.CountActiveDialogs);
        Assert.True(FernhollowEngine.Common.Times.TimeManager.IsPaused);

        late.Close();
        host.RunSeconds(Fade);
        // In order: early shown, late shown, early closed with late still counted, late closed.
        Assert.Equal([true, true, true, false], Flags);
    }
}
