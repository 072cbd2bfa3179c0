/*
 * Both events lead to one handler, which reads the difficulty from the profile at that moment, so
 * neither has to carry it.
 */
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay;

/// <summary>Runs the action list of the player's difficulty when the difficulty changes and when a level starts.</summary>
public sealed class GameModeCheckAction : Component
{
    [SerializeField] private SceneEvent onEasy = new();
    [SerializeField] private SceneEvent onNormal = new();
    [SerializeField] private SceneEvent onHard = new();

    protected override void Awake()
    {
        EM.StartListening(EventTypes.GameModeChanged, OnGameModeChanged);
        // A level start runs the list again even when the difficulty is unchanged.
        EM.StartListening(EventTypes.StartLevel, OnGameModeChanged);
    }

    private void OnGameModeChanged()
    {
        var actions = ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity switch
        {
            LevelComplexity.Easy => onEasy,
            LevelComplexity.Normal => onNormal,
            LevelComplexity.Hard => onHard,
            _ => null,
        };
        // A value outside the three cases gives null, and nothing runs.
        actions?.Invoke();
    }
}
