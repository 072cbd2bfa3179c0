using Engine2D;

/// <summary>Lets scene controls (a button's action list) open a scene by key.</summary>
public sealed class LoadLevel : Component
{
    [SceneCallable]
    public void Load(string name) => LoadManager.Load(name);
}
