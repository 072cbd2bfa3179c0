using FernhollowEngine.Common.Json;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>
/// Builds the processor of a debuff row. A row whose parameters are missing, lack the effect's key or
/// give a factor of 0 or below is refused: such a factor would stop the effect's target and, at the
/// end, divide by zero.
/// </summary>
public static class DebuffProcessorFactory
{
    private const string SpeedMultiplier = "speedMultiplier";
    private const string UsingMultiplier = "usingMultiplier";
    private const string RechargeMultiplier = "rechargeMultiplier";
    private const string Decrement = "decrement";

    private static readonly EffectParameter[] speedDown = [new(SpeedMultiplier, IsFactor: true)];
    private static readonly EffectParameter[] speedDownActivation = [new(UsingMultiplier, IsFactor: true)];
    private static readonly EffectParameter[] speedDownProduction = [new(RechargeMultiplier, IsFactor: true)];
    private static readonly EffectParameter[] downGives = [new(Decrement)];

    /// <exception cref="ArgumentException">The row's parameters cannot drive its effect; the message names the row's kind.</exception>
    public static IProcessor GetProcessor(DebuffData debuffData)
    {
        var type = debuffData.Type;
        var message = MissingParametersMessage(type);
        if (debuffData.Parameters is not { } parameters) throw new ArgumentException(message);
        if (EffectParameterCheck.Problem(debuffData.parameters, RequiredParameters(type)) is { } problem)
            throw new ArgumentException($"{message} ({problem})");
        try
        {
            return Build(type, parameters);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new ArgumentException($"{message} ({e.Message})", e);
        }
    }

    /// <summary>The parameters the processor of <paramref name="type"/> reads; a type outside the list becomes the worker slow-down.</summary>
    public static IReadOnlyList<EffectParameter> RequiredParameters(DebuffProcessorTypes type) => type switch
    {
        DebuffProcessorTypes.SpeedDownActivationProcessor => speedDownActivation,
        DebuffProcessorTypes.SpeedDownProductionProcessor => speedDownProduction,
        DebuffProcessorTypes.DownGivesProcessor => downGives,
        _ => speedDown,
    };

    private static IProcessor Build(DebuffProcessorTypes type, JsonParameters parameters) => type switch
    {
        DebuffProcessorTypes.SpeedDownActivationProcessor => new SpeedDownActivationProcessor(parameters.Get<float>(UsingMultiplier)),
        DebuffProcessorTypes.SpeedDownProductionProcessor => new SpeedDownProductionProcessor(parameters.Get<float>(RechargeMultiplier)),
        DebuffProcessorTypes.DownGivesProcessor => new DownGivesProcessor(parameters.Get<int>(Decrement)),
        _ => new SpeedDownProcessor(parameters.Get<float>(SpeedMultiplier)),
    };

    private static string MissingParametersMessage(DebuffProcessorTypes type) => type switch
    {
        DebuffProcessorTypes.SpeedDownActivationProcessor => "Для дебаффа SpeedDownActivation не заданы параметры. Для этого дебафа обязателен параметр 'usingMultiplier'",
        DebuffProcessorTypes.SpeedDownProductionProcessor => "Для дебаффа SpeedDownProduction не заданы параметры. Для этого дебаффа обязателен параметр 'rechargeMultiplier'",
        DebuffProcessorTypes.DownGivesProcessor => "Для дебаффа DownGives не заданы параметры. Для этого дебаффа обязателен параметр 'decrement'",
        _ => "Для дебаффа SpeedDown не заданы параметры. Для этого дебаффа обязателен параметр 'speedMultiplier'",
    };
}
