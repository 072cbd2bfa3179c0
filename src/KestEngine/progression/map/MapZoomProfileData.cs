using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Common.UI;

/// <summary>The map camera as the player left it; -1000 in any number means no camera was saved.</summary>
public class MapZoomProfileData : IProfileData
{
    public const float NotSaved = -1000f;

    /// <summary>Half the visible height in world units.</summary>
    [JsonProperty] public float cameraSize = NotSaved;

    [JsonProperty] public float xPos = NotSaved;
    [JsonProperty] public float yPos = NotSaved;
    [JsonProperty] public float zPos = NotSaved;

    [JsonProperty] public bool scrollTrainingShowed;

    /// <summary>Fixed; an assigned name is ignored.</summary>
    public string ModuleName
    {
        get => "MapZoom";
        set { }
    }
}
