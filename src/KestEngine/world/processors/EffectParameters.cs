using Engine2D;
using FernhollowEngine.Common.Json;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.ProcessorSystem;

/// <summary>Parses an effect row's parameter text at run time.</summary>
public static class EffectParameters
{
    /// <summary>The parsed text, or null (with an error naming <paramref name="owner"/>) when it is not a JSON object.</summary>
    public static JsonParameters? Parse(string text, string owner)
    {
        try
        {
            return new JsonParameters(text);
        }
        catch (Exception e) when (e is JsonException or OverflowException)
        {
            Log.Error($"Не удалось разобрать параметры {owner}: {e.Message}");
            return null;
        }
    }
}
