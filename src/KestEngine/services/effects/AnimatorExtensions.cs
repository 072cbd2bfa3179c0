using Engine2D;

namespace FernhollowEngine.Animation;

public static class AnimatorExtensions
{
    /// <summary>Seconds of one pass of the first clip named <paramref name="name"/> in the animator's controller; 0 when there is none.</summary>
    public static float GetAnimationLength(this Animator? animator, string name) =>
        EngineObject.IsDead(animator) ? 0f : animator!.GetClipLength(name);
}
