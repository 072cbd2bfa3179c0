using Engine2D;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// What the level start window and the result dialogs need of the level flow, kept in one place:
/// the level being played, the way to another scene, the order of the levels and whether the
/// level offers the tutorial. Scenes are switched through the engine's loader: every loaded scene
/// but the interface scene goes, then the new one comes.
/// </summary>
public static class LevelLinks
{
    public const string InterfaceScene = "UI";
    public const string MapScene = "Map";

    private static readonly WorldLocal<IReadOnlyList<string>> levelKeys = new();
    private static readonly WorldLocal<bool> supportsTutorial = new();

    /// <summary>The key of the scene shown under the interface (the last one loaded), or empty.</summary>
    public static string CurrentLevel
    {
        get
        {
            for (var i = SceneManager.SceneCount - 1; i >= 0; i--)
            {
                var scene = SceneManager.GetSceneAt(i);
                if (scene.Name != InterfaceScene) return scene.Name;
            }
            return string.Empty;
        }
    }

    /// <summary>The level keys in the order of play; empty until the level list is given.</summary>
    public static IReadOnlyList<string> LevelKeys
    {
        get => levelKeys.Value ?? [];
        set => levelKeys.Value = value;
    }

    /// <summary>Whether the level being played offers the tutorial; set by the level's tutorial.</summary>
    public static bool LevelSupportsTutorial
    {
        get => supportsTutorial.Value;
        set => supportsTutorial.Value = value;
    }

    /// <summary>Replaces the scene under the interface with <paramref name="key"/>.</summary>
    public static void Load(string key)
    {
        for (var i = SceneManager.SceneCount - 1; i >= 0; i--)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.Name != InterfaceScene) SceneManager.UnloadSceneAsync(scene.Name);
        }
        SceneManager.LoadSceneAsync(key);
    }

    /// <summary>Loads the current scene again.</summary>
    public static void Reload()
    {
        var current = CurrentLevel;
        if (current.Length > 0) Load(current);
    }
}
