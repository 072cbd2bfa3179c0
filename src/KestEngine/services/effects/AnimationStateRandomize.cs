using System.Numerics;
using Engine2D;

/// <summary>
/// Plays the variants of an animator state in turn: at each loop end the float parameter takes the
/// variant a timer has chosen, the timer moving on to the next variant at random intervals.
/// </summary>
public sealed class AnimationStateRandomize : StateBehaviour
{
    [SerializeField] private string parameter = string.Empty;
    /// <summary>Shortest and longest time between variant changes, in seconds.</summary>
    [SerializeField] private Vector2 rangeTime;
    [SerializeField] private int animationsCount = 2;

    private float stateProgress;
    private float timer = 1f;
    private float nextTime;
    private int nextState;

    /// <summary>Each visit counts its loops from 0, as the state's time does; the animator keeps this copy between visits.</summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => stateProgress = 0f;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (state.NormalizedTime - stateProgress >= 1f)
        {
            animator.SetFloat(parameter, nextState);
            stateProgress += 1f;
        }
        if (timer > nextTime)
        {
            nextTime = RandomSource.Range(rangeTime.X, rangeTime.Y);
            nextState = nextState + 1 < animationsCount ? nextState + 1 : 0;
            timer = 0f;
        }
        else timer += animator.DeltaTime;
    }
}
