/*
 * Tests the picture functions of TextureUtility: resizing, cropping, turning, masking, combining,
 * strokes, blending and colour changes. Small pictures are built from colour lists by Pic or
 * Filled, passed through one operation, read back with GetPixels and compared pixel by pixel
 * within a small tolerance. Tables of cases feed the theories and often hold the operation itself
 * as a delegate, so that it runs inside the test. Refused input is expected to give null or an
 * untouched result plus a warning, which the log sink added in the constructor collects until
 * Dispose removes it.
 */
using System.Numerics;
using Engine2D;
using static TextureUtility;

namespace KestEngine.Tests.Services;

/// <summary>The picture operations on small pictures whose every pixel is known; pixel lists run bottom row first.</summary>
public sealed class TextureUtilityTests : IDisposable
{
    /// <summary>
    /// One letter per colour lets a pixel list be read like a small picture. Inside the warning
    /// checks, a lambda parameter w hides the white one.
    /// </summary>
    private static readonly Color r = Color.Red, g = Color.Green, b = Color.Blue, w = Color.White, k = Color.Black;
    private static readonly Color o = Color.Clear;
    /// <summary>
    /// What Expand puts around the source: red with an alpha of 0, which differs from Color.Clear
    /// in its red channel.
    /// </summary>
    private static readonly Color expandFill = new(1, 0, 0, 0);

    private readonly LogCapture log = new();

    /// <summary>
    /// The log is shared by the process, so the sink added for a test must be taken out again in
    /// Dispose or it would go on collecting.
    /// </summary>
    public TextureUtilityTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    private static Texture2D Pic(int width, int height, params Color[] bottomRowFirst) => ToTexture(bottomRowFirst, width, height, "pic");

    /// <summary>
    /// CreateTexture returns null for a side below 1, so the sizes passed here must be positive.
    /// </summary>
    private static Texture2D Filled(int width, int height, Color color) => CreateTexture(width, height, color)!;

