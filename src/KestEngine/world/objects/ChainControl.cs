using Engine2D;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.Gameplay.ObjectBehaviourSystem;

namespace FernhollowEngine.Gameplay.ObjectSystem;

/// <summary>
/// The ordered states of a map object (the levels of a building, the plot and the factories of a
/// building site, a fire and its ashes): one scene object per state, and only the current one
/// switched on. Construction, upgrades and time-outs move it with <see cref="NextState"/> and
/// <see cref="SetState"/>.
/// </summary>
public sealed class ChainControl : ObjectBehaviour
{
    private const string MissingStateError = "Одно из состояний ChainControl имеет значение null. Объект: ";

    [SerializeField] private List<ObjectBehaviour?> states = new();
    [SerializeField] private int startStateIndex;
    [SerializeField] private bool disableNeighborsOnLastState;

    private int currentStateIndex;

    public bool HasNextState => currentStateIndex + 1 < states.Count;

    public int CurrentState => currentStateIndex;

    public int StateCount => states.Count;

    /// <summary>The state at <paramref name="index"/>; none outside the list or for a state that is gone.</summary>
    public ObjectBehaviour? GetState(int index) => index >= 0 && index < states.Count && states[index] is { IsDestroyed: false } state ? state : null;

    /// <summary>The state after <paramref name="sourceObject"/>; an object that is not a state counts as standing before the first.</summary>
    public ObjectBehaviour? GetNextState(ObjectBehaviour sourceObject) => GetState(IndexOf(sourceObject) + 1);

    public ObjectBehaviour? GetPreviousState(ObjectBehaviour sourceObject)
    {
        var index = IndexOf(sourceObject);
        return index > 0 ? GetState(index - 1) : null;
    }

    /// <summary>True for the last state, and for an object that is not one of the states.</summary>
    public bool IsLastObjectOnState(ObjectBehaviour objectBehaviour)
    {
        var index = IndexOf(objectBehaviour);
        return index < 0 || index == states.Count - 1;
    }

    /// <summary>Moves on by one state; on the last one nothing changes, but its neighbour switch still applies.</summary>
    [SceneCallable]
    public void NextState()
    {
        if (HasNextState)
        {
            Show(currentStateIndex, false);
            currentStateIndex++;
            Show(currentStateIndex, true);
        }
        if (disableNeighborsOnLastState && !HasNextState) DisableNeighbors();
    }

    /// <summary>Jumps to a state; an index outside the list or the current one does nothing.</summary>
    [SceneCallable]
    public void SetState(int stateIndex)
    {
        if (stateIndex < 0 || stateIndex >= states.Count || stateIndex == currentStateIndex) return;
        Show(currentStateIndex, false);
        currentStateIndex = stateIndex;
        Show(currentStateIndex, true);
    }

    protected override void OnAwake() => currentStateIndex = startStateIndex;

    /// <summary>The start state keeps the switch it has in the scene; every other one goes off before its mechanics start.</summary>
    protected override void OnStart()
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (GetState(i) is not { } state)
            {
                Log.Error(MissingStateError + Name, this);
                return;
            }
            if (i != startStateIndex) state.GameObject.SetActive(false);
        }
    }

    private void Show(int index, bool active)
    {
        if (GetState(index) is not { } state || state.GameObject.ActiveSelf == active) return;
        state.GameObject.SetActive(active);
    }

    /// <summary>States are scene objects: any component of the state's object names it.</summary>
    private int IndexOf(ObjectBehaviour behaviour)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i] is { IsDestroyed: false } state && state.GameObject == behaviour.GameObject) return i;
        }
        return -1;
    }

    private void DisableNeighbors()
    {
        if (GetComponent<NeighborObject>() is { } node) node.Enabled = false;
        if (GetComponent<PathApproaches>() is { } approaches) approaches.Enabled = false;
    }
}
