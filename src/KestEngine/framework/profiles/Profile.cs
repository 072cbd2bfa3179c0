using Newtonsoft.Json;

namespace FernhollowEngine.Common.Profile;

/// <summary>A named player profile: the player's modules in file order.</summary>
public class Profile
{
    [JsonConstructor]
    public Profile(string? profileName, List<IProfileData>? datas)
    {
        ProfileName = profileName ?? string.Empty;
        this.datas = datas ?? new List<IProfileData>();
        // A "null" element in a hand-edited file is no module.
        this.datas.RemoveAll(module => module is null);
    }

    [JsonProperty(Order = 0)]
    public string ProfileName { get; set; }

    [JsonProperty(Order = 1)]
    public List<IProfileData> datas;

    /// <summary>The first module that is a <typeparamref name="T"/>; a default one is appended when there is none.</summary>
    public T GetProfileData<T>() where T : class, IProfileData, new() => ModuleList.GetOrAdd<IProfileData, T>(datas);
}
