namespace Engine2D;

/// <summary>
/// Game code attached to an animator state. A controller holds one written copy; each animator
/// playing the controller gets its own copy of it, made when the animator is set up (first used, and
/// again when it starts over), so its fields are per animator and kept from one visit of the state to
/// the next. Told, in order:
/// <list type="number">
/// <item><see cref="OnStateEnter"/> when the state is entered (by a transition, <see cref="Animator.Play(string, float)"/> or the start);</item>
/// <item><see cref="OnStateUpdate"/> after each step the state plays, its time already moved;</item>
/// <item><see cref="OnStateExit"/> when another state is entered, before that state's enter.</item>
/// </list>
/// A notification that throws is logged; the animator goes on.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
