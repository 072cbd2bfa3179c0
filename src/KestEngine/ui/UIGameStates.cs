using Engine2D;

/// <summary>
/// Switches the persistent user interface between the states of the kinds of scene ("MainMenu",
/// "Map", "GamePlay"): the state left is cleared, the state entered prepared.
/// </summary>
public sealed class UIGameStates : Component, IObject
{
    [SerializeField] private UIState[] states = [];

    private UIState? currentState;

    public string ObjectId => "UIGameStates";

    /// <summary>Enters the first state of <paramref name="levelId"/> (exact), or none.</summary>
    [SceneCallable]
    public void LoadUI(string levelId)
    {
        currentState?.Clear();
        currentState = Array.Find(states, s => s is not null && s.levelId == levelId);
        currentState?.Prepare();
    }
}
