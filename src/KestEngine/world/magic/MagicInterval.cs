namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>One offer of a level's magic schedule, set on the scene object.</summary>
public sealed class MagicInterval
{
    /// <summary>Seconds to wait before the offer is made.</summary>
    public float startTime;

    /// <summary>The magic ids offered, in the order of the panel's buttons.</summary>
    public List<string> magicIds = new();
}
