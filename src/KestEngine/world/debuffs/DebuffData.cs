using FernhollowEngine.Common.Json;
using FernhollowEngine.Gameplay.ProcessorSystem;
using NORVAK.Container;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>One row of the debuff table: a hindrance a level can start.</summary>
public sealed class DebuffData : IDictionaryItem
{
    public string id = string.Empty;

    public DebuffProcessorTypes type;

    /// <summary>The table's duration; the invoker that starts the debuff uses its own.</summary>
    public float time;

    /// <summary>The effect's parameters as JSON text.</summary>
    public string parameters = string.Empty;

    [JsonIgnore] public JsonParameters? processorParameters;

    [JsonIgnore] public string Id => id;

    [JsonIgnore] public DebuffProcessorTypes Type => type;

    [JsonIgnore] public float Time => time;

    /// <summary>The parsed parameters; null when the row has none (or they do not parse).</summary>
    [JsonIgnore] public JsonParameters? Parameters => processorParameters;

    public void Init()
    {
        if (processorParameters is { IsLoaded: true } || string.IsNullOrEmpty(parameters)) return;
        processorParameters = EffectParameters.Parse(parameters, "дебаффа " + id);
    }
}
