namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Which effect a magic becomes when the player picks it; the numbers are the magic table's.</summary>
public enum MagicProcessorTypes
{
    SpeedUpProcessor = 0,
    SpeedUpActivationProcessor = 1,
    SpeedUpProductionProcessor = 2,
    InstantRecoveryProcessor = 3,
    DisableResourcesProcessor = 4,
    GenerateObjectProcessor = 5,
    TimeFreezeProcessor = 6,
    UpExchangersProcessor = 7,
    UpGivesProcessor = 8,
    AddResourcesProcessor = 9,
    ResetStoragesProcessor = 10,
    BonusWorkerProcessor = 11,
    UpGivesMarketProcessor = 12,
}
