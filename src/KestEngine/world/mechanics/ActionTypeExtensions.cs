using System.Numerics;
using Engine2D;
using FernhollowEngine.Gameplay.Effects;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Carries out an after-use action on a mechanic's scene object; shared by the mechanics that have one.</summary>
public static class ActionTypeExtensions
{
    /// <summary>Whether the action takes the object out of the level for good.</summary>
    public static bool RemovesObject(this ActionType action) => action is ActionType.Remove or ActionType.RemoveParent;

    /// <summary>The parent variants fall back to the object itself when it has no parent; a removal leaves a puff where the object's look stood.</summary>
    public static void Apply(this ActionType action, GameObject mechanicObject)
    {
        var parentOrSelf = mechanicObject.Transform.Parent?.GameObject ?? mechanicObject;
        if (action.RemovesObject()) EffectLauncher.ShowDisappearEffect(LookPosition(mechanicObject));
        switch (action)
        {
            case ActionType.Remove: EngineObject.Destroy(mechanicObject); break;
            case ActionType.RemoveParent: EngineObject.Destroy(parentOrSelf); break;
            case ActionType.Inactivate: mechanicObject.SetActive(false); break;
            case ActionType.InactivateParent: parentOrSelf.SetActive(false); break;
        }
    }

    private static Vector3 LookPosition(GameObject mechanicObject) =>
        (mechanicObject.GetComponent<ObjectControl>()?.Template?.Transform ?? mechanicObject.Transform).Position;
}
