using Engine2D;

namespace FernhollowEngine.Animation;

/// <summary>
/// What a map object's mechanic tells the animators among its active descendants: the int "State"
/// (<see cref="AnimationStates"/>) and the float "RechargeSpeed" that stretches the clip
/// "{object id}_recharge" over the recharge time. An animator whose controller lacks the parameter
/// is left alone, so other animators under an object take no part.
/// </summary>
public static class MechanicAnimators
{
    public const string StateParameter = "State";
    public const string RechargeSpeedParameter = "RechargeSpeed";
    public const string RechargeState = "Recharge";
    public const string RechargeClipSuffix = "_recharge";

    public static void SetState(GameObject root, AnimationStates state)
    {
        foreach (var animator in root.GetComponentsInChildren<Animator>())
        {
            if (animator.HasParameter(StateParameter)) animator.SetInteger(StateParameter, (int)state);
        }
    }

    /// <summary>Whether some animator's recharge speed is 0, as after it started over.</summary>
    public static bool HasUnsetRechargeSpeed(GameObject root)
    {
        foreach (var animator in root.GetComponentsInChildren<Animator>())
        {
            if (animator.HasParameter(RechargeSpeedParameter) && animator.GetFloat(RechargeSpeedParameter) == 0f) return true;
        }
        return false;
    }

    /// <summary>
    /// Starts each animator over and sets its "RechargeSpeed" so that its recharge clip plays once in
    /// <paramref name="rechargeTime"/> seconds. Without such a clip, or without a recharge, there is
    /// nothing to stretch: the speed is 1 and the recharge state plays at its own pace.
    /// </summary>
    public static void StretchRecharge(GameObject root, string objectId, float rechargeTime)
    {
        var clip = objectId + RechargeClipSuffix;
        foreach (var animator in root.GetComponentsInChildren<Animator>())
        {
            if (!animator.HasParameter(RechargeSpeedParameter)) continue;
            var length = animator.GetAnimationLength(clip);
            // The animator alone starts over: its object may carry the mechanic itself.
            if (animator.Enabled)
            {
                animator.Enabled = false;
                animator.Enabled = true;
            }
            animator.SetFloat(RechargeSpeedParameter, length > 0f && rechargeTime > 0f ? length / rechargeTime : 1f);
        }
    }

    /// <summary>Enters the recharge state from its first frame on every animator that has one.</summary>
    public static void PlayRechargeFromStart(GameObject root)
    {
        foreach (var animator in root.GetComponentsInChildren<Animator>())
        {
            if (animator.HasState(RechargeState)) animator.Play(RechargeState);
        }
    }
}
