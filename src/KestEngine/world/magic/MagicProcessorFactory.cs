using FernhollowEngine.Common.Json;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// Builds the effect a magic row becomes. A row whose parameters cannot drive its effect (none, a
/// key missing, a value of the wrong kind, a factor not above 0) is refused with an argument error,
/// never built with a silent 0: a factor of 0 would stop workers for good and its end would divide
/// by zero. The import checks the same with <see cref="RequiredParameters"/>.
/// </summary>
public static class MagicProcessorFactory
{
    public const string SpeedMultiplierKey = "speedMultiplier";
    public const string UsingMultiplierKey = "usingMultiplier";
    public const string RechargeMultiplierKey = "rechargeMultiplier";
    public const string ResourceKey = "resource";
    public const string ObjectIdKey = "objectId";
    public const string IncrementKey = "increment";
    public const string CountKey = "count";

    private static readonly EffectParameter[] none = [];
    private static readonly EffectParameter[] speedUp = [new(SpeedMultiplierKey, IsFactor: true)];
    private static readonly EffectParameter[] speedUpActivation = [new(UsingMultiplierKey, IsFactor: true)];
    private static readonly EffectParameter[] speedUpProduction = [new(RechargeMultiplierKey, IsFactor: true)];
    private static readonly EffectParameter[] resource = [new(ResourceKey)];
    private static readonly EffectParameter[] objectId = [new(ObjectIdKey)];
    private static readonly EffectParameter[] increment = [new(IncrementKey)];
    private static readonly EffectParameter[] gift = [new(ResourceKey), new(CountKey)];

    /// <summary>The parameters the effect of <paramref name="type"/> reads; a type outside the list reads those of the speed magic it becomes.</summary>
    public static IReadOnlyList<EffectParameter> RequiredParameters(MagicProcessorTypes type) => type switch
    {
        MagicProcessorTypes.SpeedUpActivationProcessor => speedUpActivation,
        MagicProcessorTypes.SpeedUpProductionProcessor => speedUpProduction,
        MagicProcessorTypes.DisableResourcesProcessor => resource,
        MagicProcessorTypes.GenerateObjectProcessor => objectId,
        MagicProcessorTypes.UpExchangersProcessor or MagicProcessorTypes.UpGivesProcessor or MagicProcessorTypes.UpGivesMarketProcessor => increment,
        MagicProcessorTypes.AddResourcesProcessor => gift,
        MagicProcessorTypes.InstantRecoveryProcessor or MagicProcessorTypes.TimeFreezeProcessor
            or MagicProcessorTypes.ResetStoragesProcessor or MagicProcessorTypes.BonusWorkerProcessor => none,
        _ => speedUp,
    };

    /// <summary>A new effect of the row's type; a type outside the list becomes the speed magic.</summary>
    /// <exception cref="ArgumentException">The row's parameters cannot drive its effect; the message is the row's.</exception>
    public static IProcessor GetProcessor(MagicData magicData)
    {
        var type = magicData.Type;
        switch (type)
        {
            case MagicProcessorTypes.InstantRecoveryProcessor: return new InstantRecoveryProcessor();
            case MagicProcessorTypes.TimeFreezeProcessor: return new TimeFreezeProcessor();
            case MagicProcessorTypes.ResetStoragesProcessor: return new ResetStorageProcessor();
            case MagicProcessorTypes.BonusWorkerProcessor: return new BonusWorkerProcessor();
        }
        var row = new Row(magicData, Checked(magicData));
        return type switch
        {
            MagicProcessorTypes.SpeedUpActivationProcessor => new SpeedUpActivationProcessor(row.Number<float>(UsingMultiplierKey)),
            MagicProcessorTypes.SpeedUpProductionProcessor => new SpeedUpProductionProcessor(row.Number<float>(RechargeMultiplierKey)),
            MagicProcessorTypes.DisableResourcesProcessor => new DisableResourcesProcessor(row.Text(ResourceKey)),
            MagicProcessorTypes.GenerateObjectProcessor => new GenerateObjectProcessor(row.Text(ObjectIdKey)),
            MagicProcessorTypes.UpExchangersProcessor => new UpExchangersProcessor(row.Number<int>(IncrementKey)),
            MagicProcessorTypes.UpGivesProcessor => new UpGivesProcessor(row.Number<int>(IncrementKey)),
            MagicProcessorTypes.UpGivesMarketProcessor => new UpGivesMarketProcessor(row.Number<int>(IncrementKey)),
            MagicProcessorTypes.AddResourcesProcessor => new AddResourcesProcessor(row.Text(ResourceKey), row.Number<int>(CountKey)),
            _ => new SpeedUpProcessor(row.Number<float>(SpeedMultiplierKey)),
        };
    }

    /// <summary>The message of a row whose effect lacks its parameters.</summary>
    private static string MissingParametersMessage(MagicProcessorTypes type) => type switch
    {
        MagicProcessorTypes.SpeedUpActivationProcessor => "Для магии SpeedUpActivation не заданы параметры. Для этой магии обязателен параметр 'usingMultiplier'",
        MagicProcessorTypes.SpeedUpProductionProcessor => "Для магии SpeedUpProduction не заданы параметры. Для этой магии обязателен параметр 'rechargeMultiplier'",
        MagicProcessorTypes.DisableResourcesProcessor => "Для магии DisableResources не заданы параметры. Для этой магии обязателен параметр 'resource'",
        MagicProcessorTypes.GenerateObjectProcessor => "Для магии GenerateObject не заданы параметры. Для этой магии обязателен параметр 'objectId'",
        MagicProcessorTypes.UpExchangersProcessor => "Для магии UpExchangers не заданы параметры. Для этой магии обязателен параметр 'increment'",
        MagicProcessorTypes.UpGivesProcessor => "Для магии UpGives не заданы параметры. Для этой магии обязателен параметр 'increment'",
        MagicProcessorTypes.AddResourcesProcessor => "Для магии AddResources не заданы параметры. Для этой магии обязательны параметры 'resource' и 'count'",
        MagicProcessorTypes.UpGivesMarketProcessor => "Для магии UpGivesMarket не заданы параметры. Для этой магии обязателен параметр 'increment'",
        _ => "Для магии SpeedUp не заданы параметры. Для этой магии обязателен параметр 'speedMultiplier'",
    };

    private static JsonParameters Checked(MagicData magicData)
    {
        magicData.Init();
        var problem = EffectParameterCheck.Problem(magicData.parameters, RequiredParameters(magicData.Type));
        if (problem is null && magicData.Parameters is { } parameters) return parameters;
        throw Refusal(magicData, problem ?? "параметры не разобраны");
    }

    private static ArgumentException Refusal(MagicData magicData, string problem) =>
        new($"{MissingParametersMessage(magicData.Type)} ({magicData.Id}: {problem})");

    /// <summary>Reads a checked row; a value of the wrong kind refuses the row as a missing one would.</summary>
    private readonly record struct Row(MagicData Data, JsonParameters Parameters)
    {
        public T Number<T>(string key) where T : struct
        {
            try
            {
                return Parameters.Get<T>(key);
            }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
            {
                throw Refusal(Data, e.Message);
            }
        }

        public string Text(string key) =>
            Parameters[key] is string { Length: > 0 } text ? text : throw Refusal(Data, $"параметр '{key}' не текст");
    }
}
