using Engine2D;

/// <summary>Sits in the "UI" scene and opens the main menu once the game has booted.</summary>
public sealed class StartGameLoad : Component
{
    public const string MainMenuScene = "MainMenu";

    /// <summary>The scene the boot opens: the main menu, unless a developer asked for another with --scene.</summary>
    public static string SceneToOpen { get; set; } = MainMenuScene;

    protected override void Start() => SceneManager.LoadSceneAsync(SceneToOpen);
}
