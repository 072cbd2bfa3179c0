/*
 * Follows a language change from Localization.SetLanguage to everything that shows or hears it:
 * labels, styled texts, callbacks, events and stored preferences. Each test builds a temporary
 * content folder, starts a HeadlessHost on it and usually makes its labels inside a scene load,
 * which applies the current language to them. The host is declared after the content and so is
 * disposed first, before the folder is deleted. Tests about a second run pass keepData so that
 * both hosts use the same preferences folder.
 */
using Engine2D;
using QXLocalizationSystem;

namespace KestEngine.Tests.Framework.LocalizationSystem;

public sealed class LanguageSwitchTests
{
    [Fact]
    public void Setting_a_language_stores_it_reapplies_labels_runs_callbacks_then_announces_it()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();
        var label = content.InScene(host, () => LocalizationContent.Label("HELLO"));
        Assert.Equal("Hello", label.Text);
        var heard = new List<string>();
        // Recording the label's text inside the callback shows the order: it can only see the
        // Russian text if labels are updated before callbacks run.
        Localization.OnLocalize(() => heard.Add("callback saw " + label.Text));
        LocalizeObserver.OnLanguageChanged += (_, e) => heard.Add("changed to " + e.languageKey);

        Localization.SetLanguage("Russian");

        Assert.Equal("Привет", label.Text);
        Assert.Equal(["callback saw Привет", "changed to Russian"], heard);
        Assert.Equal("Russian", Preferences.GetString(QXLocalizationConsts.LANGUAGE_KEY));
    }

    [Fact]
    public void The_stored_language_is_the_one_the_next_run_starts_in()
    {
        using var content = LocalizationContent.Standard();
        // The first host is disposed at the end of this statement, so the language can reach the
        // next one only through the kept data folder. The blank and the line break around the name
        // must be gone from the stored value.
        using (content.Host(keepData: true)) Localization.SetLanguage(" Russian\n");

        using var host = content.Host(keepData: true);
        var label = content.InScene(host, () => LocalizationContent.Label("BYE"));

        Assert.Equal("Russian", Preferences.GetString(QXLocalizationConsts.LANGUAGE_KEY));
        Assert.Equal("Пока", label.Text);
    }

    [Fact]
    public void An_unknown_language_keeps_the_texts_and_the_next_switch_still_works()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();
        var label = content.InScene(host, () => LocalizationContent.Label("HELLO"));
        Localization.SetLanguage("Russian");

        // After a failed switch the texts stay in Russian, the last language that worked, rather
        // than falling back to English.
        Localization.SetLanguage("Klingon");
        Assert.Equal("Привет", label.Text);
        Assert.Equal("Привет", Localization.Get("HELLO"));
        Assert.Contains("No TextSheetItem for the language \"Klingon\": texts stay in \"Russian\".", host.LogCapture.Warnings);

        Localization.SetLanguage("English");
        Assert.Equal("Hello", label.Text);
        Localization.SetLanguage("Russian");
        Assert.Equal("Привет", label.Text);
    }

    [Fact]
    public void An_unknown_stored_language_on_start_shows_the_default_language()
    {
        using var content = LocalizationContent.Standard();
        // Writing the preference directly leaves an unknown name in storage, which SetLanguage
        // might not do. The next host then meets it at start, with no earlier language to stay in.
        using (content.Host(keepData: true)) Preferences.SetString(QXLocalizationConsts.LANGUAGE_KEY, "Klingon");

        using var host = content.Host(keepData: true);

        Assert.Equal("Hello", Localization.Get("HELLO"));
        Assert.Contains("No TextSheetItem for the language \"Klingon\": texts are shown in \"English\".", host.LogCapture.Warnings);
    }

    [Fact]
    public void A_scene_load_reapplies_the_language_to_labels_already_there()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();
        // Made outside InScene and kept across loads, so this label already exists when the next
        // scene arrives. Its text is overwritten to make the reapplied one visible.
        var label = LocalizationContent.Label("HELLO", "kept");
        label.GameObject.DontDestroyOnLoad();
        label.Text = "overwritten";

        // Only the load matters here; the 0 is there because InScene must return something.
        content.InScene(host, () => 0);

        Assert.Equal("Hello", label.Text);
    }

    [Fact]
    public void A_label_whose_key_the_language_lacks_keeps_its_text()
    {
        // ONLY_ENGLISH is left out of the Russian sheet, so the switch finds no text for the label
        // and must neither blank it nor show the key.
        using var content = new LocalizationContent().Data("English", "Russian")
            .Sheet("English", ("HELLO", "Hello"), ("ONLY_ENGLISH", "Only in English"))
            .Sheet("Russian", ("HELLO", "Привет"));
        using var host = content.Host();
        var label = content.InScene(host, () => LocalizationContent.Label("ONLY_ENGLISH"));

        Localization.SetLanguage("Russian");

        Assert.Equal("Only in English", label.Text);
    }

    [Fact]
    public void A_styled_text_follows_every_language_change_and_its_switching_on()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();
        var styled = content.InScene(host, () =>
        {
            var go = new GameObject("styled");
            var text = go.AddComponent<LocalizeStyledText>();
            text.textObject = go.AddComponent<TextRenderer>();
            text.localizeTag = "HELLO";
            return text;
        });
        var label = (TextRenderer)styled.textObject!;
        Assert.Equal("Hello", label.Text);

        // A language applied without the options' announcement (as a profile switch does).
        Localization.SetLanguage("Russian");
        Assert.Equal("Привет", label.Text);

        // The language is already Russian, so the stale text can be replaced only if the triggered
        // event itself makes the component write again.
        label.Text = "stale";
        EM.Trigger(EventTypes.LanguageChanged);
        Assert.Equal("Привет", label.Text);

        label.Text = "stale";
        // Turning the component off and on must refresh the text too, without any language event.
        styled.Enabled = false;
        styled.Enabled = true;
        Assert.Equal("Привет", label.Text);
    }

    [Fact]
    public void Callbacks_of_destroyed_owners_are_skipped_and_a_failing_one_does_not_stop_the_rest()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();
        var gone = new GameObject("gone").AddComponent<Listener>();
        var broken = new GameObject("broken").AddComponent<Listener>();
        var live = new GameObject("live").AddComponent<Listener>();
        Localization.OnLocalize(gone.Heard);
        Localization.OnLocalize(broken.Throw);
        Localization.OnLocalize(live.Heard);
        EngineObject.Destroy(gone.GameObject);
        // A frame passes between destroying the owner and the first notification, so the
        // callback's owner is gone by then.
        host.Step();

        // Localize and SetLanguage each notify once, which gives the live listener two calls and
        // the broken one two logged errors. The broken callback is registered before the live one,
        // so reaching the latter shows that the failure was contained.
        Localization.Localize();
        Localization.SetLanguage("Russian");

        Assert.Equal(0, gone.Calls);
        Assert.Equal(2, live.Calls);
        Assert.Equal(2, host.LogCapture.Errors.Count(e => e.StartsWith("A localization callback failed") && e.Contains("listener broke")));
    }

    [Fact]
    public void CustomLocalization_clears_every_language_then_prepares_the_current_one()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();
        var calls = new List<string>();
        content.InScene(host, () =>
        {
            var go = new GameObject("banner");
            var custom = go.AddComponent<CustomLocalization>();
            foreach (var language in new[] { "English", "Russian" })
            {
                var e = go.AddComponent<LocalizeEvent>();
                e.languageName = language;
                e.clear.AddListener(() => calls.Add("clear " + language));
                e.prepare.AddListener(() => calls.Add("prepare " + language));
                custom.events.Add(e);
            }
            return custom;
        });
        // Only the last three calls are compared, so any made earlier while the scene was being
        // built do not matter.
        Assert.Equal(["clear English", "clear Russian", "prepare English"], calls.TakeLast(3));
        // Emptied so that the next check covers exactly the calls of one switch: all languages are
        // cleared, in list order, before the new one is prepared.
        calls.Clear();

        Localization.SetLanguage("Russian");

        Assert.Equal(["clear English", "clear Russian", "prepare Russian"], calls);
    }

    [Fact]
    public void The_start_up_hook_makes_one_persistent_manager_before_any_scene_and_languages_can_be_set_at_once()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();
        Assert.Contains(StartupHooks.Find(StartupMoment.BeforeFirstScene), m => m.DeclaringType == typeof(RuntimeLocalizeManager));

        RuntimeLocalizeManager.CreateBeforeFirstScene();
        // The repeated call must not add a second manager, which Assert.Single checks below.
        RuntimeLocalizeManager.CreateBeforeFirstScene();
        // No scene has been loaded by this test yet, so the manager must already have its language
        // data at this point.
        Localization.SetLanguage("Russian");

        var manager = Assert.Single(SceneQueries.FindAll<RuntimeLocalizeManager>());
        Assert.Equal("RuntimeLocalizeManager", manager.GameObject.Name);
        Assert.Same(SceneManager.PersistentScene, manager.GameObject.Scene);
        Assert.Equal(["English", "Russian"], manager.runtimeData!.languages);
        Assert.Equal("Russian", Preferences.GetString(QXLocalizationConsts.LANGUAGE_KEY));
        Assert.Equal("Пока", Localization.Get("BYE"));
    }
}
