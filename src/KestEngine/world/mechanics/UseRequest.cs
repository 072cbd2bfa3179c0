using Engine2D;
using FernhollowEngine.Gameplay.CharacterSystem;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// One use of a map object, from the approved click to its pay-out: what was paid for it, the
/// reward fixed when it started, the worker who carries it out, and where it stands. The mechanic,
/// its strategy and the action queue all read this one record, so a reward paid when a worker is
/// back home is the reward of that worker's use, whatever the object did meanwhile.
/// </summary>
public sealed class UseRequest
{
    private const string BackwardsError = "Попытка вернуть использование объекта {0} из состояния {1} в {2}!";

    public UseRequest(InteractableMechanic mechanic) => Mechanic = mechanic;

    public InteractableMechanic Mechanic { get; }

    public UseState State { get; private set; } = UseState.Queued;

    /// <summary>What the click took from the stock; a withdrawal gives exactly this back.</summary>
    public ObjectResources? Paid { get; set; }

    /// <summary>What the use gives, fixed when it starts.</summary>
    public ObjectResources? Reward { get; set; }

    /// <summary>The worker who took the request; none with a direct strategy.</summary>
    public Character? Worker { get; private set; }

    /// <summary>Still waiting, so a click may withdraw it.</summary>
    public bool IsWaiting => State == UseState.Queued;

    /// <summary>Over: paid out or withdrawn.</summary>
    public bool IsClosed => State is UseState.Done or UseState.Cancelled;

    public bool Take(Character worker)
    {
        if (!MoveTo(UseState.Taken)) return false;
        Worker = worker;
        return true;
    }

    public bool Start() => MoveTo(UseState.InUse);

    public bool Return() => MoveTo(UseState.Returning);

    public bool Finish() => MoveTo(UseState.Done);

    /// <summary>Only a waiting request can be withdrawn.</summary>
    public bool Cancel() => State == UseState.Queued && MoveTo(UseState.Cancelled);

    /// <summary>Forward only, skipping steps a strategy does not have (a direct use is never taken nor carried).</summary>
    private bool MoveTo(UseState next)
    {
        if (next > State && !IsClosed)
        {
            State = next;
            return true;
        }
        Log.Error(string.Format(BackwardsError, Mechanic.Name, State, next), Mechanic);
        return false;
    }
}
