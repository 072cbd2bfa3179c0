namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// The factor of a mechanic's use time that effects change: starting at 1, multiplied by an effect's
/// factor when it starts and divided by it when it ends. Writing it re-times a running use.
/// </summary>
public interface IUsingTimeMultiplier
{
    float UsingTimeMultiplier { get; set; }
}
