/*
 * Checks which magics an object accepts through ObjectMagicListener.CheckPosibility. One test
 * covers objects of kind OTHER, where a switch field on the listener decides; the other covers the
 * remaining kinds, where the object type decides and the switches are ignored. Both run the shared
 * table of processors past a listener made by Other and compare the keys of those it takes.
 */
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace KestEngine.Tests.World.Magic;

public sealed class ObjectMagicListenerTests
{
    /// <summary>
    /// Each key is the name of a switch field on the listener, which Other looks up by reflection.
    /// The order counts as well: the expected lists below are compared in the order of these
    /// entries.
    /// </summary>
    private static readonly Dictionary<string, IProcessor> kinds = new()
    {
        ["speedUpProduction"] = new SpeedUpProductionProcessor(0.5f),
        ["speedUpActivation"] = new SpeedUpActivationProcessor(0.5f),
        ["upExchangers"] = new UpExchangersProcessor(1),
        ["upGives"] = new UpGivesProcessor(1),
        ["upGivesMarket"] = new UpGivesMarketProcessor(1),
        ["instantRecovery"] = new InstantRecoveryProcessor(),
        ["disableResources"] = new DisableResourcesProcessor("wood"),
        ["resetStorages"] = new ResetStorageProcessor(),
    };

    /// <summary>
    /// Leaves objectType at its default, which the first test takes to be OTHER. A key that matches
    /// no public field makes GetField return null, and the test fails with an exception.
    /// </summary>
    private static ObjectMagicListener Other(string switchOn)
    {
        var listener = new ObjectMagicListener();
        typeof(ObjectMagicListener).GetField(switchOn)!.SetValue(listener, true);
        return listener;
    }

    public static TheoryData<string> Switches => new(kinds.Keys);

    [Theory]
    [MemberData(nameof(Switches))]
    public void An_object_of_kind_OTHER_takes_exactly_the_magic_its_one_switch_names(string switchOn)
    {
        var listener = Other(switchOn);

        var taken = kinds.Where(k => listener.CheckPosibility(k.Value)).Select(k => k.Key);

        Assert.Equal([switchOn], taken);
        // These two processors have no switch in the table, so no switch may let them in; null is
        // refused without an exception.
        Assert.False(listener.CheckPosibility(new SpeedUpProcessor(2f)));
        Assert.False(listener.CheckPosibility(new BonusWorkerProcessor()));
        Assert.False(listener.CheckPosibility(null));
    }

    [Theory]
    [InlineData(ObjectType.ALTAIR, "speedUpActivation,upGives,instantRecovery,disableResources")]
    [InlineData(ObjectType.FACTORY, "speedUpProduction,speedUpActivation,disableResources")]
    [InlineData(ObjectType.BASE, "speedUpActivation,upGives,disableResources")]
    [InlineData(ObjectType.RESOURCE, "speedUpActivation,upGives")]
    [InlineData(ObjectType.NPC, "speedUpActivation,disableResources")]
    [InlineData(ObjectType.EXCHANGER, "speedUpActivation,upExchangers,upGives,disableResources")]
    [InlineData(ObjectType.QUEST_RESOURCE, "speedUpActivation,disableResources")]
    [InlineData(ObjectType.QUEST, "speedUpActivation,disableResources")]
    [InlineData(ObjectType.OBSTACLE, "")]
    public void Any_other_kind_takes_the_magics_of_its_kind_whatever_its_switches(ObjectType type, string expected)
    {
        // No expected list holds resetStorages, so a switch that still counted for these kinds
        // would fail each case.
        var listener = Other("resetStorages");
        listener.objectType = type;

        var taken = kinds.Where(k => listener.CheckPosibility(k.Value)).Select(k => k.Key);

        Assert.Equal(expected, string.Join(",", taken));
        Assert.Equal(type == ObjectType.BASE, listener.CheckPosibility(new BonusWorkerProcessor()));
    }
}
