using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// Holds alternative objects below it, all hidden from the start; a magic reveals the one whose
/// scene object bears its name, and it stays revealed after the magic.
/// </summary>
public sealed class GenerateObjectMagicListener : Listener
{
    private ObjectControl[] childObjects = [];

    /// <summary>Shows the object named <paramref name="id"/> and hides the others.</summary>
    public void GenerateObject(string id)
    {
        foreach (var child in childObjects)
        {
            if (!IsDead(child)) child.GameObject.SetActive(child.GameObject.Name == id);
        }
    }

    /// <summary>The objects active below it now; one on its own scene object is not an alternative, it is the holder.</summary>
    protected override void OnStart()
    {
        childObjects = GetComponentsInChildren<ObjectControl>().Where(c => c.GameObject != GameObject).ToArray();
        foreach (var child in childObjects) child.GameObject.SetActive(false);
    }
}
