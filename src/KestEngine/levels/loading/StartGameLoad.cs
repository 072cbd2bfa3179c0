using Engine2D;

/// <summary>Sits in the "UI" scene and opens the main menu once the game has booted.</summary>
public sealed class StartGameLoad : Component
{
    public const string MainMenuScene = LoadManager.MainMenuScene;

    private static readonly WorldLocal<string> sceneToOpen = new();

    /// <summary>The scene the boot of this run opens: the main menu, unless a developer asked for another with --scene.</summary>
    public static string SceneToOpen
    {
        get => sceneToOpen.Value ?? MainMenuScene;
        set => sceneToOpen.Value = value;
    }

    protected override void Start() => LoadManager.Load(SceneToOpen);
}
