/*
 * Pins the exact strings made by the text extensions for strikethrough, minute and second clocks,
 * and grouped integers. Each theory feeds literal inputs to one extension call, with rows chosen
 * at the sign, zero and overflow edges.
 */
using FernhollowEngine.Extensions;

namespace KestEngine.Tests.Framework.Helpers;

public sealed class TextExtensionsTests
{
    /// <summary>
    /// The last row holds a character stored as a surrogate pair. The stroke must follow the whole
    /// pair, since one placed between its halves would break the character.
    /// </summary>
    [Theory]
    [InlineData("ab", "\u0336a\u0336b\u0336")]
    [InlineData("", "\u0336")]
    [InlineData("x\U0001F332", "\u0336x\u0336\U0001F332\u0336")]
    public void Strikethrough_puts_the_stroke_first_and_after_every_character(string text, string expected)
    {
        Assert.Equal(expected, text.ToStrikethrough());
    }

    /// <summary>
    /// Minutes never roll over into hours, so 6005 gives 100:05. int.MinValue has no positive int
    /// counterpart: 2147483648 seconds are 35791394 minutes and 8 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(75, "01:15")]
    [InlineData(3600, "60:00")]
    [InlineData(6005, "100:05")]
    [InlineData(-5, "-00:05")]
    [InlineData(-75, "-01:15")]
    [InlineData(int.MinValue, "-35791394:08")]
    public void Whole_seconds_are_minutes_and_seconds_of_at_least_two_digits(int seconds, string expected)
    {
        Assert.Equal(expected, seconds.SecondsToFormat());
    }

    /// <summary>
    /// The fraction is cut towards zero, so -75.9 reads as -75, and -0.5 becomes plain zero without
    /// a minus sign.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(60f, "01:00")]
    [InlineData(75.5f, "01:15")]
    [InlineData(-0.5f, "00:00")]
    [InlineData(-75.9f, "-01:15")]
    public void Fractional_seconds_drop_the_fraction(float seconds, string expected)
    {
        Assert.Equal(expected, seconds.SecondsToFormat());
    }

    /// <summary>
    /// Zero gives an empty text, not "0". The sign stays outside the grouping, so -999 gets no
    /// blank.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(7, "7")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(100000, "100 000")]
    [InlineData(1234567, "1 234 567")]
    [InlineData(int.MaxValue, "2 147 483 647")]
    [InlineData(-7, "-7")]
    [InlineData(-999, "-999")]
    [InlineData(-1234, "-1 234")]
    [InlineData(int.MinValue, "-2 147 483 648")]
    public void Numbers_are_grouped_by_three_with_blanks(int value, string expected)
    {
        Assert.Equal(expected, value.NumberToString());
    }
}
