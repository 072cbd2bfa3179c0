using Engine2D;

namespace FernhollowEngine.Gameplay;

/// <summary>The level a level component belongs to: a level scene's key is the level's key.</summary>
public static class LevelScene
{
    public static string KeyOf(Component component) => component.GameObject.Scene.Name;
}
