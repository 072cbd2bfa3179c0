/*
 * Types into a text field through a headless host and checks its text, caret, focus and
 * notifications. Make builds a field with a label of known glyph width, so a click can be aimed at
 * a place between characters. A field takes keys and text only while it is selected, so the tests
 * click it or call Select before typing. Further tests cover listeners that change the text they
 * are told about, the ways an edit ends, the repeat of a held key and the caret's rectangle.
 */
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;
using static Engine2D.Tests.UI.Widgets.WidgetFixture;

namespace Engine2D.Tests.UI.Widgets;

public class InputFieldTests
{
    private static readonly Vector2 onField = new(1000, 520);
    private static readonly Vector2 elsewhere = new(100, 100);

    /// <summary>
    /// A field at x 800 to 1200, y 500 to 540, its text label 10 points in, left aligned, font size 20
    /// (10 points a glyph headless); a button elsewhere.
    /// </summary>
    private static InputField Make()
    {
        var canvas = Canvas();
        var field = Widget<InputField>("Field", canvas, new Rect(800, 500, 400, 40));
        var label = Box("Text", field, new Rect(810, 500, 380, 40)).GameObject.AddComponent<Label>();
        label.FontSize = 20f;
        label.Alignment = TextAnchor.MiddleLeft;
        field.TextComponent = label;
        field.Placeholder = Box("Hint", field, new Rect(810, 500, 380, 40)).GameObject.AddComponent<Label>();
        Widget<Button>("Elsewhere", canvas, new Rect(50, 50, 100, 100));
        return field;
    }

    /// <summary>Runs steps: "t:text" types, "k:Key" presses a key, anything else clicks that many glyphs into the text.</summary>
    private static void Run(HeadlessHost host, string steps)
    {
        foreach (var step in steps.Split('|'))
        {
            // Enum.Parse throws on a name that is not a Key, so a misspelt step fails the test
            // instead of being skipped.
            if (step.StartsWith("t:")) host.TypeText(step[2..]);
            else if (step.StartsWith("k:")) host.PressKey(Enum.Parse<Key>(step[2..]));
            else host.Click(new Vector2(810 + 10 * float.Parse(step, System.Globalization.CultureInfo.InvariantCulture), 520));
        }
    }

