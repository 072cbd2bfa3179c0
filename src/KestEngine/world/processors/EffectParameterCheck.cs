/*
 * Vets an effect row's JSON text by parsing it once, then testing the required keys in list order.
 * The first failure ends the check, so a row with two bad parameters reports only the earlier one.
 */
using System.Globalization;
using FernhollowEngine.Common.Json;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.ProcessorSystem;

/// <summary>Why an effect row's parameter text cannot drive its effect; checked when the table is imported.</summary>
public static class EffectParameterCheck
{
    /// <summary>Null when <paramref name="parameters"/> holds every key of <paramref name="required"/> with a usable value.</summary>
    public static string? Problem(string parameters, IReadOnlyList<EffectParameter> required)
    {
        // With nothing required the text is never parsed, so even malformed text passes.
        if (required.Count == 0) return null;
        if (string.IsNullOrWhiteSpace(parameters)) return $"нет параметров, нужны {string.Join(", ", required.Select(p => p.Key))}";
        JsonParameters parsed;
        try
        {
            parsed = new JsonParameters(parameters);
        }
        catch (Exception e) when (e is JsonException or OverflowException)
        {
            // EffectParameters.Parse catches the same exception types, so text refused here would
            // give null there.
            return $"параметры не читаются как JSON ({e.Message})";
        }
        foreach (var parameter in required)
        {
            if (parsed[parameter.Key] is null) return $"нет параметра '{parameter.Key}'";
            // A non-factor only has to be present; its type and range go unchecked.
            if (!parameter.IsFactor) continue;
            float factor;
            try
            {
                factor = parsed.Get<float>(parameter.Key);
            }
            catch (Exception e) when (e is InvalidCastException or FormatException)
            {
                return $"параметр '{parameter.Key}' не число";
            }
            // The negated comparison also rejects NaN, which a plain factor <= 0 test would let
            // through.
            if (!(factor > 0f) || float.IsInfinity(factor))
                return $"множитель '{parameter.Key}' = {factor.ToString(CultureInfo.InvariantCulture)}, нужен больше 0";
        }
        return null;
    }
}
