using Engine2D;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.Gameplay.ObjectBehaviourSystem;

namespace FernhollowEngine.Gameplay.ObjectSystem;

/// <summary>
/// The ordered states of a map object (the levels of a building, the stages of a site), one scene
/// object per state. The chain itself only ever switches on its current state: at the level's first
/// start phase every other state is switched off, and <see cref="NextState"/> and
/// <see cref="SetState"/> switch the old state off before the new one on. A state is matched by its
/// scene object, whichever of its behaviours a caller names.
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

    /// <summary>The state at <paramref name="index"/>; none outside the list.</summary>
    public ObjectBehaviour? GetState(int index) => index >= 0 && index < states.Count ? states[index] : null;

    /// <summary>The state after <paramref name="sourceObject"/>; an object not in the chain counts as before the first state.</summary>
    public ObjectBehaviour? GetNextState(ObjectBehaviour sourceObject) => GetState(IndexOf(sourceObject) + 1);

    /// <summary>The state before <paramref name="sourceObject"/>; none for the first state or an object not in the chain.</summary>
    public ObjectBehaviour? GetPreviousState(ObjectBehaviour sourceObject)
    {
        var index = IndexOf(sourceObject);
        return index > 0 ? states[index - 1] : null;
    }

    /// <summary>True for the last state and for an object not in the chain.</summary>
    public bool IsLastObjectOnState(ObjectBehaviour objectBehaviour)
    {
        var index = IndexOf(objectBehaviour);
        return index < 0 || index == states.Count - 1;
    }

    /// <summary>
    /// Moves on to the next state; on the last one nothing changes. Once the chain stands on its last
    /// state it can, if set so, stop standing in the workers' way.
    /// </summary>
    [SceneCallable]
    public void NextState()
    {
        if (HasNextState)
        {
            SwitchState(currentStateIndex, false);
            currentStateIndex++;
            SwitchState(currentStateIndex, true);
        }
        if (disableNeighborsOnLastState && !HasNextState) StopBlocking();
    }

    /// <summary>Jumps to a state; an index outside the list, or the current one, changes nothing.</summary>
    [SceneCallable]
    public void SetState(int stateIndex)
    {
        if (stateIndex < 0 || stateIndex >= states.Count || stateIndex == currentStateIndex) return;
        SwitchState(currentStateIndex, false);
        currentStateIndex = stateIndex;
        if (states[stateIndex] is { IsDestroyed: false } state && !state.GameObject.ActiveSelf) state.GameObject.SetActive(true);
    }

    protected override void OnAwake() => currentStateIndex = startStateIndex;

    /// <summary>The start state keeps whatever switch it was authored with.</summary>
    protected override void OnStart()
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (IsDead(states[i]))
            {
                Log.Error(MissingStateError + Name, this);
                return;
            }
            if (i != currentStateIndex) states[i]!.GameObject.SetActive(false);
        }
    }

    private int IndexOf(ObjectBehaviour source)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i] is { IsDestroyed: false } state && state.GameObject == source.GameObject) return i;
        }
        return -1;
    }

    private void SwitchState(int index, bool on)
    {
        if (states[index] is { IsDestroyed: false } state) state.GameObject.SetActive(on);
    }

    /// <summary>Switching the node off tells its neighbours that they may now be reachable through it.</summary>
    private void StopBlocking()
    {
        if (GetComponent<NeighborObject>() is { } node) node.Enabled = false;
        if (GetComponent<PathApproaches>() is { } approaches) approaches.Enabled = false;
    }
}
