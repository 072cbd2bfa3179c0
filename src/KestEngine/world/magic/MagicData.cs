namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>One row of the magic table: what a magic is, how long it acts and how its button looks.</summary>
public sealed class MagicData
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
}
