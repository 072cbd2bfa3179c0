using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Base.Profile;

/// <summary>The player's settings: window mode, hints, cursor, dialogues and language.</summary>
public class CommonSettings : IProfileData
{
    [JsonProperty] public bool fullScreen = true;

    [JsonProperty] public bool hints = true;

    /// <summary>The platform's cursor instead of the game's.</summary>
    [JsonProperty] public bool systemCursor;

    /// <summary>Story dialogues switched off.</summary>
    [JsonProperty] public bool disableDialogs;

    /// <summary>The language key; empty until first applied.</summary>
    [JsonProperty] public string language = string.Empty;

    /// <summary>Fixed; an assigned name is ignored.</summary>
    public string ModuleName
    {
        get => "Settings";
        set { }
    }
}