    /// <summary>
    /// A limit of 0 means no limit. The emoji takes two chars: Backspace removes both, and with a
    /// limit of 4 it does not fit after "Bob" and is dropped whole. Plain text is cut to what fits:
    /// "Bobby" becomes "Bobb", Home and Delete leave "obb", and of "xyz" only x goes in. Tabs and
    /// newlines are left out.
    /// </summary>
    [Theory]
    [InlineData(0, "t:Bob", "Bob", 3)]
    [InlineData(0, "t:Привет|t:, №1", "Привет, №1", 10)]
    [InlineData(0, "t:Bob|k:Backspace", "Bo", 2)]
    [InlineData(0, "t:Bob|k:Left|k:Left|k:Backspace|k:Delete", "b", 0)]
    [InlineData(0, "t:Bob|k:Home|t:Ж|k:End|t:!", "ЖBob!", 5)]
    [InlineData(0, "t:Bob|k:Right|k:Home|k:Left|k:Backspace|k:Delete", "ob", 0)]
    [InlineData(0, "t:Bob|1.4|t:x", "Bxob", 2)]
    [InlineData(0, "t:a😀b|k:Left|k:Backspace", "ab", 1)]
    [InlineData(0, "t:a\tb\n", "ab", 2)]
    [InlineData(4, "t:Hello", "Hell", 4)]
    [InlineData(4, "t:Bob|t:😀", "Bob", 3)]
    [InlineData(4, "t:Bobby|k:Home|k:Delete|t:xyz", "xobb", 1)]
    public void Typing_and_editing_keys_change_the_text_at_the_caret(int limit, string steps, string expected, int caret)
    {
        using var host = new HeadlessHost();
        var field = Make();
        field.CharacterLimit = limit;
        host.Step();
        host.Click(onField);
        Assert.True(field.IsFocused);

        Run(host, steps);

        Assert.Equal(expected, field.Text);
        // The label must show the same text as the field holds, limits and dropped characters
        // included.
        Assert.Equal(expected, field.TextComponent!.Text);
        Assert.Equal(caret, field.CaretPosition);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void Without_the_keyboard_typing_does_nothing_and_a_field_that_is_not_usable_does_not_take_it()
    {
        using var host = new HeadlessHost();
        var field = Make();
        var heard = 0;
        field.ValueChanged += _ => heard++;
        host.Step();
        Assert.True(field.Placeholder!.Enabled);

        // Nothing is selected yet, so the text has nowhere to go.
        host.TypeText("lost");
        // The second attempt clicks first, so here it is the switch that keeps the field from
        // taking the keyboard.
        field.Interactable = false;
        host.Click(onField);
        host.TypeText("lost");

        Assert.Equal("", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal(0, heard);
    }

    [Fact]
    public void A_listener_that_replaces_the_text_is_not_re_entered_and_every_listener_hears_the_final_text_last()
    {
        using var host = new HeadlessHost();
        var field = Make();
        var depth = 0;
        var deepest = 0;
        var filtered = new List<string>();
        var after = new List<string>();
        field.ValueChanged += text =>
        {
            // The depth counts calls nested in one another. A deepest value of 1 means that a set
            // made inside the listener is told after the current round, not from within it.
            deepest = Math.Max(deepest, ++depth);
            filtered.Add(text);
            var clean = text.Replace("*", "").Replace(".", "").TrimStart();
            // The comparison ends the exchange: on the second round the text is already clean and
            // is not set again.
            if (clean != text) field.Text = clean;
            depth--;
        };
        // This listener comes after the filter and still has to hear "Bo*." before "Bo". If the
        // filter's set were told at once, it would hear them the other way round and end with
        // stale text.
        field.ValueChanged += after.Add;
        host.Step();
        field.Select();
        host.Step();

        host.TypeText("Bo");
        host.TypeText("*.");
        host.TypeText("b");
        host.PressKey(Key.Home);
        host.TypeText(" ");

        Assert.Equal("Bob", field.Text);
        Assert.Equal(1, deepest);
        // Typing "*." gives two entries, the raw "Bo*." and the cleaned "Bo". The space typed at
        // the start does the same with " Bob" and "Bob", while clean input gives one entry.
        Assert.Equal(["Bo", "Bo*.", "Bo", "Bob", " Bob", "Bob"], filtered);
        Assert.Equal(filtered, after);
        // The caret keeps its distance from the end: back after "Bo", then at the start again.
        Assert.Equal(0, field.CaretPosition);
        // Typing once more proves the caret's place by its effect: the X lands before "Bob".
        host.TypeText("X");
        Assert.Equal("XBob", field.Text);
    }

    [Fact]
    public void A_listener_that_never_stops_changing_the_text_is_cut_off_and_reported()
    {
        using var host = new HeadlessHost();
        var field = Make();
        // Each round makes a longer text, so this listener has no end of its own and only a cap in
        // the field can stop it.
        field.ValueChanged += text => field.Text = text + "!";
        host.Step();

        field.Text = "a";

        // The number of rounds is left open: the test asks only that the set returns, that at
        // least one change went in and that exactly one error is logged.
        Assert.StartsWith("a!", field.Text);
        Assert.Single(host.LogCapture.Errors);
    }

    /// <summary>
    /// Switching the field off drops the edit without telling listeners, but the typed text stays.
    /// </summary>
    [Theory]
    [InlineData("Enter", 1)]
    [InlineData("click elsewhere", 1)]
    [InlineData("selection cleared", 1)]
    [InlineData("switched off", 0)]
    public void The_edit_ends_once_on_Enter_or_when_the_selection_moves_and_silently_when_switched_off(string how, int endings)
    {
        using var host = new HeadlessHost();
        var field = Make();
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        field.OnEndEdit.AddListener(() => ended.Add("list"));
        host.Step();
        host.Click(onField);
        host.TypeText("Name");

        switch (how)
        {
            case "Enter": host.PressKey(Key.Enter); break;
            case "click elsewhere": host.Click(elsewhere); break;
            case "selection cleared": EventSystem.Current.SetSelected(null); break;
            case "switched off": field.Enabled = false; break;
        }
        // By now the edit is over, so a second Enter must not report another ending and "more"
        // must not reach the text.
        host.PressKey(Key.Enter);
        host.TypeText("more");

        Assert.False(field.IsFocused);
        Assert.Null(EventSystem.Current.Selected);
        Assert.Equal("Name", field.Text);
        // The action list runs before the event, hence "list" ahead of the text; each appears
        // once.
        Assert.Equal(endings == 0 ? [] : new[] { "list", "Name" }, ended);
    }

    [Fact]
    public void A_held_key_repeats_after_a_pause()
    {
        using var host = new HeadlessHost();
        var field = Make();
        host.Step();
        host.Click(onField);
        host.TypeText("abcdefghij");

        // The key is pressed without a release, so it counts as held while time runs on.
        host.Enqueue(InputEvent.KeyPressed(Key.Backspace));
        host.RunSeconds(0.4f);
        // After 0.4 seconds only the press itself has worked, taking ten letters to nine.
        Assert.Equal("abcdefghi", field.Text);
        host.RunSeconds(0.25f);
        host.Enqueue(InputEvent.KeyReleased(Key.Backspace));
        host.RunSeconds(0.5f);

        // Five to seven letters left mean two to four repeats between 0.4 and 0.65 seconds; the
        // range leaves room for frame timing. The last half second runs after the release, when
        // the repeat must have stopped.
        Assert.InRange(field.Text.Length, 5, 7);
    }

    [Fact]
    public void The_caret_sits_after_the_character_before_it()
    {
        using var host = new HeadlessHost();
        var field = Make();
        // A rate of 0 keeps the caret from blinking, so it can be checked at whatever moment the
        // steps end.
        field.CaretBlinkRate = 0f;
        host.Step();
        host.Click(onField);
        host.TypeText("Жук");
        host.PressKey(Key.Left);

        var caret = GameObject.Find("Caret")!.GetComponent<Image>()!;
        Assert.True(caret.IsActiveAndEnabled);
        // Left puts the caret after two glyphs, at x = 810 + 2 × 10 = 830. It is 2 wide and
        // centred there, so it starts at 829; its height of 20 is centred on the field's middle, y
        // 520.
        Assert.Equal(new Rect(829, 510, 2, 20), caret.RectTransform.ScreenRect);
        host.Click(elsewhere);
        // Losing the selection disables the caret's image while the object stays, so the reference
        // found earlier can still be read.
        Assert.False(caret.Enabled);
    }
}
