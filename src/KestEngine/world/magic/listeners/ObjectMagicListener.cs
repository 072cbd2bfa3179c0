using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// Marks a map object that magics may act on. Its kind decides which magics apply; an object of kind
/// <see cref="ObjectType.OTHER"/> says so with one switch per magic instead.
/// </summary>
public sealed class ObjectMagicListener : Listener
{
    public ObjectType objectType;
    public bool speedUpProduction;
    public bool speedUpActivation;
    public bool upExchangers;
    public bool upGives;
    public bool upGivesMarket;
    public bool instantRecovery;
    public bool disableResources;
    public bool resetStorages;

    /// <summary>Whether <paramref name="processor"/> acts on this object; a subclass of a magic counts as that magic.</summary>
    public bool CheckPosibility(IProcessor? processor)
    {
        if (processor is null) return false;
        if (objectType != ObjectType.OTHER) return CheckObjectType(objectType, processor);
        return processor switch
        {
            SpeedUpProductionProcessor => speedUpProduction,
            SpeedUpActivationProcessor => speedUpActivation,
            UpExchangersProcessor => upExchangers,
            UpGivesProcessor => upGives,
            UpGivesMarketProcessor => upGivesMarket,
            InstantRecoveryProcessor => instantRecovery,
            DisableResourcesProcessor => disableResources,
            ResetStorageProcessor => resetStorages,
            _ => false,
        };
    }

    /// <summary>The magics each kind of object takes; an obstacle takes none.</summary>
    public static bool CheckObjectType(ObjectType type, IProcessor processor) => type switch
    {
        ObjectType.ALTAIR => processor is SpeedUpActivationProcessor or UpGivesProcessor or InstantRecoveryProcessor or DisableResourcesProcessor,
        ObjectType.FACTORY => processor is SpeedUpProductionProcessor or SpeedUpActivationProcessor or DisableResourcesProcessor,
        ObjectType.BASE => processor is SpeedUpActivationProcessor or UpGivesProcessor or DisableResourcesProcessor or BonusWorkerProcessor,
        ObjectType.RESOURCE => processor is SpeedUpActivationProcessor or UpGivesProcessor,
        ObjectType.NPC => processor is SpeedUpActivationProcessor or DisableResourcesProcessor,
        ObjectType.EXCHANGER => processor is SpeedUpActivationProcessor or UpExchangersProcessor or UpGivesProcessor or DisableResourcesProcessor,
        ObjectType.QUEST_RESOURCE or ObjectType.QUEST => processor is SpeedUpActivationProcessor or DisableResourcesProcessor,
        _ => false,
    };
}
