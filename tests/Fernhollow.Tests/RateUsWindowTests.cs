/*
 * Opens the rate-us window on the map and presses its buttons, then checks which links reached the
 * backend, whether the game counts as rated and whether the window closed. The constructor boots
 * the game and shows the window for each test case, and Dispose ends that host, so cases do not
 * share a window. Type fills in the feedback and Rated reads the stored preference. One test skips
 * the window and calls the link builder directly to check how long feedback is cut.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI;
using NORVAK.Container;
using static Fernhollow.Tests.ShippedDialogs;

namespace Fernhollow.Tests;

/// <summary>
/// The shipped rate-us window on the map, used as a player would; the links go to the headless
/// backend, which records what it was asked to open.
/// </summary>
public sealed class RateUsWindowTests : IDisposable
{
    /// <summary>
    /// Written out in full as expected results, so a change to the shipped store or support
    /// settings has to be made here too.
    /// </summary>
    private const string StorePage = "https://store.example.com/store/apps/details?id=com.norvak.fernhollow2";
    private const string Support = "support@norvak.example";

    private readonly HeadlessHost host;
    private readonly RateUsWindow window;

    public RateUsWindowTests()
    {
        host = ShippedGame.BootMainMenuWithProfile();
        LoadManager.Load(LoadManager.MapFromMenu);
        // The map scene is loaded before the loading window has gone, so both are awaited before
        // the rate-us window is touched.
        host.RunUntil("the map to open", () => SceneManager.GetSceneByName(LoadManager.MapScene) is { IsLoaded: true }, maxSeconds: 5);
        host.RunUntil("the loading window to go", () => !LoadWindow.IsDisplayed, maxSeconds: 5);
        window = SceneQueries.FindFirst<RateUsWindow>(includeInactive: true)!;
        // The window starts out hidden; the tests that expect it to close rely on it having been
        // opened here.
        Assert.False(window.GameObject.ActiveSelf);
        // As the map offers it.
        window.GameObject.SetActive(true);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The preference is kept as text, and "True" is the value that counts as rated.
    /// </summary>
    private bool Rated => Preferences.GetString(RateUsWindow.RatePreference) == "True";

    /// <summary>
    /// Spaces count as no feedback: the window closes as it does for an empty field, and the
    /// preference is not written at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Sending_without_feedback_opens_nothing_leaves_the_rating_unset_and_closes(string typed)
    {
        Type(typed);

        Click(host, window, "Send Button");

        Assert.Empty(host.Backend.OpenedUrls);
        Assert.False(Preferences.HasKey(RateUsWindow.RatePreference));
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Lovely game")]
    [InlineData("Fun & calm? cc=boss@example.com&bcc=x#more")]
    [InlineData("Игра отличная, 100%!")]
    public void Feedback_is_mailed_as_the_body_alone_and_marks_the_game_as_rated(string typed)
    {
        Type(typed);

        Click(host, window, "Send Button");

        var mail = Assert.Single(host.Backend.OpenedUrls);
        Assert.StartsWith("mailto:" + Support + "?", mail, StringComparison.Ordinal);
        // Splits the raw link before unescaping it. An unescaped "&" or "=" in the feedback, as in
        // the second row, would show up as a further field or a third piece and fail the checks
        // below.
        var fields = mail[(mail.IndexOf('?') + 1)..].Split('&').Select(f => f.Split('=')).ToArray();
        Assert.Equal(["subject", "body"], fields.Select(f => f[0]));
        Assert.All(fields, f => Assert.Equal(2, f.Length));
        Assert.Equal(Application.ProductName, Uri.UnescapeDataString(fields[0][1]));
        Assert.Equal(typed, Uri.UnescapeDataString(fields[1][1]));
        Assert.True(Rated);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_store_button_opens_the_game_s_store_page_and_marks_the_game_as_rated_for_the_next_run()
    {
        Click(host, window, "Store Button");

        Assert.Equal([StorePage], host.Backend.OpenedUrls);
        Assert.True(Rated);
        // Read from disk while the game is still running, so the rating has to be written by the
        // click and not at shutdown.
        Assert.Contains("\"Rate\"", File.ReadAllText(Path.Combine(host.DataPath, "preferences.json")), StringComparison.Ordinal);
        // Unlike sending feedback, going to the store leaves the window open.
        Assert.True(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_store_page_the_platform_could_not_open_leaves_the_game_unrated()
    {
        // The backend now refuses links, so the rating must depend on the page having opened and
        // not on the click alone.
        host.Backend.CanOpenUrls = false;

        Click(host, window, "Store Button");

        Assert.False(Rated);
        Assert.Contains(host.LogCapture.Warnings, w => w.Contains(StorePage, StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_opens_nothing_and_leaves_the_rating_unset()
    {
        // Text is typed first to show that closing discards it and does not send it.
        Type("Later");

        Click(host, window, "Close Button");

        Assert.Empty(host.Backend.OpenedUrls);
        Assert.False(Rated);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void Feedback_longer_than_a_mail_link_should_carry_is_cut_whole_characters_only()
    {
        // The emoji takes two chars. With a limit of 10, nine letters would put its halves in
        // positions 10 and 11, and a cut at 10 would split it. The whole emoji is therefore
        // dropped, leaving nine letters.
        var text = new string('a', StoreLinks.MaxFeedbackLength - 1) + "\U0001F600 and more";

        var mail = StoreLinks.FeedbackMail(text)!;

        // The 6 is the length of "&body=", so the slice starts at the feedback itself.
        Assert.Equal(text[..(StoreLinks.MaxFeedbackLength - 1)], Uri.UnescapeDataString(mail[(mail.IndexOf("&body=", StringComparison.Ordinal) + 6)..]));
    }

    /// <summary>
    /// Each row changes one setting and leaves the others as shipped, so a missing link can be
    /// traced to that value.
    /// </summary>
    public static TheoryData<string, string, string> UnsafeSettings => new()
    {
        // the setting, its value -> the link that is then not made
        { "storeHost", "http://store.example.com", "store" },
        { "storeHost", "https://store.example.com/other?id=x", "store" },
        { "storeHost", "javascript:alert(1)", "store" },
        { "applicationId", " ", "store" },
        { "supportEmail", "support@norvak.example?cc=someone@example.com", "mail" },
        { "supportEmail", "o'hara@norvak.example", "mail" },
        { "supportEmail", "", "mail" },
    };

    [Theory]
    [MemberData(nameof(UnsafeSettings))]
    public void Settings_that_would_make_an_unsafe_link_make_none_and_say_why(string setting, string value, string link)
    {
        var settings = NVContainer.Get<StoreLinksSettings>();
        // Sets the field by name on the instance the container hands out, which has to be the one
        // the window reads. A renamed field makes the lookup return null and the row fail.
        typeof(StoreLinksSettings).GetField(setting)!.SetValue(settings, value);

        // Mail rows need real text: with an empty field nothing is sent anyway, and the row would
        // not reach the address setting.
        if (link == "mail") Type("Hello");
        Click(host, window, link == "store" ? "Store Button" : "Send Button");

        Assert.Empty(host.Backend.OpenedUrls);
        Assert.False(Rated);
        Assert.Single(host.LogCapture.Errors);
    }

    private void Type(string text)
    {
        // The click gives the field the focus that typing needs, and the final check makes sure
        // the text arrived unchanged before a test goes on.
        Click(host, window, "Feedback Input");
        if (text.Length > 0) host.TypeText(text);
        Assert.Equal(text, Child(window, "Feedback Input").GetComponent<InputField>()!.Text);
    }
}
