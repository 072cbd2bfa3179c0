namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>What becomes of a map object after a use that has no recharge.</summary>
public enum ActionType
{
    Nothing = 0,
    Remove = 1,
    Inactivate = 2,
    RemoveParent = 3,
    InactivateParent = 4,
}
