using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>What the two source highlights share: whether a reward covers a shortage, and the message that makes the looks blink.</summary>
internal static class SourceHighlight
{
    public const string Message = "OnMissingResources";

    private static readonly object blockedArgument = true;
    private static readonly object freeArgument = false;

    public static bool Covers(ObjectResources gives, IReadOnlyDictionary<string, int> missing)
    {
        foreach (var id in gives.Keys)
        {
            if (missing.ContainsKey(id)) return true;
        }
        return false;
    }

    /// <summary>Tells the object and everything below it to blink, in the blocked colours when no worker can be sent there now.</summary>
    public static void Announce(GameObject source)
    {
        var blocked = source.GetComponent<CharacterActivationProcessor>() is { } workers && !workers.CheckActivationPosibility();
        source.BroadcastMessage(Message, blocked ? blockedArgument : freeArgument);
    }
}
