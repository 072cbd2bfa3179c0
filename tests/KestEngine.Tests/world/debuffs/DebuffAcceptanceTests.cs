/*
 * Builds a DebuffObjectListener directly from each row's object type and three switches, with no
 * level loaded, and filters a shared set of processors through CheckPosibility. The names of those
 * accepted are joined and compared with the row's text. The rows pin down that the switches count
 * for OTHER alone: a RESOURCE with production switched on still takes only activation and gives,
 * and an NPC with all three on takes nothing.
 */
using FernhollowEngine.Gameplay.DebuffSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace KestEngine.Tests.World.Debuffs;

public sealed class DebuffAcceptanceTests
{
    /// <summary>
    /// The order here fixes the order of names in the expected strings. No row expects "workers",
    /// so the worker slow-down must be refused by a listener of each tested type.
    /// </summary>
    private static readonly (string Name, IProcessor Processor)[] processors =
    [
        ("production", new SpeedDownProductionProcessor(1.5f)),
        ("activation", new SpeedDownActivationProcessor(1.5f)),
        ("gives", new DownGivesProcessor(1)),
        ("workers", new SpeedDownProcessor(0.5f)),
    ];

    [Theory]
    [InlineData(ObjectType.ALTAIR, false, false, false, "activation,gives")]
    [InlineData(ObjectType.FACTORY, false, false, false, "production,activation")]
    [InlineData(ObjectType.BASE, false, false, false, "activation")]
    [InlineData(ObjectType.RESOURCE, true, false, false, "activation,gives")]
    [InlineData(ObjectType.NPC, true, true, true, "")]
    [InlineData(ObjectType.EXCHANGER, false, false, false, "activation,gives")]
    [InlineData(ObjectType.QUEST_RESOURCE, false, true, false, "")]
    [InlineData(ObjectType.QUEST, false, false, false, "")]
    [InlineData(ObjectType.OBSTACLE, false, false, false, "")]
    [InlineData((ObjectType)42, true, true, true, "")]
    [InlineData(ObjectType.OTHER, false, false, false, "")]
    [InlineData(ObjectType.OTHER, true, false, false, "production")]
    [InlineData(ObjectType.OTHER, false, true, false, "activation")]
    [InlineData(ObjectType.OTHER, false, false, true, "gives")]
    [InlineData(ObjectType.OTHER, true, true, true, "production,activation,gives")]
    public void An_object_listener_accepts_the_debuffs_of_its_kind_or_for_other_objects_those_switched_on(
        ObjectType type, bool production, bool activation, bool gives, string accepted)
    {
        var listener = new DebuffObjectListener { objectType = type, speedDownProduction = production, speedDownActivation = activation, downGives = gives };

        // A null processor must be refused whatever the type and switches are.
        Assert.Equal(accepted, string.Join(",", processors.Where(p => listener.CheckPosibility(p.Processor)).Select(p => p.Name)));
        Assert.False(listener.CheckPosibility(null));
    }
}
