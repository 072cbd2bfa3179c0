/*
 * Checks how the factory turns a magic's row into a processor: bad parameters must be refused with
 * a readable error, good ones must arrive in the processor's properties. No level is loaded;
 * MagicLevel.Row only supplies a row in memory with the id MagicProbe. One test feeds in bad rows
 * and inspects the exception, the other builds good rows and checks the type and values of the
 * result.
 */
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace KestEngine.Tests.World.Magic;

public sealed class MagicProcessorFactoryTests
{
    /// <summary>
    /// The rows cover the ways parameters fail: empty text, broken JSON, a missing or misspelt key,
    /// a value of the wrong type and a multiplier that is zero or negative. Type 13 falls back to
    /// the speed magic, so the parameter its message asks for is speedMultiplier, although
    /// usingMultiplier was given.
    /// </summary>
    [Theory]
    [InlineData(MagicProcessorTypes.SpeedUpProcessor, "", "SpeedUp не заданы параметры")]
    [InlineData(MagicProcessorTypes.SpeedUpProcessor, "{", "SpeedUp не заданы параметры")]
    [InlineData(MagicProcessorTypes.SpeedUpProcessor, """{"speedMultiplier":-1}""", "SpeedUp не заданы параметры")]
    [InlineData(MagicProcessorTypes.SpeedUpActivationProcessor, "{}", "'usingMultiplier'")]
    [InlineData(MagicProcessorTypes.SpeedUpProductionProcessor, """{"rechargeMultiplier":0}""", "'rechargeMultiplier'")]
    [InlineData(MagicProcessorTypes.DisableResourcesProcessor, """{"resources":"wood"}""", "DisableResources не заданы параметры. Для этой магии обязателен параметр 'resource'")]
    [InlineData(MagicProcessorTypes.AddResourcesProcessor, """{"resource":"gold"}""", "'resource' и 'count'")]
    [InlineData(MagicProcessorTypes.UpGivesProcessor, """{"increment":"many"}""", "UpGives не заданы параметры")]
    [InlineData(MagicProcessorTypes.GenerateObjectProcessor, """{"objectId":5}""", "GenerateObject не заданы параметры")]
    [InlineData((MagicProcessorTypes)13, """{"usingMultiplier":0.5}""", "'speedMultiplier'")]
    public void A_row_that_cannot_drive_its_effect_is_refused_with_its_message_and_its_id(MagicProcessorTypes type, string parameters, string message)
    {
        // Throws accepts this exact exception type only, so a JSON parser's own exception escaping
        // from the factory would fail the test.
        var error = Assert.Throws<ArgumentException>(() => MagicProcessorFactory.GetProcessor(MagicLevel.Row(type, parameters)));

        Assert.StartsWith("Для магии ", error.Message);
        Assert.Contains(message, error.Message);
        // The id lets whoever edits the table find the broken row, so it has to appear beside the
        // kind's own message.
        Assert.Contains("MagicProbe", error.Message);
    }

    [Fact]
    public void Good_rows_build_their_effects_with_their_values_and_an_unknown_type_becomes_the_speed_magic()
    {
        static IProcessor Build(MagicProcessorTypes type, string parameters) => MagicProcessorFactory.GetProcessor(MagicLevel.Row(type, parameters));

        // The same fallback with a valid multiplier: the unknown type yields a working speed
        // processor rather than an error.
        Assert.Equal(2f, Assert.IsType<SpeedUpProcessor>(Build((MagicProcessorTypes)13, """{"speedMultiplier":2}""")).Multiplier);
        Assert.Equal(0.5f, Assert.IsType<SpeedUpActivationProcessor>(Build(MagicProcessorTypes.SpeedUpActivationProcessor, """{"usingMultiplier":0.5}""")).Multiplier);
        Assert.Equal(3, Assert.IsType<UpGivesMarketProcessor>(Build(MagicProcessorTypes.UpGivesMarketProcessor, """{"increment":3}""")).Increment);
        var gift = Assert.IsType<AddResourcesProcessor>(Build(MagicProcessorTypes.AddResourcesProcessor, """{"resource":"gold","count":3}"""));
        Assert.Equal(("gold", 3), (gift.ResourceId, gift.ResourceCount));
        Assert.Equal("tree_b", Assert.IsType<GenerateObjectProcessor>(Build(MagicProcessorTypes.GenerateObjectProcessor, """{"objectId":"tree_b"}""")).ObjectId);
        // These kinds take no values, so empty parameters are valid here, though the same text is
        // refused for a speed-up.
        Assert.IsType<TimeFreezeProcessor>(Build(MagicProcessorTypes.TimeFreezeProcessor, ""));
        Assert.IsType<ResetStorageProcessor>(Build(MagicProcessorTypes.ResetStoragesProcessor, ""));
        Assert.IsType<BonusWorkerProcessor>(Build(MagicProcessorTypes.BonusWorkerProcessor, "{}"));
        Assert.IsType<InstantRecoveryProcessor>(Build(MagicProcessorTypes.InstantRecoveryProcessor, ""));
    }
}
