using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>What the mechanics of a pick-up (an object worked by pointing at it) share: the resource it stands for and its flight to the resource bar.</summary>
public static class PickUps
{
    /// <summary>The first resource of a set: the one a pick-up announces and flies to; none for an empty set.</summary>
    public static string? FirstResourceId(ObjectResources? set)
    {
        if (set is null) return null;
        foreach (var (id, _) in set) return id;
        return null;
    }

    /// <summary>Puts the pick-up's resource into the stock with amount 0, so that its slot is in the resource bar before anything is picked up.</summary>
    public static void Announce(ObjectResources? gives)
    {
        if (FirstResourceId(gives) is { } shown) ResourceSystem.PutResources(new ObjectResources { { shown, 0 } });
    }

    /// <summary>
    /// Starts the flight of <paramref name="pickUp"/> to the slot of <paramref name="resourceId"/>. Without a
    /// flight view on it nothing moves, as when the bar has no slot for the resource: false then.
    /// </summary>
    public static bool Fly(GameObject pickUp, string resourceId, ActionType afterUse) =>
        pickUp.GetComponent<IPickUpFlight>() is { } flight && flight.Fly(resourceId, staysAway: afterUse.RemovesObject());
}
