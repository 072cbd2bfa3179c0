namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>Which effect a debuff becomes; the numbers are the debuff table's.</summary>
public enum DebuffProcessorTypes
{
    SpeedDownProcessor = 0,
    SpeedDownActivationProcessor = 1,
    SpeedDownProductionProcessor = 2,
    DownGivesProcessor = 3,
}
