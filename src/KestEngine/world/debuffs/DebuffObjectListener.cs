using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>
/// Marks a map object the debuffs that work on objects may act on. The object's kind decides which
/// of them apply; an object of kind <see cref="ObjectType.OTHER"/> says so with one switch per debuff.
/// </summary>
public sealed class DebuffObjectListener : Listener
{
    public ObjectType objectType;

    public bool speedDownProduction;

    public bool speedDownActivation;

    public bool downGives;

    /// <summary>The object this listener belongs to.</summary>
    /// <exception cref="InvalidOperationException">Neither this scene object nor a parent has one.</exception>
    public ObjectControl Control => GetComponentInParent<ObjectControl>(includeInactive: true)
        ?? throw new InvalidOperationException($"DebuffObjectListener на объекте '{Name}' без ObjectControl");

    public bool CheckPosibility(IProcessor? processor) => processor is not null && (objectType == ObjectType.OTHER
        ? processor switch
        {
            SpeedDownProductionProcessor => speedDownProduction,
            SpeedDownActivationProcessor => speedDownActivation,
            DownGivesProcessor => downGives,
            _ => false,
        }
        : CheckObjectType(objectType, processor));

    public static bool CheckObjectType(ObjectType type, IProcessor processor) => type switch
    {
        ObjectType.ALTAIR or ObjectType.RESOURCE or ObjectType.EXCHANGER => processor is SpeedDownActivationProcessor or DownGivesProcessor,
        ObjectType.FACTORY => processor is SpeedDownProductionProcessor or SpeedDownActivationProcessor,
        ObjectType.BASE => processor is SpeedDownActivationProcessor,
        _ => false,
    };
}
