using System.Numerics;
using Engine2D;
using static TextureUtility;

namespace KestEngine.Tests.Services;

/// <summary>The picture operations on small pictures whose every pixel is known; pixel lists run bottom row first.</summary>
public sealed class TextureUtilityTests : IDisposable
{
    private static readonly Color R = Color.Red, G = Color.Green, B = Color.Blue, W = Color.White, K = Color.Black;
    private static readonly Color O = Color.Clear;
    private static readonly Color ExpandFill = new(1, 0, 0, 0);

    private readonly LogCapture log = new();

    public TextureUtilityTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    private static Texture2D Pic(int width, int height, params Color[] bottomRowFirst) => ToTexture(bottomRowFirst, width, height, "pic");

    private static Texture2D Filled(int width, int height, Color color) => CreateTexture(width, height, color)!;

    private static void AssertPixels(Color[] expected, Color[] actual)
    {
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
        const float close = 0.003f;
        Assert.True(MathF.Abs(expected.R - actual.R) < close && MathF.Abs(expected.G - actual.G) < close
                    && MathF.Abs(expected.B - actual.B) < close && MathF.Abs(expected.A - actual.A) < close,
            $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void PixelArraysRunFromTheBottomRowWhilePicturesKeepTheTopRowFirst()
    {
        var picture = Pic(2, 2, R, G, B, W);

        Assert.Equal(B, picture.GetPixel(0, 0));
        Assert.Equal(R, picture.GetPixel(0, 1));
        AssertPixels([R, G, B, W], GetPixels(picture));
        AssertPicture(2, 2, [G, R, W, B], FlipHorizontally(picture));
        AssertPicture(2, 2, [B, W, R, G], FlipVertically(picture));
    }

    public static TheoryData<string, Func<object?>, string> RefusedSizes => new()
    {
        { "expand to a narrower picture", () => Expand(Filled(3, 2, R), 2, 4, Alignment.TopLeft), "Расширение невозможно" },
        { "expand to a lower picture", () => Expand(Filled(3, 2, R), 4, 1, Alignment.BottomLeft), "Расширение невозможно" },
        { "crop left of the picture", () => Crop(Filled(4, 3, R), new Rect(-1, 0, 2, 2)), "Обрезка невозможна" },
        { "crop below the picture", () => Crop(Filled(4, 3, R), new Rect(0, -1, 2, 2)), "Обрезка невозможна" },
        { "crop of negative width", () => Crop(Filled(4, 3, R), new Rect(2, 0, -1, 2)), "Обрезка невозможна" },
        { "crop of negative height", () => Crop(Filled(4, 3, R), new Rect(0, 2, 2, -1)), "Обрезка невозможна" },
        { "crop of no pixels", () => Crop(Filled(4, 3, R), new Rect(1, 1, 0, 2)), "Обрезка невозможна" },
        { "crop one pixel past the right edge", () => Crop(Filled(4, 3, R), new Rect(1, 0, 4, 3)), "Обрезка невозможна" },
        { "crop one pixel past the top edge", () => Crop(Filled(4, 3, R), new Rect(0, 1, 4, 3)), "Обрезка невозможна" },
        { "crop that rounds up past the right edge", () => Crop(Filled(4, 3, R), new Rect(0.5f, 0, 3.5f, 3)), "Обрезка невозможна" },
        { "scale to no width", () => Scale(Filled(2, 2, R), 0, 3), "Масштабирование невозможно" },
        { "scale to no height", () => Scale(Filled(2, 2, R), 3, 0), "Масштабирование невозможно" },
        { "scale to a negative size", () => Scale(Filled(2, 2, R), -4, -4), "Масштабирование невозможно" },
        { "create an empty picture", () => CreateTexture(0, 2, R), "не меньше 1x1" },
        { "create an empty pixel array", () => CreatePixelArray(2, -1, R), "не меньше 1x1" },
        { "quarter turn of an array of another size", () => Rotate90(new Color[6], 4, 2, clockwise: true), "Поворот невозможен" },
    };

    [Theory]
    [MemberData(nameof(RefusedSizes))]
    public void ImpossibleSizesGiveNothingAndAWarningInsteadOfAnException(string what, Func<object?> operation, string warning)
    {
        Assert.True(operation() is null, what);
        Assert.Contains(log.Warnings, w => w.Contains(warning));
    }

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
    public void ExpandPlacesTheSourceByItsAlignmentOnRedWithNoAlpha(Alignment alignment, int x, int y)
    {
        var expanded = Expand(Pic(2, 2, R, G, B, W), 5, 4, alignment);

        var expected = new Color[5 * 4];
        Array.Fill(expected, ExpandFill);
        (expected[x + y * 5], expected[x + 1 + y * 5], expected[x + (y + 1) * 5], expected[x + 1 + (y + 1) * 5]) = (R, G, B, W);
        AssertPicture(5, 4, expected, expanded);
    }

    [Fact]
    public void ExpandWithAnUnknownAlignmentGivesTheFilledPictureAlone()
    {
        var expanded = Expand(Filled(2, 2, W), 3, 3, (Alignment)9);

        AssertPixels(Enumerable.Repeat(ExpandFill, 9).ToArray(), GetPixels(expanded!));
    }

    [Theory]
    [InlineData(1f, 1f, 2f, 1f)]
    [InlineData(0.2f, 0.5f, 1.1f, 0.3f)]
    public void CropTakesTheBlockFromTheBottomLeftWithItsRectangleRoundedUp(float x, float y, float width, float height)
    {
        var picture = Pic(4, 3,
            K, K, K, K,
            K, R, G, K,
            K, B, W, K);

        AssertPicture(2, 1, [R, G], Crop(picture, new Rect(x, y, width, height)));
    }

    [Fact]
    public void AutoCropKeepsTheContentOrTheWholePictureWhenThereIsNone()
    {
        var onlyCorner = Pic(3, 2, R, O, O, O, O, O);
        var ring = Pic(4, 3, K, K, K, K, K, R, G, K, K, K, K, K);

        AssertPicture(1, 1, [R], AutoCropTransparency(onlyCorner));
        AssertPicture(3, 2, [W, W, W, W, W, W], AutoCropTransparency(Filled(3, 2, W)));
        AssertPicture(3, 2, new Color[6], AutoCropTransparency(Pic(3, 2, new Color[6])));
        AssertPicture(2, 1, [R, G], AutoCropColor(ring, K));
        AssertPicture(2, 2, [K, K, K, K], AutoCropColor(Filled(2, 2, K), K));
    }

    [Fact]
    public void AQuarterTurnSwapsTheSidesAndTheOtherTurnUndoesIt()
    {
        var picture = Pic(3, 2,
            R, G, B,
            W, K, O);

        var clockwise = Rotate90(picture, clockwise: true);

        AssertPicture(2, 3, [B, O, G, K, R, W], clockwise);
        AssertPicture(2, 3, [W, R, K, G, O, B], Rotate90(picture, clockwise: false));
        AssertPicture(3, 2, GetPixels(picture), Rotate90(clockwise, clockwise: false));
        AssertPixels([B, O, G, K, R, W], Rotate90(GetPixels(picture), 3, 2, clockwise: true)!);
    }

    [Fact]
    public void RotateTurnsAboutTheCentreAndLeavesWhatComesFromOutsideClear()
    {
        var picture = Pic(3, 3,
            R, G, B,
            W, K, W,
            B, G, R);

        AssertPicture(3, 3, GetPixels(picture), Rotate(picture, 0));
        AssertPicture(3, 3, GetPixels(FlipVertically(FlipHorizontally(picture))), Rotate(picture, 180));
        // On an even width the integer half puts the turned column 0 just outside the source.
        AssertPicture(2, 1, [O, G], Rotate(Pic(2, 1, R, G), 180));
    }

    [Fact]
    public void ScaleSamplesBilinearlyAtTheStartOfEachTargetPixel()
    {
        AssertPicture(4, 1, [K, K, new Color(0.5f, 0.5f, 0.5f), W], Scale(Pic(2, 1, K, W), 4, 1));
        AssertPicture(3, 2, Enumerable.Repeat(B, 6).ToArray(), Scale(Filled(1, 1, B), 3, 2));
    }

    [Fact]
    public void AMaskGivesItsNearestAlphaAndKeepsTheColours()
    {
        var picture = Pic(4, 2, R, G, B, W, R, G, B, W);
        var mask = Pic(2, 1, W, W with { A = 0.4f });

        var expected = new[] { R, G, B with { A = 0.4f }, W with { A = 0.4f }, R, G, B with { A = 0.4f }, W with { A = 0.4f } };
        AssertPicture(4, 2, expected, ApplyMask(picture, mask));
        var result = Filled(4, 2, K);
        ApplyMask(GetPixels(picture), mask, result);
        AssertPixels(expected, GetPixels(result));
    }

    [Fact]
    public void AMaskForPixelsOfAnotherSizeLeavesTheResultAlone()
    {
        var result = Filled(2, 2, K);

        ApplyMask(new Color[3], Filled(1, 1, W), result);

        AssertPixels([K, K, K, K], GetPixels(result));
        Assert.Contains(log.Warnings, w => w.Contains("Маска не наложена"));
    }

    public static TheoryData<BooleanOperation, float, float, int, int, Color[]> BooleanCases => new()
    {
        // The base is red with a clear top-right pixel; the addition a blue pixel over a clear one.
        { BooleanOperation.Union, 1, 1, 2, 3, [R, R, R, B, O, O] },
        { BooleanOperation.Union, 1, 0, 2, 2, [R, B, R, O] },
        { BooleanOperation.Union, 2, 0, 3, 2, [R, R, B, R, O, O] },
        { BooleanOperation.Union, -1, 0, 3, 2, [B, R, R, O, R, O] },
        { BooleanOperation.Union, 0.5f, -0.5f, 2, 2, [R, B, R, O] },
        { BooleanOperation.Intersection, 0, 0, 2, 2, [B, O, O, O] },
        { BooleanOperation.Intersection, 1, 1, 2, 3, [O, O, O, O, O, O] },
        { BooleanOperation.Subtraction, 0, 0, 2, 2, [B with { A = 0 }, R, R, O] },
        { BooleanOperation.Subtraction, 1, 1, 2, 3, [R, R, R, B, O, O] },
    };

    [Theory]
    [MemberData(nameof(BooleanCases))]
    public void BooleanOperationsPlaceTheAdditionAtItsOffsetAndGrowToHoldBoth(BooleanOperation operation, float ox, float oy, int width, int height, Color[] expected)
    {
        var basePicture = Pic(2, 2, R, R, R, O);
        var addition = Pic(1, 2, B, O);

        AssertPicture(width, height, expected, ApplyBooleanOperation(operation, basePicture, addition, new Vector2(ox, oy)));
    }

    [Fact]
    public void ANegativeOffsetKeepsTheAdditionLeftOfTheBaseEvenWhenItWouldFitInside()
    {
        var result = ApplyBooleanOperation(BooleanOperation.Union, Filled(10, 1, R), Filled(2, 1, B), new Vector2(-3, 0));

        AssertPicture(13, 1, [B, B, O, R, R, R, R, R, R, R, R, R, R], result);
    }

    [Fact]
    public void AThinStrokeColoursOnlyTheBorderAndAThickerOneAlsoTheRingInsideAndTheEdgesOfHoles()
    {
        var picture = Filled(7, 7, W);
        var pixels = GetPixels(picture);
        pixels[3 + 3 * 7] = O;
        picture = Pic(7, 7, pixels);

        var thin = GetPixels(Stroke(picture, 1, B, BlendMode.Normal));
        var thick = GetPixels(Stroke(picture, 2, B, BlendMode.Normal));

        for (var y = 0; y < 7; y++)
            for (var x = 0; x < 7; x++)
            {
                var ring = Math.Min(Math.Min(x, y), Math.Min(6 - x, 6 - y));
                var besideHole = Math.Abs(x - 3) + Math.Abs(y - 3) == 1;
                var hole = x == 3 && y == 3;
                AssertColor(hole ? O : ring == 0 ? B : W, thin[x + y * 7], $"thin ({x}, {y})");
                AssertColor(hole ? O : ring <= 1 || besideHole ? B : W, thick[x + y * 7], $"thick ({x}, {y})");
            }
    }

    [Fact]
    public void AStrokeBlendsAPixelOnceForEveryDistanceAtWhichItQualifies()
    {
        var tint = new Color(0.25f, 0, 0, 0);

        var stroked = GetPixels(Stroke(Filled(3, 1, K), 2, tint, BlendMode.Additive));

        // All three lie on the bottom edge (distance 0); the middle one is also one pixel in from the sides (distance 1).
        AssertPixels([new Color(0.25f, 0, 0), new Color(0.5f, 0, 0), new Color(0.25f, 0, 0)], stroked);
    }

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
    public void BlendColorsMixesChannelByChannelAndNeverDividesByZero(BlendMode mode, Color first, Color second, Color expected)
    {
        var blended = BlendColors(first, second, mode);

        Assert.True(float.IsFinite(blended.R) && float.IsFinite(blended.G) && float.IsFinite(blended.B) && float.IsFinite(blended.A));
        AssertColor(expected, blended);
    }

    public static TheoryData<string, Func<Color[], Color[]>, Color[]> ColourCases
    {
        get
        {
            var grey = new Color(0.4f, 0.4f, 0.4f, 0.5f);
            return new()
            {
                { "inverted transparency", InvertTransparency, [R with { A = 0 }, grey with { A = 0.5f }, new(0.2f, 0.6f, 0.4f, 0.75f), O with { A = 1 }] },
                { "red made transparent", p => MakeColorTransparent(p, R), [O with { R = 1 }, grey, new(0.2f, 0.6f, 0.4f, 0.25f), O] },
                { "grayscale", Grayscale, [new(1 / 3f, 1 / 3f, 1 / 3f), grey, new(0.4f, 0.4f, 0.4f, 0.25f), O] },
                { "colorized", p => Colorize(p, new Color(1, 0.5f, 0, 0), 2), [new(2, 0, 0), new(0.8f, 0.4f, 0, 0.5f), new(0.4f, 0.6f, 0, 0.25f), O] },
                { "no contrast", p => Contrast(p, -1), Enumerable.Range(0, 4).Select(i => new Color(0.4f, 0.25f, 0.2f, new[] { 1, 0.5f, 0.25f, 0 }[i])).ToArray() },
                { "double contrast", p => Contrast(p, 2), [new(1.6f, -0.25f, -0.2f), new(0.4f, 0.55f, 0.6f, 0.5f), new(0f, 0.95f, 0.6f, 0.25f), new(-0.4f, -0.25f, -0.2f, 0)] },
                { "negative", Negative, [new(-0.8f, 0.75f, 0.6f), new(0.4f, -0.05f, -0.2f, 0.5f), new(0.8f, -0.45f, -0.2f, 0.25f), new(1.2f, 0.75f, 0.6f, 0)] },
                { "cleared in place", p => Clear(p, B), [B, B, B, B] },
            };
        }
    }

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void ColourOperationsChangeEachPixelAsTheyShould(string what, Func<Color[], Color[]> operation, Color[] expected)
    {
        Color[] pixels = [R, new(0.4f, 0.4f, 0.4f, 0.5f), new(0.2f, 0.6f, 0.4f, 0.25f), O];

        var changed = operation(pixels);

        Assert.True(expected.Length == changed.Length, what);
        for (var i = 0; i < expected.Length; i++) AssertColor(expected[i], changed[i], $"{what}, pixel {i}");
    }

    [Fact]
    public void PictureFormsGiveANewPictureAndOnlyTheArrayClearChangesItsSource()
    {
        var picture = Pic(2, 1, R, G);
        var pixels = GetPixels(picture);

        var cleared = Clear(picture, B);
        var grey = Grayscale(picture);

        Assert.NotSame(picture, cleared);
        AssertPicture(2, 1, [R, G], picture);
        AssertPicture(2, 1, [B, B], cleared);
        AssertPicture(2, 1, [new(1 / 3f, 1 / 3f, 1 / 3f), new(1 / 3f, 1 / 3f, 1 / 3f)], grey);
        Assert.Same(pixels, Clear(pixels, W));
        AssertPixels([W, W], pixels);
        Assert.Equal(O, GetAverageColor([]));
    }

    public static TheoryData<Color, float, float, float> HsbCases => new()
    {
        { R, 0, 1, 1 },
        { G, 1 / 3f, 1, 1 },
        { B, 2 / 3f, 1, 1 },
        { new(1, 0, 0.5f), 330 / 360f, 1, 1 },
        { new(0.5f, 0.5f, 0.5f), 0, 0, 0.5f },
        { K, 0, 0, 0 },
        { new(0.5f, 0.25f, 0.25f, 0.3f), 0, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(HsbCases))]
    public void HueSaturationAndBrightnessConvertBothWays(Color color, float hue, float saturation, float brightness)
    {
        var hsb = ColorToHSBA(color);

        Assert.Equal(hue, hsb.Hue, 4);
        Assert.Equal(saturation, hsb.Saturation, 4);
        Assert.Equal(brightness, hsb.Brightness, 4);
        Assert.Equal(color.A, hsb.Alpha);
        AssertColor(color, HSBAtoColor(hsb));
    }

    [Theory]
    [InlineData(1.25f, 0.25f)]
    [InlineData(2f, 0f)]
    [InlineData(-0.25f, 0.75f)]
    public void HuesGoRoundTheColourWheel(float hue, float sameAs)
    {
        AssertColor(HSBAtoColor(new Hsba(sameAs, 0.8f, 0.9f, 1)), HSBAtoColor(new Hsba(hue, 0.8f, 0.9f, 1)));
    }

    [Fact]
    public void ChangeHsbTurnsTheHueRoundAndStopsSaturationAndBrightnessAtTheirEnds()
    {
        Color[] pixels = [R, new(0, 0.8f, 0.8f, 0.5f)];

        AssertPixels([R, new(0, 0.8f, 0.8f, 0.5f)], ChangeHSB(pixels, 1, 0, 0));
        AssertPixels([G, new(0.8f, 0, 0.8f, 0.5f)], ChangeHSB(pixels, 1 / 3f, 0, 0));
        AssertPixels([W, new(1, 1, 1, 0.5f)], ChangeHSB(pixels, 0, -2, 0.5f));
        AssertPicture(2, 1, [K, new(0, 0, 0, 0.5f)], ChangeHSB(Pic(2, 1, pixels), 0, 3, -2));
    }

    [Fact]
    public void AColourDiapasonKeepsTheHuesInItsRangeAndGreysTheRest()
    {
        var orange = new Color(1, 0.5f, 0);

        AssertPixels([R, orange, new(1 / 3f, 1 / 3f, 1 / 3f, 0.5f)], ColorDiapason([R, orange, B with { A = 0.5f }], R, Color.Yellow));
    }
}
