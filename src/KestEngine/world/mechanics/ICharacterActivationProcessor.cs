/// <summary>
/// The worker strategy as the mechanics see it. Its contract with the mechanic: the click's first
/// check asks whether an allowed worker can reach the object; an approved click queues a request
/// (the mechanic then waits in <c>WaitingQueue</c>); when a worker takes it, every clickable
/// mechanic of the object goes to <c>WaitingUse</c>; on arrival it calls
/// <c>OnStartUsing</c>; when the use ends it pays it out (<c>PayOut</c>) at once, or when the
/// worker is back home if <see cref="IsFreeOnBase"/>; a cancel withdraws only a request no worker
/// has taken yet, and only then calls <c>WithdrawUse</c>.
/// </summary>
public interface ICharacterActivationProcessor
{
    /// <summary>Ids of the worker kinds allowed to work the object; the object's "Workers" unless replaced.</summary>
    IReadOnlyList<string>? Workers { get; }

    /// <summary>The reward waits until the worker is back home: the object's "Give On Base" unless replaced.</summary>
    bool IsFreeOnBase { get; }

    /// <summary>Lets other worker kinds serve the object, for a mechanic that changes the object's role.</summary>
    void SetWorkers(List<string> workers);

    void FreeOnBase(bool freeOnBase);
}
