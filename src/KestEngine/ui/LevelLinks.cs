using Engine2D;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// What the level start window and the result dialogs need of the level flow beside the loader:
/// the order of the levels (the level list's, unless a test gives its own) and whether the level
/// offers the tutorial.
/// </summary>
public static class LevelLinks
{
    public const string InterfaceScene = "UI";
    public const string MapScene = "Map";

    private static readonly WorldLocal<IReadOnlyList<string>> levelKeys = new();
    private static readonly WorldLocal<bool> supportsTutorial = new();

    /// <summary>The level keys in the order of play.</summary>
    public static IReadOnlyList<string> LevelKeys
    {
        get => levelKeys.Value ?? LoadManager.LevelKeys;
        set => levelKeys.Value = value;
    }

    /// <summary>Whether the level being played offers the tutorial; set by the level's tutorial.</summary>
    public static bool LevelSupportsTutorial
    {
        get => supportsTutorial.Value;
        set => supportsTutorial.Value = value;
    }
}