    private static void AssertPixels(Color[] expected, Color[] actual)
    {
        // Comparing the lengths first keeps the loop below from running past the shorter array.
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++) AssertColor(expected[i], actual[i], $"pixel {i}");
    }

    private static void AssertPicture(int width, int height, Color[] expected, Texture2D? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal((width, height), (actual.Width, actual.Height));
        AssertPixels(expected, GetPixels(actual));
    }

    private static void AssertColor(Color expected, Color actual, string what = "colour")
    {
        // A channel kept as a byte can be about 0.002 off, as when 0.5 becomes 128/255. That
        // passes, while a full step of 1/255, or 0.0039, is too much.
        const float close = 0.003f;
        Assert.True(MathF.Abs(expected.R - actual.R) < close && MathF.Abs(expected.G - actual.G) < close
                    && MathF.Abs(expected.B - actual.B) < close && MathF.Abs(expected.A - actual.A) < close,
            $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void Pixel_arrays_run_from_the_bottom_row_while_pictures_keep_the_top_row_first()
    {
        // Red and green form the bottom row and blue and white the top one. GetPixel counts y from
        // the top, so (0, 0) gives blue, while the array from GetPixels starts with red.
        var picture = Pic(2, 2, r, g, b, w);

        Assert.Equal(b, picture.GetPixel(0, 0));
        Assert.Equal(r, picture.GetPixel(0, 1));
        AssertPixels([r, g, b, w], GetPixels(picture));
        AssertPicture(2, 2, [g, r, w, b], FlipHorizontally(picture));
        AssertPicture(2, 2, [b, w, r, g], FlipVertically(picture));
    }

    /// <summary>
    /// The crop cases sit right at the limits: x 1 with width 4 ends at 5 in a picture 4 wide. The
    /// rectangle from 0.5 with width 3.5 would end exactly at 4, but both numbers round up, to 1
    /// and 4, and it ends at 5. The array case has 6 pixels where 4 by 2 needs 8.
    /// </summary>
    public static TheoryData<string, Func<object?>, string> RefusedSizes => new()
    {
        { "expand to a narrower picture", () => Expand(Filled(3, 2, r), 2, 4, Alignment.TopLeft), "Расширение невозможно" },
        { "expand to a lower picture", () => Expand(Filled(3, 2, r), 4, 1, Alignment.BottomLeft), "Расширение невозможно" },
        { "crop left of the picture", () => Crop(Filled(4, 3, r), new Rect(-1, 0, 2, 2)), "Обрезка невозможна" },
        { "crop below the picture", () => Crop(Filled(4, 3, r), new Rect(0, -1, 2, 2)), "Обрезка невозможна" },
        { "crop of negative width", () => Crop(Filled(4, 3, r), new Rect(2, 0, -1, 2)), "Обрезка невозможна" },
        { "crop of negative height", () => Crop(Filled(4, 3, r), new Rect(0, 2, 2, -1)), "Обрезка невозможна" },
        { "crop of no pixels", () => Crop(Filled(4, 3, r), new Rect(1, 1, 0, 2)), "Обрезка невозможна" },
        { "crop one pixel past the right edge", () => Crop(Filled(4, 3, r), new Rect(1, 0, 4, 3)), "Обрезка невозможна" },
        { "crop one pixel past the top edge", () => Crop(Filled(4, 3, r), new Rect(0, 1, 4, 3)), "Обрезка невозможна" },
        { "crop that rounds up past the right edge", () => Crop(Filled(4, 3, r), new Rect(0.5f, 0, 3.5f, 3)), "Обрезка невозможна" },
        { "scale to no width", () => Scale(Filled(2, 2, r), 0, 3), "Масштабирование невозможно" },
        { "scale to no height", () => Scale(Filled(2, 2, r), 3, 0), "Масштабирование невозможно" },
        { "scale to a negative size", () => Scale(Filled(2, 2, r), -4, -4), "Масштабирование невозможно" },
        { "create an empty picture", () => CreateTexture(0, 2, r), "не меньше 1x1" },
        { "create an empty pixel array", () => CreatePixelArray(2, -1, r), "не меньше 1x1" },
        { "quarter turn of an array of another size", () => Rotate90(new Color[6], 4, 2, clockwise: true), "Поворот невозможен" },
    };

    [Theory]
    [MemberData(nameof(RefusedSizes))]
    public void Impossible_sizes_give_nothing_and_a_warning_instead_of_an_exception(string what, Func<object?> operation, string warning)
    {
        // The label is the assertion's message, so a failure tells which row broke.
        Assert.True(operation() is null, what);
        Assert.Contains(log.Warnings, w => w.Contains(warning));
    }

    /// <summary>
    /// The numbers are the column and row of the source's bottom left pixel when a 2x2 picture goes
    /// into 5x4. Right is 5 - 2 = 3, top is 4 - 2 = 2, and centre is 3 / 2, cut to 1 by integer
    /// division.
    /// </summary>
    public static TheoryData<Alignment, int, int> Alignments => new()
    {
        { Alignment.TopLeft, 0, 2 },
        { Alignment.TopRight, 3, 2 },
        { Alignment.TopCenter, 1, 2 },
        { Alignment.BottomLeft, 0, 0 },
        { Alignment.BottomRight, 3, 0 },
        { Alignment.BottomCenter, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Expand_places_the_source_by_its_alignment_on_red_with_no_alpha(Alignment alignment, int x, int y)
    {
        var expanded = Expand(Pic(2, 2, r, g, b, w), 5, 4, alignment);

        // A pixel's index is its column plus its row times the width of 5. For TopRight at (3, 2)
        // red goes to 13 and white to 19, and whatever is not overwritten keeps the fill.
        var expected = new Color[5 * 4];
        Array.Fill(expected, expandFill);
        (expected[x + y * 5], expected[x + 1 + y * 5], expected[x + (y + 1) * 5], expected[x + 1 + (y + 1) * 5]) = (r, g, b, w);
        AssertPicture(5, 4, expected, expanded);
    }

    [Fact]
    public void Expand_with_an_unknown_alignment_gives_the_filled_picture_alone()
    {
        // The value 9 stands outside the alignments tested above. The picture still gets its new
        // size, but the white source is not drawn on it.
        var expanded = Expand(Filled(2, 2, w), 3, 3, (Alignment)9);

        AssertPixels(Enumerable.Repeat(expandFill, 9).ToArray(), GetPixels(expanded!));
    }

    /// <summary>
    /// The second row rounds up to the first: 0.2, 0.5, 1.1 and 0.3 become 1, 1, 2 and 1. The
    /// position is rounded as well as the size.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 2f, 1f)]
    [InlineData(0.2f, 0.5f, 1.1f, 0.3f)]
    public void Crop_takes_the_block_from_the_bottom_left_with_its_rectangle_rounded_up(float x, float y, float width, float height)
    {
        // The first line written is the bottom row, so row 1, the one cropped, is the line with
        // red and green.
        var picture = Pic(4, 3,
            k, k, k, k,
            k, r, g, k,
            k, b, w, k);

        AssertPicture(2, 1, [r, g], Crop(picture, new Rect(x, y, width, height)));
    }

    [Fact]
    public void Auto_crop_keeps_the_content_or_the_whole_picture_when_there_is_none()
    {
        var onlyCorner = Pic(3, 2, r, o, o, o, o, o);
        var ring = Pic(4, 3, k, k, k, k, k, r, g, k, k, k, k, k);

        AssertPicture(1, 1, [r], AutoCropTransparency(onlyCorner));
        AssertPicture(3, 2, [w, w, w, w, w, w], AutoCropTransparency(Filled(3, 2, w)));
        // With nothing but clear pixels there are no bounds to crop to, and the picture comes back
        // at full size instead of empty. The same holds below for a picture made entirely of the
        // colour to be removed.
        AssertPicture(3, 2, new Color[6], AutoCropTransparency(Pic(3, 2, new Color[6])));
        AssertPicture(2, 1, [r, g], AutoCropColor(ring, k));
        AssertPicture(2, 2, [k, k, k, k], AutoCropColor(Filled(2, 2, k), k));
    }

    [Fact]
    public void A_quarter_turn_swaps_the_sides_and_the_other_turn_undoes_it()
    {
        var picture = Pic(3, 2,
            r, g, b,
            w, k, o);

        var clockwise = Rotate90(picture, clockwise: true);

        // Turning clockwise makes the right column the new bottom row: blue and clear, read
        // upwards, come first. The other way it is the left column read downwards, white and then
        // red.
        AssertPicture(2, 3, [b, o, g, k, r, w], clockwise);
        AssertPicture(2, 3, [w, r, k, g, o, b], Rotate90(picture, clockwise: false));
        AssertPicture(3, 2, GetPixels(picture), Rotate90(clockwise, clockwise: false));
        // The array form needs the width and height passed in, since a flat list of 6 pixels could
        // be 3x2 or 2x3.
        AssertPixels([b, o, g, k, r, w], Rotate90(GetPixels(picture), 3, 2, clockwise: true)!);
    }

    /// <summary>
    /// A half turn equals both flips only when the middle lies on a pixel, as it does at 3x3. At
    /// width 2 the integer centre is 1, so target column 0 reads source column 2, which does not
    /// exist, and column 1 reads itself.
    /// </summary>
    [Fact]
    public void Rotate_turns_about_the_centre_and_leaves_what_comes_from_outside_clear()
    {
        var picture = Pic(3, 3,
            r, g, b,
            w, k, w,
            b, g, r);

        AssertPicture(3, 3, GetPixels(picture), Rotate(picture, 0));
        AssertPicture(3, 3, GetPixels(FlipVertically(FlipHorizontally(picture))), Rotate(picture, 180));
        // On an even width the integer half puts the turned column 0 just outside the source.
        AssertPicture(2, 1, [o, g], Rotate(Pic(2, 1, r, g), 180));
    }

    [Fact]
    public void Scale_samples_bilinearly_at_the_start_of_each_target_pixel()
    {
        // Target column x samples the source at x / 4 * 2 - 0.5, giving -0.5, 0, 0.5 and 1. The
        // first is held at the edge, so the result is black, black, an even mix and white.
        AssertPicture(4, 1, [k, k, new Color(0.5f, 0.5f, 0.5f), w], Scale(Pic(2, 1, k, w), 4, 1));
        AssertPicture(3, 2, Enumerable.Repeat(b, 6).ToArray(), Scale(Filled(1, 1, b), 3, 2));
    }

    [Fact]
    public void A_mask_gives_its_nearest_alpha_and_keeps_the_colours()
    {
        // The mask is half as wide and half as high, so each mask pixel covers two columns and
        // both rows: columns 0 and 1 get an alpha of 1, columns 2 and 3 get 0.4.
        var picture = Pic(4, 2, r, g, b, w, r, g, b, w);
        var mask = Pic(2, 1, w, w with { A = 0.4f });

        var expected = new[] { r, g, b with { A = 0.4f }, w with { A = 0.4f }, r, g, b with { A = 0.4f }, w with { A = 0.4f } };
        AssertPicture(4, 2, expected, ApplyMask(picture, mask));
        var result = Filled(4, 2, k);
        // This form writes into a picture that already exists, so the black it started with must
        // be gone afterwards.
        ApplyMask(GetPixels(picture), mask, result);
        AssertPixels(expected, GetPixels(result));
    }

    [Fact]
    public void A_mask_for_pixels_of_another_size_leaves_the_result_alone()
    {
        var result = Filled(2, 2, k);

        // Three pixels cannot fill a 2x2 result, so nothing at all is written and the mismatch is
        // only logged.
        ApplyMask(new Color[3], Filled(1, 1, w), result);

        AssertPixels([k, k, k, k], GetPixels(result));
        Assert.Contains(log.Warnings, w => w.Contains("Маска не наложена"));
    }

    /// <summary>
    /// Offsets place the addition's bottom left pixel relative to the base's. At (1, 1) its two
    /// pixels take rows 1 and 2 of column 1, so the height grows to 3. An offset of (0.5, -0.5)
    /// rounds up to (1, 0) and gives the same picture as that row. Intersection keeps the
    /// addition's colour where both are solid, and subtraction leaves that colour there with an
    /// alpha of 0.
    /// </summary>
    public static TheoryData<BooleanOperation, float, float, int, int, Color[]> BooleanCases => new()
    {
        // The base is red with a clear top-right pixel; the addition a blue pixel over a clear one.
        { BooleanOperation.Union, 1, 1, 2, 3, [r, r, r, b, o, o] },
        { BooleanOperation.Union, 1, 0, 2, 2, [r, b, r, o] },
        { BooleanOperation.Union, 2, 0, 3, 2, [r, r, b, r, o, o] },
        { BooleanOperation.Union, -1, 0, 3, 2, [b, r, r, o, r, o] },
        { BooleanOperation.Union, 0.5f, -0.5f, 2, 2, [r, b, r, o] },
        { BooleanOperation.Intersection, 0, 0, 2, 2, [b, o, o, o] },
        { BooleanOperation.Intersection, 1, 1, 2, 3, [o, o, o, o, o, o] },
        { BooleanOperation.Subtraction, 0, 0, 2, 2, [b with { A = 0 }, r, r, o] },
        { BooleanOperation.Subtraction, 1, 1, 2, 3, [r, r, r, b, o, o] },
    };

    [Theory]
    [MemberData(nameof(BooleanCases))]
    public void Boolean_operations_place_the_addition_at_its_offset_and_grow_to_hold_both(BooleanOperation operation, float ox, float oy, int width, int height, Color[] expected)
    {
        var basePicture = Pic(2, 2, r, r, r, o);
        var addition = Pic(1, 2, b, o);

        AssertPicture(width, height, expected, ApplyBooleanOperation(operation, basePicture, addition, new Vector2(ox, oy)));
    }

    [Fact]
    public void A_negative_offset_keeps_the_addition_left_of_the_base_even_when_it_would_fit_inside()
    {
        // An offset of -3 moves the base to column 3, so the width is 3 + 10 = 13. The addition
        // fills columns 0 and 1, and column 2 stays clear as the gap between them.
        var result = ApplyBooleanOperation(BooleanOperation.Union, Filled(10, 1, r), Filled(2, 1, b), new Vector2(-3, 0));

        AssertPicture(13, 1, [b, b, o, r, r, r, r, r, r, r, r, r, r], result);
    }

    [Fact]
    public void A_thin_stroke_colours_only_the_border_and_a_thicker_one_also_the_ring_inside_and_the_edges_of_holes()
    {
        var picture = Filled(7, 7, w);
        var pixels = GetPixels(picture);
        // Index 24, the middle of the 7x7 picture, becomes a one pixel hole.
        pixels[3 + 3 * 7] = o;
        picture = Pic(7, 7, pixels);

        var thin = GetPixels(Stroke(picture, 1, b, BlendMode.Normal));
        var thick = GetPixels(Stroke(picture, 2, b, BlendMode.Normal));

        for (var y = 0; y < 7; y++)
            for (var x = 0; x < 7; x++)
            {
                // The distance to the nearest side, from 0 on the border to 3 in the middle.
                // Thickness 1 reaches distance 0, and thickness 2 reaches distance 1 as well.
                var ring = Math.Min(Math.Min(x, y), Math.Min(6 - x, 6 - y));
                // True for the four direct neighbours of the hole, such as (3, 2), but not for the
                // diagonal ones. They are coloured only by the thicker stroke, and the hole itself
                // stays clear in both.
                var besideHole = Math.Abs(x - 3) + Math.Abs(y - 3) == 1;
                var hole = x == 3 && y == 3;
                AssertColor(hole ? o : ring == 0 ? b : w, thin[x + y * 7], $"thin ({x}, {y})");
                AssertColor(hole ? o : ring <= 1 || besideHole ? b : w, thick[x + y * 7], $"thick ({x}, {y})");
            }
    }

    [Fact]
    public void A_stroke_blends_a_pixel_once_for_every_distance_at_which_it_qualifies()
    {
        // Adding 0.25 makes the number of passes readable from the red channel: 0.25 is one and
        // 0.5 is two. The zero alpha keeps the additive blend from raising the alpha beyond 1.
        var tint = new Color(0.25f, 0, 0, 0);

        var stroked = GetPixels(Stroke(Filled(3, 1, k), 2, tint, BlendMode.Additive));

        // All three lie on the bottom edge (distance 0); the middle one is also one pixel in from the sides (distance 1).
        AssertPixels([new Color(0.25f, 0, 0), new Color(0.5f, 0, 0), new Color(0.25f, 0, 0)], stroked);
    }

    /// <summary>
    /// Results are not held between 0 and 1: 0.8 + 0.5 stays 1.3 and 0.2 - 0.5 stays -0.3.
    /// Subdivide divides the first by the second, 0.2 / 0.5 = 0.4, and gives 1 where the divisor is
    /// 0, even for 0 / 0. MaskAlpha takes only the second colour's alpha, and an unknown mode
    /// returns the first colour unchanged.
    /// </summary>
    public static TheoryData<BlendMode, Color, Color, Color> Blends => new()
    {
        { BlendMode.Normal, new(0.2f, 0.4f, 0.6f, 0.8f), new(0.5f, 0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f, 0.5f) },
        { BlendMode.Additive, new(0.2f, 0.4f, 0.6f, 0.8f), new(0.5f, 0.5f, 0.5f, 0.5f), new(0.7f, 0.9f, 1.1f, 1.3f) },
        { BlendMode.Subtraction, new(0.2f, 0.4f, 0.6f, 0.8f), new(0.5f, 0.5f, 0.5f, 0.5f), new(-0.3f, -0.1f, 0.1f, 0.3f) },
        { BlendMode.Multiply, new(0.2f, 0.4f, 0.6f, 0.8f), new(0.5f, 0.5f, 0.5f, 0.5f), new(0.1f, 0.2f, 0.3f, 0.4f) },
        { BlendMode.Subdivide, new(0.2f, 0.4f, 0.6f, 0.8f), new(0.5f, 0.5f, 0.5f, 0.5f), new(0.4f, 0.8f, 1.2f, 1.6f) },
        { BlendMode.Subdivide, new(0.2f, 0, 0.6f, 0.8f), new(0, 0, 0.5f, 0), new(1, 1, 1.2f, 1) },
        { BlendMode.MaskAlpha, new(0.2f, 0.4f, 0.6f, 0.8f), new(0.9f, 0.9f, 0.9f, 0.1f), new(0.2f, 0.4f, 0.6f, 0.1f) },
        { (BlendMode)42, new(0.2f, 0.4f, 0.6f, 0.8f), new(0.9f, 0.9f, 0.9f, 0.1f), new(0.2f, 0.4f, 0.6f, 0.8f) },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void Blend_colors_mixes_channel_by_channel_and_never_divides_by_zero(BlendMode mode, Color first, Color second, Color expected)
    {
        var blended = BlendColors(first, second, mode);

        // Dividing floats by zero gives infinity or NaN without an exception, so this has to be
        // checked on the values.
        Assert.True(float.IsFinite(blended.R) && float.IsFinite(blended.G) && float.IsFinite(blended.B) && float.IsFinite(blended.A));
        AssertColor(expected, blended);
    }

    /// <summary>
    /// Expected values for the four pixels set up in the test, in the same order. Grayscale is the
    /// plain mean of the three channels, (0.2 + 0.6 + 0.4) / 3 = 0.4. Colorize multiplies channel,
    /// tint and strength, so green 0.6 becomes 0.6 * 0.5 * 2 = 0.6. Both keep the alpha.
    /// </summary>
    public static TheoryData<string, Func<Color[], Color[]>, Color[]> ColourCases
    {
        get
        {
            var grey = new Color(0.4f, 0.4f, 0.4f, 0.5f);
            // The contrast rows work around the average of all four pixels, the clear one
            // included: (0.4, 0.25, 0.2). At -1 the colours collapse onto it. At 2 the distance
            // doubles, so red 1 becomes 0.4 + 0.6 * 2 = 1.6, and the negative goes as far to the
            // other side, 0.4 - 0.6 * 2 = -0.8. The alpha stays as it was.
            return new()
            {
                { "inverted transparency", InvertTransparency, [r with { A = 0 }, grey with { A = 0.5f }, new(0.2f, 0.6f, 0.4f, 0.75f), o with { A = 1 }] },
                { "red made transparent", p => MakeColorTransparent(p, r), [o with { R = 1 }, grey, new(0.2f, 0.6f, 0.4f, 0.25f), o] },
                { "grayscale", Grayscale, [new(1 / 3f, 1 / 3f, 1 / 3f), grey, new(0.4f, 0.4f, 0.4f, 0.25f), o] },
                { "colorized", p => Colorize(p, new Color(1, 0.5f, 0, 0), 2), [new(2, 0, 0), new(0.8f, 0.4f, 0, 0.5f), new(0.4f, 0.6f, 0, 0.25f), o] },
                { "no contrast", p => Contrast(p, -1), Enumerable.Range(0, 4).Select(i => new Color(0.4f, 0.25f, 0.2f, new[] { 1, 0.5f, 0.25f, 0 }[i])).ToArray() },
                { "double contrast", p => Contrast(p, 2), [new(1.6f, -0.25f, -0.2f), new(0.4f, 0.55f, 0.6f, 0.5f), new(0f, 0.95f, 0.6f, 0.25f), new(-0.4f, -0.25f, -0.2f, 0)] },
                { "negative", Negative, [new(-0.8f, 0.75f, 0.6f), new(0.4f, -0.05f, -0.2f, 0.5f), new(0.8f, -0.45f, -0.2f, 0.25f), new(1.2f, 0.75f, 0.6f, 0)] },
                { "cleared in place", p => Clear(p, b), [b, b, b, b] },
            };
        }
    }

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void Colour_operations_change_each_pixel_as_they_should(string what, Func<Color[], Color[]> operation, Color[] expected)
    {
        // A new array for each case, since the clearing operation writes into the one it is given.
        // The second pixel must match the grey used in the expected values.
        Color[] pixels = [r, new(0.4f, 0.4f, 0.4f, 0.5f), new(0.2f, 0.6f, 0.4f, 0.25f), o];

        var changed = operation(pixels);

        Assert.True(expected.Length == changed.Length, what);
        for (var i = 0; i < expected.Length; i++) AssertColor(expected[i], changed[i], $"{what}, pixel {i}");
    }

    [Fact]
    public void Picture_forms_give_a_new_picture_and_only_the_array_clear_changes_its_source()
    {
        var picture = Pic(2, 1, r, g);
        var pixels = GetPixels(picture);

        var cleared = Clear(picture, b);
        var grey = Grayscale(picture);

        Assert.NotSame(picture, cleared);
        AssertPicture(2, 1, [r, g], picture);
        AssertPicture(2, 1, [b, b], cleared);
        AssertPicture(2, 1, [new(1 / 3f, 1 / 3f, 1 / 3f), new(1 / 3f, 1 / 3f, 1 / 3f)], grey);
        // The array form returns the very array it was given, which is why pixels itself is white
        // afterwards, whereas the picture form above left its source alone.
        Assert.Same(pixels, Clear(pixels, w));
        AssertPixels([w, w], pixels);
        // No pixels would mean dividing by a count of 0, so the average of an empty array is
        // defined as clear.
        Assert.Equal(o, GetAverageColor([]));
    }

    /// <summary>
    /// Hue is a fraction of a full turn, so 330 degrees is 330 / 360. Greys and black have no hue
    /// and give 0 for it, and black also gives a saturation of 0. In the last row saturation is
    /// (0.5 - 0.25) / 0.5 = 0.5.
    /// </summary>
    public static TheoryData<Color, float, float, float> HsbCases => new()
    {
        { r, 0, 1, 1 },
        { g, 1 / 3f, 1, 1 },
        { b, 2 / 3f, 1, 1 },
        { new(1, 0, 0.5f), 330 / 360f, 1, 1 },
        { new(0.5f, 0.5f, 0.5f), 0, 0, 0.5f },
        { k, 0, 0, 0 },
        { new(0.5f, 0.25f, 0.25f, 0.3f), 0, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(HsbCases))]
    public void Hue_saturation_and_brightness_convert_both_ways(Color color, float hue, float saturation, float brightness)
    {
        var hsb = ColorToHSBA(color);

        Assert.Equal(hue, hsb.Hue, 4);
        Assert.Equal(saturation, hsb.Saturation, 4);
        Assert.Equal(brightness, hsb.Brightness, 4);
        Assert.Equal(color.A, hsb.Alpha);
        // Converting back has to restore the colour with its alpha, also for greys, whose hue of 0
        // is only a placeholder.
        AssertColor(color, HSBAtoColor(hsb));
    }

    /// <summary>
    /// Whole turns are dropped in both directions: 1.25 counts as 0.25, 2 as 0, and -0.25 comes
    /// round to 0.75.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 0.25f)]
    [InlineData(2f, 0f)]
    [InlineData(-0.25f, 0.75f)]
    public void Hues_go_round_the_colour_wheel(float hue, float sameAs)
    {
        AssertColor(HSBAtoColor(new Hsba(sameAs, 0.8f, 0.9f, 1)), HSBAtoColor(new Hsba(hue, 0.8f, 0.9f, 1)));
    }

    [Fact]
    public void Change_hsb_turns_the_hue_round_and_stops_saturation_and_brightness_at_their_ends()
    {
        // The calls below start from this same array, so ChangeHSB must leave its source as it is.
        // The second colour has a hue of one half.
        Color[] pixels = [r, new(0, 0.8f, 0.8f, 0.5f)];

        AssertPixels([r, new(0, 0.8f, 0.8f, 0.5f)], ChangeHSB(pixels, 1, 0, 0));
        // A third of a turn takes red to green and the second hue from 1/2 to 5/6, which is
        // magenta at the same brightness of 0.8.
        AssertPixels([g, new(0.8f, 0, 0.8f, 0.5f)], ChangeHSB(pixels, 1 / 3f, 0, 0));
        // Saturation less 2 stops at 0 and brightness plus 0.5 stops at 1, so both become white.
        // In the next line brightness stops at 0, which is black whatever the saturation. The
        // alpha is untouched in both.
        AssertPixels([w, new(1, 1, 1, 0.5f)], ChangeHSB(pixels, 0, -2, 0.5f));
        AssertPicture(2, 1, [k, new(0, 0, 0, 0.5f)], ChangeHSB(Pic(2, 1, pixels), 0, 3, -2));
    }

    [Fact]
    public void A_colour_diapason_keeps_the_hues_in_its_range_and_greys_the_rest()
    {
        var orange = new Color(1, 0.5f, 0);

        // The range runs from the hue of red, 0, to that of yellow, 1/6, with its start included.
        // Orange at about 1/12 lies inside; blue at 2/3 lies outside and becomes the mean of its
        // channels, 1/3, with its alpha kept.
        AssertPixels([r, orange, new(1 / 3f, 1 / 3f, 1 / 3f, 0.5f)], ColorDiapason([r, orange, b with { A = 0.5f }], r, Color.Yellow));
    }
}
