/// <summary>Whether an allowed worker can get to an object, through the neighbour graph.</summary>
public enum ActionQueueResult
{
    /// <summary>A ready allowed worker's home reaches the object.</summary>
    OK = 0,

    /// <summary>No worker list, or no ready allowed worker.</summary>
    NoWorkers = 1,

    /// <summary>Every ready allowed worker's home is cut off.</summary>
    PathNotAvailable = 2,
}
