using Engine2D;

/// <summary>Sits in the "UI" scene and opens the main menu once the game has booted.</summary>
public sealed class StartGameLoad : Component
{
    private const string MainMenuScene = "MainMenu";

    protected override void Start() => SceneManager.LoadSceneAsync(MainMenuScene);
}
