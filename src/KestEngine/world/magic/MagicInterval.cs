namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>One offer of a level's magic schedule: how long to wait for it, and which magics it offers.</summary>
public sealed class MagicInterval
{
    public float startTime;

    public List<string> magicIds = new();
}
