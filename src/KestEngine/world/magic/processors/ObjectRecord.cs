using FernhollowEngine.Gameplay.ObjectSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Reads the resource sets of a map object's own parameter record, which the magics change in place.</summary>
internal static class ObjectRecord
{
    /// <summary>The set under <paramref name="parameter"/>; null without an object identity or such a set.</summary>
    public static ObjectResources? Resources(ObjectMagicListener listener, string parameter) =>
        listener.GetComponent<ObjectControl>()?.Params[parameter] as ObjectResources;
}
