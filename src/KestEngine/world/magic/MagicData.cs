using Engine2D;
using FernhollowEngine.Common.Json;
using FernhollowEngine.Gameplay.ProcessorSystem;
using NORVAK.Container;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>One row of the magic table: what a magic is, how long it acts and how its button looks.</summary>
public sealed class MagicData : IDictionaryItem
{
    /// <summary>The magic's id, also the localization key of its tooltip.</summary>
    public string id = string.Empty;

    public MagicProcessorTypes type;

    /// <summary>Seconds the magic acts; 0 for one that acts once.</summary>
    public float time;

    /// <summary>Picture of the offer button.</summary>
    public string sprite = string.Empty;

    /// <summary>Picture of the button's background.</summary>
    public string spriteDisabled = string.Empty;

    /// <summary>The effect's parameters as JSON text.</summary>
    public string parameters = string.Empty;

    [JsonIgnore] public JsonParameters? processorParameters;

    [JsonIgnore] public string Id => id;

    [JsonIgnore] public MagicProcessorTypes Type => type;

    [JsonIgnore] public float Time => time;

    [JsonIgnore] public Sprite? Sprite => ImageBuffer.GetSprite(sprite);

    [JsonIgnore] public Sprite? SpriteDisabled => ImageBuffer.GetSprite(spriteDisabled);

    [JsonIgnore] public string Tooltip => Localization.Get(id);

    /// <summary>The parsed parameters; null when the row has none (or they do not parse).</summary>
    [JsonIgnore] public JsonParameters? Parameters => processorParameters;

    /// <summary>Parses the parameter text once; a text that does not parse is logged and leaves the row without parameters.</summary>
    public void Init()
    {
        if (processorParameters is { IsLoaded: true } || string.IsNullOrEmpty(parameters)) return;
        processorParameters = EffectParameters.Parse(parameters, "магии " + id);
    }
}
