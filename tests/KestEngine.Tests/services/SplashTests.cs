/*
 * Steps a headless host through the splash and checks which scenes are loaded, how often the UI
 * scene was built and whether quitting was requested. The constructor registers a UI scene whose
 * builder merely counts its runs, and LoadSplash registers and loads a splash scene wired from a
 * control, a skip and a message box. Tests then let time pass or feed in input. The picture tests
 * leave the scenes aside and use SplashScreenVariants directly, partly on PNG files written to a
 * temporary folder. xUnit creates the class anew for each test, so the host and the count start
 * fresh.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.UI;
using static KestEngine.Tests.Services.EffectFixture;

namespace KestEngine.Tests.Services;

/// <summary>The splash scene: its picture sequence, the hand-over to "UI", the skip, its message box and pictures from disk.</summary>
public sealed class SplashTests : IDisposable
{
    private const string SplashScene = "SplashScreen";
    private const string UiScene = "UI";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Counts builds and not just loaded scenes, so a second load shows even if the first copy has
    /// been removed.
    /// </summary>
    private int uiBuilds;

    public SplashTests() => host.Scenes.Add(UiScene, _ => uiBuilds++);

    public void Dispose() => host.Dispose();

    private static Sprite Picture(string name) => Sprite.Create(new Texture2D(4, 4, name));

    /// <summary>
    /// A count tells a duplicate (2) from a single scene (1) and a removed one (0).
    /// </summary>
    private static int LoadedCount(string key) => Enumerable.Range(0, SceneManager.SceneCount).Count(i => SceneManager.GetSceneAt(i).Name == key);

    /// <summary>The splash scene as the game's is made: a hand-over timer, a skip and a hidden message box.</summary>
    private (SplashScreenControl control, SplashDialog dialog) LoadSplash(float delay)
    {
        // Both are assigned by the builder below, which runs inside host.LoadScene, so they may be
        // returned only after that call.
        SplashScreenControl control = null!;
        SplashDialog dialog = null!;
        host.Scenes.Add(SplashScene, _ =>
        {
            var splash = new GameObject("Splash");
            control = With<SplashScreenControl>(splash, ("delay", delay));
            dialog = MessageBox();
            // The skip refers to the control and the dialog, so both are built before it.
            With<SplashSkip>(splash, ("control", control), ("messageDialog", dialog));
            // Comes last, when the delay, the skip and the message box are in place.
            control.DoStart();
        });
        host.LoadScene(SplashScene);
        return (control, dialog);
    }

    /// <summary>A hidden message box filling the screen, with a header, a text and a close button in its middle.</summary>
    private static SplashDialog MessageBox()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var box = new GameObject("Message");
        box.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // Switched off before its components are added. With restores the state it finds, so the
        // box stays hidden until Show.
        box.SetActive(false);
        // Anchors at (0, 0) and (1, 1) with no extra size stretch the box over its canvas.
        var full = box.AddComponent<RectTransform>();
        (full.AnchorMin, full.AnchorMax, full.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        box.AddComponent<Image>();
        var close = new GameObject("Close");
        close.Transform.SetParent(box.Transform, worldPositionStays: false);
        close.AddComponent<RectTransform>().SizeDelta = new Vector2(80, 80);
        close.AddComponent<Image>();
        return With<SplashDialog>(box, ("header", box.AddComponent<Label>()), ("content", LabelUnder(box)), ("close", close.AddComponent<Button>()));
    }

    private static Label LabelUnder(GameObject parent)
    {
        var go = new GameObject("Content");
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.AddComponent<RectTransform>();
        var label = go.AddComponent<Label>();
        // The label is parented after the close button under the same box, so it could lie over
        // the button and catch its click.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Single fails unless the box holds exactly one button; inactive ones count, so this also
    /// works on a hidden box.
    /// </summary>
    private static Vector2 CloseButton(SplashDialog dialog) =>
        dialog.GetComponentsInChildren<Button>(includeInactive: true).Single().GetComponent<RectTransform>()!.ScreenRect.Center;

    [Fact]
    public void After_the_scenes_first_call_each_picture_stays_for_its_time_and_the_sequence_stops_at_the_last()
    {
        var look = new GameObject("Picture").AddComponent<SpriteRenderer>();
        Sprite[] pictures = [Picture("studio"), Picture("second"), Picture("title")];
        look.Sprite = pictures[0];
        var variants = With<SplashScreenVariants>(look.GameObject, ("objectCustom", look), ("sprites", pictures.ToList()),
            ("splashInfos", new List<SplashInfo> { new("studio", 1), new("second", 2), new("title", 3) }));
        // Nothing moves until ChangeSprite is called for the first time.
        host.RunSeconds(5);
        Assert.Same(pictures[0], look.Sprite);

        // Shows the second picture, whose time is 2 s: it still stands after 1.9 s and has given
        // way to the third after 2.1 s.
        variants.ChangeSprite();
        Assert.Same(pictures[1], look.Sprite);
        host.RunSeconds(1.9f);
        Assert.Same(pictures[1], look.Sprite);
        host.RunSeconds(0.2f);
        Assert.Same(pictures[2], look.Sprite);
        // The last picture has a time of 3 s, yet after 10 s it is still shown and no further call
        // is pending: the sequence neither wraps round nor runs off the list.
        host.RunSeconds(10);

        Assert.Equal((2, "title"), (variants.Number, look.Sprite!.Name));
        Assert.False(variants.IsInvoking(nameof(SplashScreenVariants.ChangeSprite)));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_picture_without_a_time_is_shown_and_the_sequence_stops_there_with_an_error()
    {
        var look = new GameObject("Picture").AddComponent<SpriteRenderer>();
        // Three pictures but one time. The call shows the picture at index 1, finds no time for
        // it, logs one error and never gets to the third.
        var variants = With<SplashScreenVariants>(look.GameObject, ("objectCustom", look),
            ("sprites", new List<Sprite> { Picture("studio"), Picture("title"), Picture("third") }), ("splashInfos", new List<SplashInfo> { new("studio", 1) }));
        host.Step();

        variants.ChangeSprite();
        host.RunSeconds(10);

        Assert.Equal((1, "title"), (variants.Number, look.Sprite!.Name));
        Assert.Single(host.LogCapture.Errors);
    }

    [Fact]
    public void After_its_delay_the_splash_hands_over_to_the_UI_scene_once()
    {
        LoadSplash(delay: 2);
        host.RunSeconds(1.9f);
        Assert.Equal(0, uiBuilds);

        host.RunSeconds(0.2f);
        // Leaves time for a second hand-over to show itself, which would raise the counts.
        host.RunSeconds(1);

        Assert.Equal((0, 1, 1), (LoadedCount(SplashScene), LoadedCount(UiScene), uiBuilds));
        Assert.Empty(host.LogCapture.Warnings);
    }

    [Fact]
    public void A_hand_over_asked_for_again_before_the_scenes_swap_loads_the_UI_scene_only_once()
    {
        var (control, _) = LoadSplash(delay: 10);

        // Both requests come before the next frame, so the splash is still loaded at the second.
        // The 12 s then run past its own 10 s timer, which must not load the UI scene again
        // either.
        control.DoLoadMainMenu();
        control.DoLoadMainMenu();
        host.RunSeconds(12);

        Assert.Equal((0, 1, 1), (LoadedCount(SplashScene), LoadedCount(UiScene), uiBuilds));
        Assert.Empty(host.LogCapture.Warnings);
    }

    [Fact]
    public void The_hand_over_does_nothing_when_the_UI_scene_is_already_loaded()
    {
        host.LoadScene(UiScene);
        var (control, _) = LoadSplash(delay: 10);

        control.DoLoadMainMenu();
        host.RunSeconds(1);

        // With the UI scene present the hand-over neither builds it again nor unloads the splash.
        Assert.Equal((1, 1, 1), (LoadedCount(SplashScene), LoadedCount(UiScene), uiBuilds));
    }

    public static TheoryData<string> Hurries => ["left click", "right click", "space", "escape"];

    /// <summary>
    /// Both click points lie away from the close button in the middle of the message box, so they
    /// test the click itself and not the button. Escape is the default case.
    /// </summary>
    private void Hurry(string how)
    {
        switch (how)
        {
            case "left click": host.Click(new Vector2(400, 300)); break;
            case "right click": host.Click(new Vector2(300, 200), PointerButton.Right); break;
            case "space": host.PressKey(Key.Space); break;
            default: host.PressKey(Key.Escape); break;
        }
    }

    [Theory]
    [MemberData(nameof(Hurries))]
    public void A_click_or_a_key_skips_the_rest_of_the_splash(string how)
    {
        LoadSplash(delay: 10);
        host.RunSeconds(0.5f);

        Hurry(how);
        // About half a second of the 10 s delay has passed, so the timer cannot be what brings in
        // the UI scene.
        host.Step(2);

        Assert.Equal((0, 1, 1), (LoadedCount(SplashScene), LoadedCount(UiScene), uiBuilds));
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void A_press_held_on_does_not_skip_before_it_is_released()
    {
        LoadSplash(delay: 10);
        // The mouse button and Enter both go down and stay down for a second without a skip. Later
        // only Enter is released, and that alone is enough.
        host.Enqueue(InputEvent.Down(new Vector2(960, 540)));
        host.Enqueue(InputEvent.KeyPressed(Key.Enter));
        host.RunSeconds(1);
        Assert.Equal(1, LoadedCount(SplashScene));

        host.Enqueue(InputEvent.KeyReleased(Key.Enter));
        host.Step(2);

        Assert.Equal((0, 1), (LoadedCount(SplashScene), LoadedCount(UiScene)));
    }

    /// <summary>
    /// Escape is missing from these rows because it quits while the box shows, which the next test
    /// covers.
    /// </summary>
    [Theory]
    [InlineData("left click")]
    [InlineData("right click")]
    [InlineData("space")]
    public void While_the_message_box_shows_a_click_or_a_key_does_not_skip(string how)
    {
        var (_, dialog) = LoadSplash(delay: 10);
        dialog.Show("The game cannot start.", "Error");
        host.Step();

        Hurry(how);
        host.Step(2);

        Assert.Equal((1, 0), (LoadedCount(SplashScene), uiBuilds));
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void Releasing_escape_quits_only_while_the_message_box_shows()
    {
        // The dialog is built straight into the running host, without a splash scene, so nothing
        // else can react to the key.
        var dialog = MessageBox();
        host.PressKey(Key.Escape);
        Assert.False(dialog.IsShown);
        Assert.False(Application.QuitRequested);

        dialog.Show("The game cannot start.", "Error");
        host.Step();
        host.PressKey(Key.Escape);

        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_message_box_shows_its_texts_and_its_close_button_quits()
    {
        var (_, dialog) = LoadSplash(delay: 10);

        dialog.Show("The game cannot start.", "Error");
        host.Step();
        var labels = dialog.GetComponentsInChildren<Label>(includeInactive: true);
        // The header sits on the box itself and the content on a child, so the header is listed
        // first.
        Assert.Equal(["Error", "The game cannot start."], labels.Select(l => l.Text));
        Assert.False(Application.QuitRequested);

        host.Click(CloseButton(dialog));

        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void A_PNG_file_gives_a_sprite_of_the_whole_picture_pivoted_at_its_bottom_left()
    {
        var folder = Directory.CreateTempSubdirectory("fernhollow-splash-").FullName;
        try
        {
            var path = Path.Combine(folder, "studio.png");
            File.WriteAllBytes(path, PngOf(30, 20));

            var sprite = SplashScreenVariants.LoadPNG(path);

            Assert.NotNull(sprite);
            // A pivot of zero is the bottom-left corner; at 100 pixels per unit the picture
            // measures 0.3 x 0.2 units.
            Assert.Equal((30f, 20f, Vector2.Zero, 100f), (sprite.Rect.Width, sprite.Rect.Height, sprite.Pivot, sprite.PixelsPerUnit));
            var pixel = sprite.Texture.GetPixel(7, 5);
            // Rounding absorbs the small error of a colour's trip through the PNG.
            Assert.Equal((0.2f, 0.6f, 0.4f), (MathF.Round(pixel.R, 2), MathF.Round(pixel.G, 2), MathF.Round(pixel.B, 2)));
            Assert.Empty(host.LogCapture.Warnings);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string> BadFiles => ["missing", "folder", "empty path", "text", "truncated", "damaged", "huge"];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_missing_or_broken_picture_file_gives_no_sprite_and_one_warning(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("fernhollow-splash-").FullName;
        try
        {
            var png = PngOf(30, 20);
            var path = Path.Combine(folder, "picture.png");
            // "missing" has no case: the path then names a file that was never written.
            switch (kind)
            {
                case "folder": path = folder; break;
                case "empty path": path = string.Empty; break;
                case "text": File.WriteAllText(path, "not a picture"); break;
                // Keeps the first half, so the picture data and the closing chunk are cut off.
                case "truncated": File.WriteAllBytes(path, png[..(png.Length / 2)]); break;
                case "damaged":
                    // A PNG ends with a 12-byte IEND chunk, preceded by the 4-byte checksum of the
                    // chunk before it. The 20th byte from the end therefore lies in that chunk's
                    // data, and changing it breaks the checksum.
                    png[^20] ^= 0x5A;
                    File.WriteAllBytes(path, png);
                    break;
                // The file stays small, but its header claims 400 million pixels, or 1.6 GB at
                // four bytes each.
                case "huge": File.WriteAllBytes(path, WithSize(png, 20000, 20000)); break;
            }

            var sprite = SplashScreenVariants.LoadPNG(path);

            Assert.Null(sprite);
            var warning = Assert.Single(host.LogCapture.Warnings);
            Assert.Contains(path, warning);
            Assert.Empty(host.LogCapture.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The picture has one flat colour, so a test may read any pixel of it.
    /// </summary>
    private static byte[] PngOf(int width, int height)
    {
        var texture = new Texture2D(width, height, "picture");
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, new Color(0.2f, 0.6f, 0.4f));
        return texture.EncodeToPng();
    }

    /// <summary>The PNG with its header claiming another size, its checksum made right again, so only the size is wrong.</summary>
    private static byte[] WithSize(byte[] png, uint width, uint height)
    {
        // Works on a copy, so the caller's bytes stay as they were.
        var copy = (byte[])png.Clone();
        // The 8-byte signature, the 4-byte chunk length and the 4-byte type IHDR come first, so
        // the width starts at 16 and the height at 20.
        const int header = 16;
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(header), width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(header + 4), height);
        // The header's 13 data bytes end at 28, so its checksum stands at 29. It covers type and
        // data but not the length: 4 + 13 = 17 bytes from offset 12.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(header + 13), Crc(copy.AsSpan(header - 4, 17)));
        return copy;
    }

    /// <summary>
    /// The CRC-32 that PNG uses: lowest bit first with the reflected polynomial, starting from all
    /// ones and inverted at the end. All of these must hold, or the size test would fail on the
    /// checksum instead of the size.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
