using Engine2D;
using FernhollowEngine.Extensions;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// Counts a clock time ("01:30") on the text label of its object up to a number of seconds, going on
/// from the time it shows rather than from zero. A target it already shows completes at once.
/// </summary>
public sealed class TimeTextWriter : UpdateBehaviour
{
    private const float EndThreshold = 0.3f;

    [SerializeField] private float speed = 5f;

    private ITextDisplay? text;
    private int targetSeconds;
    private Action? completeAction;
    private float lerpSeconds;

    public void SetSeconds(int seconds, Action? completeAction)
    {
        targetSeconds = seconds;
        this.completeAction = completeAction;
        if (lerpSeconds == targetSeconds) Finish();
    }

    protected override void Awake() => text = GetComponent<ITextDisplay>();

    protected override void OnUpdate(float deltaTime)
    {
        if (lerpSeconds == targetSeconds) return;
        lerpSeconds += (targetSeconds - lerpSeconds) * Math.Clamp(speed * deltaTime, 0f, 1f);
        if (Math.Abs(targetSeconds - lerpSeconds) < EndThreshold)
        {
            Finish();
            return;
        }
        Show((int)MathF.Round(lerpSeconds, MidpointRounding.AwayFromZero));
    }

    private void Finish()
    {
        lerpSeconds = targetSeconds;
        Show(targetSeconds);
        completeAction?.Invoke();
    }

    private void Show(int seconds)
    {
        if (text is not null) text.Text = seconds.SecondsToFormat();
    }
}
