namespace FernhollowEngine.Animation;

/// <summary>Values of a worker's int animator parameter "State"; 5 is not used.</summary>
public enum AnimationStates
{
    IDLE = 0,
    RUN = 1,
    CARRY_RUN = 2,
    ACTIVATING = 3,
    PICK = 4,
    SPAWN = 6,
    Remove = 7,
    RECHARGE = 8,
    WALK = 9,
    Win = 10,
    custom_activate_0 = 11,
    custom_activate_1 = 12,
    custom_activate_2 = 13,
    custom_activate_3 = 14,
    custom_activate_4 = 15,
    custom_activate_5 = 16,
    custom_activate_6 = 17,
}
