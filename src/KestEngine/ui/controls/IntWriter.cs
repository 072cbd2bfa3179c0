using Engine2D;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// Counts a shown number up to a target, ticked by the update loop: each frame the value covers
/// <see cref="speed"/> × dt of the distance still left, snaps to the target once it is closer than
/// the writer's end threshold, and then calls the completion once. <see cref="SetValue(int, Action?)"/>
/// starts again from 0. A target of 0 is reached at once, so its completion runs then rather than never.
/// The value is counted in double precision: in single precision the steps near a target beyond a
/// few million round away to nothing and the count never ends.
/// </summary>
public abstract class IntWriter : UpdateBehaviour
{
    [SerializeField] protected float speed = 5f;

    protected int targetValue;

    /// <summary>The value that means full; 0 for none.</summary>
    protected int maxValue;

    protected Action? completeAction;

    /// <summary>The value shown now.</summary>
    protected double lerpValue;

    /// <summary>How close the count comes before it snaps to the target.</summary>
    protected abstract double EndThreshold { get; }

    /// <summary>Whether the label, image or rectangle it drives is there; without it the writer waits.</summary>
    protected abstract bool HasDisplay { get; }

    public virtual void SetValue(int value, Action? completeAction)
    {
        lerpValue = 0;
        targetValue = value;
        this.completeAction = completeAction;
        ResetDisplay();
        if (targetValue == 0) completeAction?.Invoke();
    }

    public virtual void SetValue(int value, int max, Action? completeAction)
    {
        lerpValue = 0;
        maxValue = max;
        SetValue(value, completeAction);
        ResetDisplay();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!HasDisplay || lerpValue == targetValue) return;
        lerpValue += (targetValue - lerpValue) * Math.Clamp(speed * deltaTime, 0f, 1f);
        if (Math.Abs(targetValue - lerpValue) < EndThreshold)
        {
            lerpValue = targetValue;
            ShowFinal();
            completeAction?.Invoke();
            return;
        }
        ShowCurrent();
    }

    /// <summary>Shows the start of a count: nothing counted yet.</summary>
    protected abstract void ResetDisplay();

    protected abstract void ShowCurrent();

    protected abstract void ShowFinal();
}
