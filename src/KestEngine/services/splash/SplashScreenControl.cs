using Engine2D;

/// <summary>Hands the splash scene over to the persistent "UI" scene after a delay.</summary>
public sealed class SplashScreenControl : Component
{
    private const string SplashSceneName = "SplashScreen";
    private const string UiSceneName = "UI";

    [SerializeField] private float delay;

    // The scenes swap a frame later; a skip and the timer in between must not load "UI" twice.
    private bool handedOver;

    public float Delay => delay;

    [SceneCallable]
    public void DoStart() => Invoke(nameof(DoLoadMainMenu), delay);

    [SceneCallable]
    public void DoStartCustom(float seconds) => Invoke(nameof(DoLoadMainMenu), seconds);

    [SceneCallable]
    public void DoLoadMainMenu()
    {
        if (handedOver || SceneManager.GetSceneByName(UiSceneName) is { IsLoaded: true }) return;
        handedOver = true;
        CancelInvoke(nameof(DoLoadMainMenu));
        SceneManager.UnloadSceneAsync(SplashSceneName);
        SceneManager.LoadSceneAsync(UiSceneName);
    }
}
