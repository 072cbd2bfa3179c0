using Engine2D;

namespace FernhollowEngine.Common.UI;

/// <summary>Lets a scene's action lists switch this object on or off.</summary>
public sealed class SceneObjectSetActive : Component
{
    [SceneCallable]
    public void SetSceneObjectActive(bool activeSelf) => GameObject.SetActive(activeSelf);
}
