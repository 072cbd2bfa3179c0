using Engine2D;

namespace FernhollowEngine.Gameplay.LoseSystem;

/// <summary>
/// The scene changes asked for from within a level, in one place until the game has its loading
/// window: the scenes shown beside the interface scene are unloaded and the asked-for scene is
/// loaded in their place, in that order. A key that names no scene changes nothing.
/// </summary>
public static class LevelSceneLoads
{
    public const string InterfaceScene = "UI";
    public const string MainMenu = "MainMenu";
    public const string Map = "Map";

    private const string NoSceneMessage = "Сцена не найдена, переход отменён: ";

    /// <summary>The key of the scene shown beside the interface (the last loaded), or null.</summary>
    public static string? Current
    {
        get
        {
            for (var i = SceneManager.SceneCount - 1; i >= 0; i--)
            {
                var scene = SceneManager.GetSceneAt(i);
                if (scene.Name != InterfaceScene) return scene.Name;
            }
            return null;
        }
    }

    /// <summary>Whether <paramref name="key"/> names a scene the game can load; logged when it does not.</summary>
    public static bool CanLoad(string? key)
    {
        if (key is not null && SceneManager.HasScene(key)) return true;
        Log.Error(NoSceneMessage + (key ?? "-"));
        return false;
    }

    public static void Load(string key)
    {
        if (!CanLoad(key)) return;
        for (var i = SceneManager.SceneCount - 1; i >= 0; i--)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.Name != InterfaceScene) SceneManager.UnloadSceneAsync(scene.Name);
        }
        SceneManager.LoadSceneAsync(key);
    }
}
