using System.Globalization;
using System.Text;

namespace FernhollowEngine.Extensions;

/// <summary>Text formatting shared by the views: struck-through text, clock times and grouped numbers.</summary>
public static class TextExtensions
{
    private const char LongStrokeOverlay = '\u0336';

    /// <summary>The stroke overlay first, then each character followed by the overlay. A surrogate pair counts as one character.</summary>
    public static string ToStrikethrough(this string s)
    {
        var result = new StringBuilder(s.Length * 2 + 1);
        result.Append(LongStrokeOverlay);
        foreach (var rune in s.EnumerateRunes())
        {
            result.Append(rune.ToString()).Append(LongStrokeOverlay);
        }
        return result.ToString();
    }

    /// <summary>Whole minutes and the remaining seconds, at least two digits each: 75 gives "01:15", 3600 gives "60:00".</summary>
    public static string SecondsToFormat(this int seconds) => ClockText(seconds);

    /// <summary>As the whole-second form, the fraction dropped: 59.9 gives "00:59".</summary>
    public static string SecondsToFormat(this float seconds) => ClockText((long)MathF.Truncate(seconds));

    /// <summary>Digits grouped by three with blanks: 1234567 gives "1 234 567". Zero gives empty text.</summary>
    public static string NumberToString(this int value)
    {
        if (value == 0) return string.Empty;
        var digits = Magnitude(value).ToString(CultureInfo.InvariantCulture);
        var result = new StringBuilder(digits.Length * 4 / 3 + 1);
        if (value < 0) result.Append('-');
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) result.Append(' ');
            result.Append(digits[i]);
        }
        return result.ToString();
    }

    // A negative time keeps one leading minus and formats its size, so -75 reads "-01:15".
    private static string ClockText(long seconds)
    {
        var size = Magnitude(seconds);
        var text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", size / 60, size % 60);
        return seconds < 0 ? "-" + text : text;
    }

    // Unsigned, so the most negative value has a size too.
    private static ulong Magnitude(long value) => value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
}
