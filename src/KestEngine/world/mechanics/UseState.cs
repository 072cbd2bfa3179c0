namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Where one use of a map object stands; it only ever moves forward.</summary>
public enum UseState
{
    /// <summary>Approved and paid; waits for a worker (or starts at once with a direct strategy).</summary>
    Queued = 0,

    /// <summary>A worker has taken it and walks to the object; it can no longer be withdrawn.</summary>
    Taken = 1,

    /// <summary>The use runs at the object.</summary>
    InUse = 2,

    /// <summary>The use is over; the worker carries the reward home.</summary>
    Returning = 3,

    /// <summary>The reward was given.</summary>
    Done = 4,

    /// <summary>Withdrawn while it waited; what was paid went back.</summary>
    Cancelled = 5,
}
