using System.Globalization;
using Engine2D;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>Counts the text label on its object up to the target, as plain decimal digits ("0" for zero, "-40" below it).</summary>
public sealed class IntTextWriter : IntWriter
{
    private ITextDisplay? _text;

    protected override double EndThreshold => 0.3;

    protected override bool HasDisplay => Text is not null;

    private ITextDisplay? Text => _text ??= GetComponent<ITextDisplay>();

    protected override void ResetDisplay() => Show(0);

    // Rounded in long: on the way to int.MaxValue the value may pass it by less than one.
    protected override void ShowCurrent() => Show((long)Math.Round(lerpValue, MidpointRounding.AwayFromZero));

    protected override void ShowFinal() => Show(targetValue);

    private void Show(long value)
    {
        if (Text is { } text) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
